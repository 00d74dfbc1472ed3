using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>
/// Holds once one signal was fired <see cref="Count"/> times while tracked. A kind that only counts a signal derives
/// from <see cref="BaseSignalCountCondition{TSignal}"/> with that signal and needs nothing else. The stored entry is
/// one class for every such kind, so the stored form does not depend on the signal.
/// </summary>
public abstract class BaseSignalCountCondition : BaseCondition
{
    public int Count { get; set; }

    public sealed override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() => Count < 1 ? "Count " + Count + " is below 1" : null;

    /// <summary>Subscribes <paramref name="onSignal"/> to the counted signal.</summary>
    protected internal abstract void Subscribe(SignalBus signalBus, Action onSignal);

    /// <summary>Removes <paramref name="onSignal"/> from the counted signal when it is there.</summary>
    protected internal abstract void Unsubscribe(SignalBus signalBus, Action onSignal);

    public sealed class Progress : BaseProgress
    {
        public int Count { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Count < 0 ? "Count " + Count + " is negative" : null;

        public sealed class Handler : BaseHandler<BaseSignalCountCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action _onSignal;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                _onSignal = OnSignal;
            }

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => Condition.Subscribe(_signalBus, _onSignal);

            public override void Dispose() => Condition.Unsubscribe(_signalBus, _onSignal);

            private void OnSignal()
            {
                if (Progress.Count < int.MaxValue) Progress.Count++;
            }
        }
    }
}
