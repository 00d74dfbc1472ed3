/*
 * Counts booster activations, with an optional filter by id. The condition holds the filter and
 * the target, the progress entry the running count, and the handler joins them: Initialize
 * subscribes it to the activation signal, each matching signal adds one, and Dispose unsubscribes
 * it. Both Condition and Progress must be set before Initialize, since the callback reads them.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>Holds once boosters were used <see cref="Count"/> times while tracked: booster <see cref="BoosterId"/>, or any without one.</summary>
public sealed class BoosterUsedCountCondition : BaseCondition
{
    public string? BoosterId { get; set; }

    public int Count { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    /// <summary>
    /// A null BoosterId passes, as it means no filter; an empty one is reported, and before a bad
    /// Count, so only one problem is named at a time.
    /// </summary>
    public override string? FindProblem() => BoosterId is { Length: 0 } ? "BoosterId is empty" : Count < 1 ? "Count " + Count + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        public int Count { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Count < 0 ? "Count " + Count + " is negative" : null;

        public sealed class Handler : BaseHandler<BoosterUsedCountCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action<SpecialItemActivatedSignal> _onActivated;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                _onActivated = OnActivated;
            }

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe(_onActivated);

            public override void Dispose() => _signalBus.TryUnsubscribe(_onActivated);

            private void OnActivated(SpecialItemActivatedSignal signal)
            {
                // Ids are compared exactly, case included: with BoosterId "bomb", an activation of
                // "Bomb" is not counted.
                if (Condition.BoosterId != null && !string.Equals(Condition.BoosterId, signal.Id, StringComparison.Ordinal)) return;
                // Stops at int.MaxValue, where one more could wrap to a negative count, which
                // FindProblem reports.
                if (Progress.Count < int.MaxValue) Progress.Count++;
            }
        }
    }
}
