using Fruitfall.Framework.UserData;

namespace Fruitfall.PlayerData.Records;

/// <summary>
/// The base of the game's stored records: the record names its controller, which must hold it in a field declared
/// with exactly the record's class, and gets an <see cref="Init"/> to override for a record made fresh.
/// </summary>
public abstract class PaviskLocalData<TController> : ILocalData, IPaviskLocalData
{
    protected PaviskLocalData()
    {
    }

    void ILocalData.Init() => Init();

    Type IPaviskLocalData.ControllerType => typeof(TController);

    /// <summary>Called once on a record made fresh because nothing usable was stored; never on a stored one.</summary>
    public virtual void Init()
    {
    }
}
