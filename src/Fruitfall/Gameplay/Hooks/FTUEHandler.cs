using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Tutorial;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>
/// Offers the booster tutorial when the board turns dangerous: the first unfinished of the three booster steps, at
/// most once every ten seconds while the warning keeps coming back.
/// </summary>
public sealed class FTUEHandler : IInitializable
{
    /// <summary>The booster tutorial's steps, in the order they are offered.</summary>
    public static readonly IReadOnlyList<string> BoosterSteps = ["first_booster", "second_booster", "third_booster"];

    /// <summary>Least time between two offers.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    private readonly SignalBus _signalBus;
    private readonly PaviskFTUEDataController _ftueDataController;
    private readonly IClock _clock;
    private DateTime _lastTimeWarningDanger = DateTime.MinValue;

    /// <summary>The ten seconds are counted on the host's clock.</summary>
    public FTUEHandler(SignalBus signalBus, PaviskFTUEDataController ftueDataController, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _ftueDataController = ftueDataController ?? throw new ArgumentNullException(nameof(ftueDataController));
        _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
    }

    /// <summary>Local time of the last warning that was considered for an offer.</summary>
    public DateTime LastTimeWarningDanger => _lastTimeWarningDanger;

    public void Initialize() => _signalBus.Subscribe<WarningDangerSignal>(WarningDangerHandler);

    private void WarningDangerHandler(WarningDangerSignal signal)
    {
        if (!signal.IsWarning) return;
        var now = _clock.Now;
        if (now - _lastTimeWarningDanger <= RetryInterval) return;
        _lastTimeWarningDanger = now;
        foreach (var step in BoosterSteps)
        {
            if (_ftueDataController.IsFinishedStep(step)) continue;
            _signalBus.Fire(new FTUETriggerSignal(step));
            return;
        }
    }
}
