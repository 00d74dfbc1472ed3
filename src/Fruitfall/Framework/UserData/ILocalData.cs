namespace Fruitfall.Framework.UserData;

/// <summary>
/// A persisted player record: one object per class, stored as JSON under "LD-" + its class name. Every record class
/// has a constructor without arguments that sets its defaults.
/// </summary>
public interface ILocalData
{
    /// <summary>Called once on a record made fresh because nothing usable was stored for it; never on a stored one.</summary>
    void Init();
}
