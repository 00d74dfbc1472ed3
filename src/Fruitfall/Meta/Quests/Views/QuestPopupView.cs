/*
 * Holds the references the quest popup's presenter works with, and builds the object tree behind
 * them. Build takes the shared frame from QuestPopupLayout, adds the chest track and the recycled
 * list, and returns the root object. The properties that start as null! are set only there, so a
 * view made any other way is not usable.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The game's quest popup: tag tabs, the chest track, the quests of the tab, and claim-all.</summary>
public sealed class QuestPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "QuestPopupView";

    public Button BtnClose { get; private set; } = null!;

    /// <summary>May be absent.</summary>
    public Button? BtnClaimAll { get; private set; }

    public QuestListView ListView { get; private set; } = null!;

    public QuestChestControlView ChestView { get; private set; } = null!;

    public PaviskQuestPopupTabButton[] TabButtons { get; private set; } = [];

    public static GameObject Build()
    {
        var parts = QuestPopupLayout.Build<QuestPopupView>(Address);
        var view = parts.View.View;
        view.BtnClose = parts.BtnClose;
        view.BtnClaimAll = parts.BtnClaimAll;
        view.TabButtons = parts.TabButtons;
        view.ChestView = QuestChestControlView.Build(parts.ChestArea);
        ((RectTransform)view.ChestView.Transform).Stretch();
        var scroll = QuestPopupLayout.List(parts.ListArea);
        var adapter = scroll.GameObject.AddComponent<QuestListItemAdapter>();
        // Rows are 900 - 40 = 860 wide, narrower than the list area around them.
        adapter.ItemPrefab = PaviskQuestListItemView.Build<QuestListItemView>(QuestPopupLayout.RowWidth - 40);
        view.ListView = scroll.GameObject.AddComponent<QuestListView>();
        // QuestListView.BindData hands its rows to this adapter, so it must be set before the
        // presenter's first Refresh.
        view.ListView.listItemAdapter = adapter;
        return parts.View.Root;
    }
}
