using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Session;

/// <summary>The number of runs of the app, and when it was first started.</summary>
public class PaviskGameSessionData : ILocalData, IPaviskLocalData
{
    /// <summary>Local time of the game's clock when the first session's records were bound; unset before that.</summary>
    public DateTime FirstInstallDate { get; set; }

    /// <summary>Sessions so far, this one included once the user data is loaded.</summary>
    public int OpenTime { get; set; }

    Type IPaviskLocalData.ControllerType => typeof(PaviskGameSessionDataController);

    public void Init()
    {
    }
}
