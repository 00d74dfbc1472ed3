using Fruitfall.Engine.UI;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The chest quests the track of the game's quest popup shows.</summary>
public sealed record QuestChestControlModel(IReadOnlyList<PaviskQuestController> Quests);

/// <summary>The chest track of the game's quest popup.</summary>
public sealed class QuestChestControlView : QuestChestTrackBase<QuestChestItemView>
{
    public QuestChestControlModel? Model { get; set; }

    public void BindData() => BindQuests(Model?.Quests ?? []);

    protected override void SetQuest(QuestChestItemView item, PaviskQuestController quest) => item.Model = new QuestChestItemModel(quest);

    public static QuestChestControlView Build(RectTransform parent) => BuildTrack<QuestChestControlView>(parent, QuestChestItemView.Build());
}
