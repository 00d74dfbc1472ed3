using Fruitfall.Engine.Scenes;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The model of a milestone of the game's quest popup.</summary>
public sealed record QuestChestItemModel(PaviskQuestController Quest);

/// <summary>A milestone of the game's quest popup's chest track.</summary>
public sealed class QuestChestItemView : QuestChestItemViewBase
{
    public QuestChestItemModel? Model { get; set; }

    protected override PaviskQuestController? Quest => Model?.Quest;

    public void BindData() => BindQuest();

    public static GameObject Build() => Build<QuestChestItemView>();
}
