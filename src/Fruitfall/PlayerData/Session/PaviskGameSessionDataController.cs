using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Session;

/// <summary>
/// Counts the runs of the app: each time the stored records are bound, once per run, <see cref="OpenTime"/> grows by
/// one, so it is 1 during the first session. The install date is taken then too, from the game's clock as every
/// other record's times are, when the record has none.
/// </summary>
public class PaviskGameSessionDataController : IPaviskControllerData, IInitializable, IDisposable
{
    private readonly PaviskGameSessionData _gameSessionData;
    private readonly SignalBus _signalBus;
    private readonly Action _onUserDataLoaded;

    public PaviskGameSessionDataController(PaviskGameSessionData gameSessionData, SignalBus signalBus, GameHost host)
    {
        _gameSessionData = gameSessionData ?? throw new ArgumentNullException(nameof(gameSessionData));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(host);
        _onUserDataLoaded = () =>
        {
            if (_gameSessionData.FirstInstallDate == default) _gameSessionData.FirstInstallDate = host.Clock.Now;
            _gameSessionData.OpenTime++;
        };
    }

    /// <summary>The number of sessions, this one included; 0 before the user data is loaded.</summary>
    public int OpenTime => _gameSessionData.OpenTime;

    public void Initialize() => _signalBus.Subscribe<UserDataLoadedSignal>(_onUserDataLoaded);

    public void Dispose() => _signalBus.TryUnsubscribe<UserDataLoadedSignal>(_onUserDataLoaded);
}
