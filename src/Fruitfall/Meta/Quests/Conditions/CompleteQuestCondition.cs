namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// Holds once another quest is completed. The quest is looked up when tracking begins and kept: a quest recreated by
/// its reset afterwards is not followed. It must come on an earlier row of the quest table.
/// </summary>
public sealed class CompleteQuestCondition : BaseCondition
{
    public string QuestId { get; set; } = "";

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() => string.IsNullOrEmpty(QuestId) ? "QuestId is missing" : null;

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<CompleteQuestCondition, Progress>
        {
            private readonly PaviskQuestManager _questManager;
            private PaviskQuestController? _quest;

            public Handler(PaviskQuestManager questManager)
            {
                _questManager = questManager ?? throw new ArgumentNullException(nameof(questManager));
            }

            public override float CurrentProgress => _quest != null && (_quest.Status & QuestStatus.Completed) != 0 ? 1f : 0f;

            public override float MaxProgress => 1f;

            public override void Initialize() => _quest = _questManager.GetController(Condition.QuestId);
        }
    }
}
