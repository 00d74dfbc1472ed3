using Fruitfall.Engine.Scenes;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The model of a milestone of the template's quest popup.</summary>
public sealed record PaviskQuestChestItemModel(PaviskQuestController Quest);

/// <summary>A milestone of the template's quest popup's chest track.</summary>
public sealed class PaviskQuestChestItemView : QuestChestItemViewBase
{
    public PaviskQuestChestItemModel? Model { get; set; }

    protected override PaviskQuestController? Quest => Model?.Quest;

    public void BindData() => BindQuest();

    public static GameObject Build() => Build<PaviskQuestChestItemView>();
}
