/*
 * Holds the widget references the quest popup's presenter works with and builds the object that
 * carries them. Build takes the frame, buttons and tabs from the shared QuestPopupLayout, then
 * adds its own chest track and recycled list to the two areas left for them. The references are
 * empty until Build has filled them, so the view is meant to be made through it.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>The template's quest popup, which the quest banner opens: the same layout as the game's.</summary>
public sealed class PaviskQuestPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    /// <summary>
    /// Names the built view and is also the address in the presenter's PopupInfo, so both stay in
    /// step through this constant.
    /// </summary>
    public const string Address = "PaviskQuestPopupView";

    public Button BtnClose { get; private set; } = null!;

    /// <summary>May be absent.</summary>
    public Button? BtnClaimAll { get; private set; }

    public PaviskQuestListView ListView { get; private set; } = null!;

    public PaviskQuestChestView ChestView { get; private set; } = null!;

    public PaviskQuestPopupTabButton[] TabButtons { get; private set; } = [];

    public static GameObject Build()
    {
        var parts = QuestPopupLayout.Build<PaviskQuestPopupView>(Address);
        var view = parts.View.View;
        view.BtnClose = parts.BtnClose;
        view.BtnClaimAll = parts.BtnClaimAll;
        view.TabButtons = parts.TabButtons;
        view.ChestView = PaviskQuestChestView.Build(parts.ChestArea);
        ((RectTransform)view.ChestView.Transform).Stretch();
        var scroll = QuestPopupLayout.List(parts.ListArea);
        var adapter = scroll.GameObject.AddComponent<PaviskQuestListItemAdapter>();
        // Rows are built 40 narrower than the layout's row width.
        adapter.ItemPrefab = PaviskQuestListItemView.Build<PaviskQuestListItemView>(QuestPopupLayout.RowWidth - 40);
        view.ListView = scroll.GameObject.AddComponent<PaviskQuestListView>();
        // The list view hands its rows to this adapter on binding, so it has to be set before
        // BindData.
        view.ListView.listItemAdapter = adapter;
        return parts.View.Root;
    }
}
