using Fruitfall.Engine.UI;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The chest quests the track of the template's quest popup shows.</summary>
public sealed record PaviskQuestChestModel(IReadOnlyList<PaviskQuestController> Quests);

/// <summary>The chest track of the template's quest popup.</summary>
public sealed class PaviskQuestChestView : QuestChestTrackBase<PaviskQuestChestItemView>
{
    public PaviskQuestChestModel? Model { get; set; }

    public void BindData() => BindQuests(Model?.Quests ?? []);

    protected override void SetQuest(PaviskQuestChestItemView item, PaviskQuestController quest) => item.Model = new PaviskQuestChestItemModel(quest);

    public static PaviskQuestChestView Build(RectTransform parent) => BuildTrack<PaviskQuestChestView>(parent, PaviskQuestChestItemView.Build());
}
