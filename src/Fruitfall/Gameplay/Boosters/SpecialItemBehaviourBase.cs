/*
 * Passes a derived booster only the item contacts that belong to it. Between Initialize and
 * Dispose it listens on the signal bus; each contact goes through OnCollisionHandlerInternal,
 * which compares the item's model id with Id and calls the derived OnCollisionHandler on a match.
 * The derived class can then ask AbilityData for its parameters, looked up by Id and stored level.
 */
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items.Signals;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>An item booster's behaviour: it acts on the contacts of its own booster items.</summary>
public abstract class SpecialItemBehaviourBase : SpecialBehaviourBase
{
    protected readonly SignalBus signalBus;
    protected readonly IAudioService audioService;
    protected readonly GameplayBoosterStateDataController boosterStateDataController;
    protected readonly BoosterAbilityHelper boosterAbilityHelper;
    private readonly Action<OnSpecialItemCollisionEnterSignal> _onCollision;

    protected SpecialItemBehaviourBase(SignalBus signalBus, IAudioService audioService,
        GameplayBoosterStateDataController boosterStateDataController, BoosterAbilityHelper boosterAbilityHelper)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        this.boosterStateDataController = boosterStateDataController ?? throw new ArgumentNullException(nameof(boosterStateDataController));
        this.boosterAbilityHelper = boosterAbilityHelper ?? throw new ArgumentNullException(nameof(boosterAbilityHelper));
        // Kept in a field so that Initialize and Dispose hand the bus the same delegate instance.
        _onCollision = OnCollisionHandlerInternal;
    }

    public override int Level => boosterStateDataController.GetBoosterData(Id).Level;

    public override void Initialize() => signalBus.Subscribe(_onCollision);

    public override void Dispose() => signalBus.TryUnsubscribe(_onCollision);

    /// <summary>A contact of one of this booster's items.</summary>
    public abstract void OnCollisionHandler(OnSpecialItemCollisionEnterSignal signal);

    /// <summary>This use's parameters, read now at the stored level.</summary>
    protected Dictionary<string, float> AbilityData() => boosterAbilityHelper.GetAbilityData(Level, Id);

    private void OnCollisionHandlerInternal(OnSpecialItemCollisionEnterSignal signal)
    {
        // The signal type is shared by the item boosters, so the id decides whose contact this is.
        // The match is exact, case included, and a contact with another id is dropped silently.
        if (string.Equals(signal.SpecialItem.Model.Id, Id, StringComparison.Ordinal)) OnCollisionHandler(signal);
    }
}
