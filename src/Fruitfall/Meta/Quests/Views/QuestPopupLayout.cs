/*
 * Assembles the fixed frame of a quest popup in code and hands back the pieces its view must
 * finish. Build makes the popup panel and places the controls on it, calling Tab once per entry of
 * Tabs, then returns everything in Parts with ChestArea and ListArea still empty. The view fills
 * those two, using List for the scroll view. Nothing is wired to clicks here; the presenter does
 * that later through the view.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Common;
using Fruitfall.TemplateScreens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// The layout both quest popups share: the title and close button, a row of tag tabs with red dots, the chest track
/// under them, the list of quests and the claim-all button at the bottom.
/// </summary>
public static class QuestPopupLayout
{
    /// <summary>The tabs, left to right; the first is chosen at every opening.</summary>
    public static readonly IReadOnlyList<(string Tag, string Caption)> Tabs = [("Daily", "Daily"), ("Weekly", "Weekly"), ("Achievement", "Achievements")];

    public const float PanelWidth = 1000f;
    public const float PanelHeight = 1500f;
    /// <summary>
    /// Shared by the tab bar and the chest area; QuestPopupView also derives its row width from it,
    /// 900 - 40 = 860, so a change here moves all three.
    /// </summary>
    public const float RowWidth = 900f;

    /// <summary>The parts a popup's own view puts its list and track into.</summary>
    public sealed record Parts<TView>(ViewParts<TView> View, RectTransform ChestArea, RectTransform ListArea, Button BtnClose, Button BtnClaimAll,
        PaviskQuestPopupTabButton[] TabButtons) where TView : BaseView;

    public static Parts<TView> Build<TView>(string address) where TView : BaseView, new()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<TView>(address, new Vector2(PanelWidth, PanelHeight), theme);
        var panel = parts.Content;
        // A little below the middle: the currency bar stays clear above the title.
        panel.AnchoredPosition = new Vector2(0, -70);
        TemplatePopupStyle.Title(panel, "Quests", TemplatePopupStyle.Violet, TemplatePopupStyle.VioletShade);
        var close = TemplatePopupStyle.CloseButton(panel);

        var bar = UIFactory.Panel(panel, "Tabs", theme.Track, radius: 50, shadow: false);
        bar.RaycastTarget = false;
        // Vertical offsets count down from the panel's top and must be kept in step: the bar
        // covers 110 to 226, the chest area 246 to 446, and the list starts at 470.
        bar.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(RowWidth, 116), new Vector2(0.5f, 1));
        var tabs = new PaviskQuestPopupTabButton[Tabs.Count];
        // 8 units stay free at each end of the bar: (900 - 16) / 3 is about 294.7 per tab, so the
        // centres fall near 155.3, 450 and 744.7. Each button is 10 narrower than its slot, which
        // leaves the gap between neighbours.
        var tabWidth = (RowWidth - 16) / Tabs.Count;
        for (var i = 0; i < Tabs.Count; i++)
            tabs[i] = Tab(bar.RectTransform, Tabs[i].Tag, Tabs[i].Caption, new Vector2(8 + tabWidth * i + tabWidth / 2, 0), new Vector2(tabWidth - 10, 96), theme);

        var chest = UINode.Create("ChestArea", panel).Place(new Vector2(0.5f, 1), new Vector2(0, -246), new Vector2(RowWidth, 200), new Vector2(0.5f, 1));
        var listBack = UIFactory.Panel(panel, "ListArea", theme.Track.WithAlpha(0.55f), radius: 40, shadow: false);
        listBack.RaycastTarget = false;
        // The 470 keeps the list below the chest area and the 200 leaves room for the claim-all
        // button at the bottom edge.
        listBack.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 30, 200, 30, 470);

        var claimAll = TemplatePopupStyle.TextButton(panel, "BtnClaimAll", "Claim all", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(460, 120), theme.Success, theme.SuccessShade);
        return new Parts<TView>(parts, chest, listBack.RectTransform, close, claimAll, tabs);
    }

    /// <summary>A vertical scroll list under <paramref name="area"/>, for the popup's row adapter.</summary>
    public static ScrollRect List(RectTransform area)
    {
        var scroll = UIFactory.ScrollView(area, "listItemAdapter", background: Color.Clear);
        scroll.Vertical = true;
        scroll.GetComponent<RectTransform>()!.Stretch(10);
        return scroll;
    }

    private static PaviskQuestPopupTabButton Tab(RectTransform bar, string tag, string caption, Vector2 at, Vector2 size, UITheme theme)
    {
        var button = UIFactory.Button(bar, "Tab" + tag, "", Color.Clear, Color.Clear, theme);
        var rect = button.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), at, size, new Vector2(0.5f, 0.5f));
        // The caption is drawn by the two faces below, so the button's built-in label is hidden.
        rect.Find("Label")!.GameObject.SetActive(false);
        var face = rect.GameObject.GetComponent<Image>()!;
        face.ShadowColor = Color.Clear;

        var on = UIFactory.Panel(rect, "Active", TemplatePopupStyle.Violet, radius: 44);
        on.OutlineColor = TemplatePopupStyle.VioletShade;
        on.OutlineWidth = 5;
        // The face covers the whole button, so it must let taps through to the transparent button
        // image beneath it.
        on.RaycastTarget = false;
        on.RectTransform.Stretch();
        var onText = UIFactory.Label(on.RectTransform, "TxtCaption", caption, 42, Color.White);
        onText.Bold = true;
        onText.AutoShrink = true;
        onText.RectTransform.Stretch(10);

        var off = UINode.Create("Inactive", rect).Stretch();
        var offText = UIFactory.Label(off, "TxtCaption", caption, 40, theme.MutedText);
        offText.Bold = true;
        offText.AutoShrink = true;
        offText.RectTransform.Stretch(10);

        RedDot.Add(rect);
        var tab = rect.GameObject.AddComponent<PaviskQuestPopupTabButton>();
        // The presenter compares this string with its current tag and passes it to the quest
        // records' HasTag, so it must match their tags; the caption is only shown.
        tab.Tab = tag;
        tab.activeObjects = [on.GameObject];
        tab.inactiveObjects = [off.GameObject];
        // Starts unchosen, once both faces are assigned; the presenter's Refresh then marks the
        // current tab.
        tab.SetActive(false);
        return tab;
    }
}
