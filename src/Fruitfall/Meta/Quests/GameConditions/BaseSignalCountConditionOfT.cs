/*
 * Ties the counting of the base class to one signal type: its handler passes in the callback, and
 * these overrides add or remove it under TSignal.
 */
using Fruitfall.Framework.Signals;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>Counts every <typeparamref name="TSignal"/>.</summary>
public abstract class BaseSignalCountCondition<TSignal> : BaseSignalCountCondition
{
    protected internal sealed override void Subscribe(SignalBus signalBus, Action onSignal) => signalBus.Subscribe<TSignal>(onSignal);

    protected internal sealed override void Unsubscribe(SignalBus signalBus, Action onSignal) => signalBus.TryUnsubscribe<TSignal>(onSignal);
}
