/*
 * Builds the developer panel's object tree in code and hands its controls to a VantrelCheatView.
 * Build works down the panel section by section and keeps each control in a local until the view
 * is added at the end. The view does the rest at run time: its Awake adds the click listeners and
 * hides the content, and its gesture shows it again. Rows sit at hand-set offsets from the panel's
 * top edge, so a new section means moving those below it.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>The developer panel's object: a canvas over the game (under the ads) with the panel's content, closed.</summary>
public static class VantrelCheatViewTemplate
{
    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create(VantrelCheatView.Address);
        var canvas = root.GameObject.AddComponent<UICanvas>();
        canvas.SortOrder = VantrelCheatView.SortOrder;
        // The view hides and shows this child only. The view itself goes on the root, so its
        // Update keeps checking for the gesture while the panel is closed.
        var container = UINode.CreateStretched("goContainer", root);
        var dim = container.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.03f, 0.12f, 0.6f);

        var panel = UIFactory.Panel(container, "Panel", theme.Panel, theme: theme);
        panel.OutlineColor = theme.PanelOutline;
        panel.OutlineWidth = 6;
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980, 1560));
        TemplatePopupStyle.Title(panel.RectTransform, "Developer", TemplatePopupStyle.Violet, TemplatePopupStyle.VioletShade);
        var close = TemplatePopupStyle.CloseButton(panel.RectTransform, "btnClose");

        var top = new Vector2(0.5f, 1);
        Caption(panel.RectTransform, "Interface", -150);
        var onOff = OnOff(panel.RectTransform, new Vector2(220, -150));

        Caption(panel.RectTransform, "Add currency", -270);
        var dropdownButton = DemoScreenStyle.TextButton(panel.RectTransform, "ddCurrency", "", top, new Vector2(-250, -350), new Vector2(400, 96),
            Color.White, theme.PanelOutline);
        // The button's own label becomes the dropdown's caption, so this needs TextButton to name
        // that child "Label"; otherwise the lookup fails with a null reference. The options come
        // later, from SetupDropdown at each opening.
        var caption = dropdownButton.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        caption.Color = theme.Text;
        var dropdown = dropdownButton.GameObject.AddComponent<DropdownList>();
        dropdown.Button = dropdownButton;
        dropdown.CaptionText = caption;
        var amount = Field(panel.RectTransform, "inputCurrencyValue", "amount", new Vector2(110, -350), 260);
        var add = DemoScreenStyle.TextButton(panel.RectTransform, "btnAddCurrency", "Add", top, new Vector2(350, -350), new Vector2(180, 96),
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);

        Caption(panel.RectTransform, "Go to level", -470);
        var level = Field(panel.RectTransform, "inputLevel", "level", new Vector2(-130, -550), 640);
        var go = DemoScreenStyle.TextButton(panel.RectTransform, "btnChangeLevel", "Go", top, new Vector2(350, -550), new Vector2(180, 96),
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);

        Caption(panel.RectTransform, "Template screens", -670);
        var screens = new List<Button>();
        for (var i = 0; i < DeveloperScreens.Entries.Count; i++)
        {
            // Integer division gives both buttons of a pair the same row: entry 0 lands at (-225,
            // -760), entry 1 at (225, -760) and entry 2 at (-225, -878).
            var at = new Vector2(i % 2 == 0 ? -225 : 225, -760 - i / 2 * 118);
            // Awake pairs these buttons with DeveloperScreens.Entries by index, so the list must
            // keep that order with no entry skipped.
            screens.Add(DemoScreenStyle.TextButton(panel.RectTransform, "btnScreen" + i, DeveloperScreens.Entries[i].Caption, top, at, new Vector2(420, 100),
                theme.Secondary, theme.SecondaryShade));
        }
        // Adding 1 before halving rounds the row count up, which puts this button one row below
        // the last entry: 4 entries give y = -996, 5 give -1114.
        var closeScreen = DemoScreenStyle.TextButton(panel.RectTransform, "btnCloseScreen", "Close template screen", top,
            new Vector2(0, -760 - (DeveloperScreens.Entries.Count + 1) / 2 * 118), new Vector2(870, 100), TemplatePopupStyle.Danger, TemplatePopupStyle.DangerShade);

        var view = root.GameObject.AddComponent<VantrelCheatView>();
        // Awake adds its listeners through these references, so they have to be set before it
        // runs; of the buttons, only BtnCloseScreen may be null there.
        view.GoContainer = container.GameObject;
        view.BtnClose = close;
        view.OnOffUI = onOff;
        view.DdCurrency = dropdown;
        view.InputCurrencyValue = amount;
        view.BtnAddCurrency = add;
        view.InputLevel = level;
        view.BtnChangeLevel = go;
        view.ScreenButtons = screens;
        view.BtnCloseScreen = closeScreen;
        return root.GameObject;
    }

    /// <summary>
    /// The object's name is the text without its spaces, so "Add currency" becomes
    /// "TxtAddcurrency".
    /// </summary>
    private static void Caption(RectTransform panel, string text, float y)
    {
        var label = UIFactory.Label(panel, "Txt" + text.Replace(" ", "", StringComparison.Ordinal), text, 44, TemplatePopupStyle.Theme.Text, TextAnchor.MiddleLeft);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(-20, y), new Vector2(860, 70));
    }

    private static InputField Field(RectTransform panel, string name, string placeholder, Vector2 at, float width)
    {
        var field = UIFactory.InputField(panel, name, placeholder, 12, TemplatePopupStyle.Theme);
        field.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), at, new Vector2(width, 96));
        return field;
    }

    // An on/off switch: green "ON" or grey "OFF".
    private static PaviskOnOffButton OnOff(RectTransform panel, Vector2 at)
    {
        var node = UINode.Create("onOffUI", panel).Place(new Vector2(0.5f, 1), at, new Vector2(240, 96));
        // Takes the presses without drawing anything, so the button keeps one target whichever
        // face is showing.
        var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var toggle = node.GameObject.AddComponent<PaviskOnOffButton>();
        toggle.OnObjects = Face(node, "On", "ON", DemoScreenStyle.Green);
        toggle.OffObjects = Face(node, "Off", "OFF", TemplatePopupStyle.Grey);
        return toggle;
    }

    private static GameObject Face(RectTransform node, string name, string text, Color colour)
    {
        var face = UIFactory.Panel(node, name, colour, radius: 48, shadow: false);
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        var label = UIFactory.Label(face.RectTransform, "Txt", text, 44, Color.White);
        label.Bold = true;
        label.RectTransform.Stretch(6);
        return face.GameObject;
    }
}
