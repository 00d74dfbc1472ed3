/*
 * Counts quests by listening to quest status signals between Initialize and Dispose, keeping the
 * tally in the progress entry so that it outlives the handler. Quests that were already claimable
 * before the subscription are not looked up; only signals received while subscribed add to the
 * count.
 */
using Fruitfall.Framework.Signals;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// Holds once <see cref="Count"/> quests became claimable while tracked: those carrying <see cref="Tag"/>, or every
/// quest when no tag is given.
/// </summary>
public sealed class CompleteQuestCountCondition : BaseCondition
{
    public string? Tag { get; set; }

    public int Count { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    /// <summary>
    /// Count defaults to 0, so a row that leaves it out is reported here instead of giving a
    /// condition that holds at once.
    /// </summary>
    public override string? FindProblem() => Count < 1 ? "Count " + Count + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        public int Count { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Count < 0 ? "Count " + Count + " is negative" : null;

        public sealed class Handler : BaseHandler<CompleteQuestCountCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action<QuestStatusChangedSignal> _onQuestStatusChanged;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                _onQuestStatusChanged = OnQuestStatusChanged;
            }

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe(_onQuestStatusChanged);

            public override void Dispose() => _signalBus.TryUnsubscribe(_onQuestStatusChanged);

            private void OnQuestStatusChanged(QuestStatusChangedSignal signal)
            {
                var quest = signal.QuestController;
                // The status is read from the controller when the signal is handled and must equal
                // NotCollected exactly. Counted quests are not remembered, so a later signal that
                // finds the same quest in this status counts it again.
                if (quest.Status != QuestStatus.NotCollected) return;
                // Only a null tag matches every quest; an empty one is still passed to HasTag.
                if (Condition.Tag != null && !quest.Record.HasTag(Condition.Tag)) return;
                // Stops at int.MaxValue, since one more increment would wrap to a negative count
                // that FindProblem rejects.
                if (Progress.Count < int.MaxValue) Progress.Count++;
            }
        }
    }
}
