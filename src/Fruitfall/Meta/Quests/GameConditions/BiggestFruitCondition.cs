/*
 * Tracks a maximum, not a count: the condition holds the wanted fruit id, the progress entry the
 * largest id merged so far, and the handler raises that entry on each merge signal. Condition and
 * Progress must be set on the handler before Initialize subscribes it, because a signal writes to
 * Progress at once. Dispose ends the updates and leaves the stored id as it is.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests.Conditions;

namespace Fruitfall.Meta.Quests.GameConditions;

/// <summary>Holds once a merge made fruit <see cref="Id"/> or a bigger one while tracked.</summary>
public sealed class BiggestFruitCondition : BaseCondition
{
    public int Id { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() => Id < 1 ? "Id " + Id + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        /// <summary>The biggest fruit a merge made while tracked; 0 before the first.</summary>
        public int Id { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Id < 0 ? "Id " + Id + " is negative" : null;

        public sealed class Handler : BaseHandler<BiggestFruitCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action<OnMergedMergeItemSignal> _onMerged;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                _onMerged = OnMerged;
            }

            public override float CurrentProgress => Progress.Id;

            public override float MaxProgress => Condition.Id;

            public override void Initialize() => _signalBus.Subscribe(_onMerged);

            public override void Dispose() => _signalBus.TryUnsubscribe(_onMerged);

            private void OnMerged(OnMergedMergeItemSignal signal)
            {
                // Only a bigger id is stored, so signals never lower the progress: with 4 stored,
                // a merge making 3 changes nothing and one making 6 stores 6.
                if (Progress.Id < signal.ItemId) Progress.Id = signal.ItemId;
            }
        }
    }
}
