using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The quests the list of the template's quest popup is given.</summary>
public sealed record PaviskQuestListModel(IReadOnlyList<PaviskQuestController> Quests);

/// <summary>One row of the template's quest popup.</summary>
public sealed record PaviskQuestListItemModel(PaviskQuestPopupPresenter Parent, PaviskQuestController Quest);

/// <summary>The recycled rows of the template's quest popup.</summary>
public sealed class PaviskQuestListItemAdapter : BasicListAdapter<PaviskQuestListItemModel, PaviskQuestListItemView, PaviskQuestListItemPresenter>
{
    protected override void ConfigureList(RecycledList list)
    {
        list.DefaultItemSize = PaviskQuestListItemView.RowHeight;
        list.Spacing = 14;
    }
}

/// <summary>
/// The list of the template's quest popup: the tab's shown quests, collected ones included, claimable ones first,
/// then those in progress, then the rest, each group in table order.
/// </summary>
public sealed class PaviskQuestListView : Component
{
    public PaviskQuestListItemAdapter listItemAdapter { get; set; } = null!;

    public PaviskQuestPopupPresenter? Parent { get; set; }

    public PaviskQuestListModel? Model { get; set; }

    public void BindData()
    {
        var parent = Parent ?? throw new InvalidOperationException("The quest list has no popup to belong to.");
        var rows = new List<PaviskQuestListItemModel>();
        foreach (var group in QuestListOrder.Groups)
            foreach (var quest in Model?.Quests ?? [])
            {
                if ((quest.Status & QuestStatus.Shown) == 0) continue;
                if (QuestListOrder.GroupOf(quest.Status) == group) rows.Add(new PaviskQuestListItemModel(parent, quest));
            }
        listItemAdapter.InitItemAdapter(rows).Forget();
    }
}
