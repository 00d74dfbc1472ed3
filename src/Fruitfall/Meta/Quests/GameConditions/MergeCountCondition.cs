/*
 * Counts merge signals, with an optional filter by the fruit made. The quest controller sets
 * Condition and Progress on the handler and then calls Initialize, which subscribes it; from there
 * each matching signal adds one to the progress entry until Dispose. The count does not stop at
 * the target, so CurrentProgress can exceed MaxProgress while the handler stays attached.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>Holds once <see cref="Count"/> merges happened while tracked: those making fruit <see cref="FruitId"/>, or every merge without one.</summary>
public sealed class MergeCountCondition : BaseCondition
{
    public int? FruitId { get; set; }

    public int Count { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    /// <summary>
    /// Comparing a null FruitId with 1 gives false, so a condition without a filter goes on to the
    /// Count check.
    /// </summary>
    public override string? FindProblem() => FruitId < 1 ? "FruitId " + FruitId + " is below 1" : Count < 1 ? "Count " + Count + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        public int Count { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Count < 0 ? "Count " + Count + " is negative" : null;

        public sealed class Handler : BaseHandler<MergeCountCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action<OnMergedMergeItemSignal> _onMerged;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                _onMerged = OnMerged;
            }

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe(_onMerged);

            public override void Dispose() => _signalBus.TryUnsubscribe(_onMerged);

            private void OnMerged(OnMergedMergeItemSignal signal)
            {
                // The pattern matches only a FruitId that is set: with 5, a merge making 4 is
                // skipped and one making 5 counts; with null, nothing is skipped.
                if (Condition.FruitId is { } fruit && fruit != signal.ItemId) return;
                if (Progress.Count < int.MaxValue) Progress.Count++;
            }
        }
    }
}
