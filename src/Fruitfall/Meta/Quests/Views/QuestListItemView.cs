namespace Fruitfall.Meta.Quests.Views;

/// <summary>A row of the game's quest popup; it looks as the template's rows do.</summary>
public sealed class QuestListItemView : PaviskQuestListItemView
{
}
