namespace Fruitfall.Meta.Quests;

/// <summary>A quest's status just gained a flag. Each quest fires its one instance of this signal for every change.</summary>
public sealed class QuestStatusChangedSignal
{
    public QuestStatusChangedSignal(PaviskQuestController questController)
    {
        QuestController = questController ?? throw new ArgumentNullException(nameof(questController));
    }

    public PaviskQuestController QuestController { get; }
}
