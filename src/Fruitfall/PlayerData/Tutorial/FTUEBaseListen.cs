using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// A source of tutorial triggers. Every concrete listener is registered by its interfaces, so the container starts it
/// with the project scope; it then subscribes to whatever it listens to in <see cref="InitInternal"/>.
/// </summary>
public abstract class FTUEBaseListen : IInitializable
{
    protected FTUEBaseListen(SignalBus signalBus, PaviskFTUEBlueprint ftueBlueprint)
    {
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        FtueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
    }

    protected SignalBus SignalBus { get; }

    protected PaviskFTUEBlueprint FtueBlueprint { get; }

    public void Initialize() => InitInternal();

    protected abstract void InitInternal();

    /// <summary>Asks the tutorial for a step through the bus, so every listener of the trigger sees it.</summary>
    protected void FireFtueTriggerSignal(string stepId) => SignalBus.Fire(new FTUETriggerSignal(stepId));
}
