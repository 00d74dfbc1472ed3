using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The quests the list of the game's quest popup is given.</summary>
public sealed record QuestListModel(IReadOnlyList<PaviskQuestController> Quests);

/// <summary>One row of the game's quest popup.</summary>
public sealed record QuestItemModel(QuestPopupPresenter Parent, PaviskQuestController Quest);

/// <summary>The recycled rows of the game's quest popup.</summary>
public sealed class QuestListItemAdapter : BasicListAdapter<QuestItemModel, QuestListItemView, QuestItemPresenter>
{
    protected override void ConfigureList(RecycledList list)
    {
        list.DefaultItemSize = PaviskQuestListItemView.RowHeight;
        list.Spacing = 14;
    }
}

/// <summary>
/// The list of the game's quest popup: the tab's shown quests not yet collected, claimable ones first, then those in
/// progress, then the rest, each group in table order.
/// </summary>
public sealed class QuestListView : Component
{
    public QuestListItemAdapter listItemAdapter { get; set; } = null!;

    public QuestPopupPresenter? Parent { get; set; }

    public QuestListModel? Model { get; set; }

    public void BindData()
    {
        var parent = Parent ?? throw new InvalidOperationException("The quest list has no popup to belong to.");
        var rows = new List<QuestItemModel>();
        foreach (var group in QuestListOrder.Groups)
            foreach (var quest in Model?.Quests ?? [])
            {
                var status = quest.Status;
                if ((status & QuestStatus.Shown) == 0 || (status & QuestStatus.Collected) != 0) continue;
                if (QuestListOrder.GroupOf(status) == group) rows.Add(new QuestItemModel(parent, quest));
            }
        listItemAdapter.InitItemAdapter(rows).Forget();
    }
}

/// <summary>The order of the quest lists: claimable, then in progress, then any other status.</summary>
public static class QuestListOrder
{
    public static readonly int[] Groups = [0, 1, 2];

    public static int GroupOf(QuestStatus status) => status switch
    {
        QuestStatus.NotCollected => 0,
        QuestStatus.NotCompleted => 1,
        _ => 2,
    };
}
