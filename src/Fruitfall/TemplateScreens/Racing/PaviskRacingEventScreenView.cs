/*
 * Builds the racing popup in code: the static Build methods make the node tree, store on the view
 * the parts the presenter later drives, and return the root. The generic Build lets a game put in
 * its own view and row types; the plain one passes the template's types and a decorator that does
 * nothing. Row lays out one racer, while Bar and Chest serve both the main progress area and the
 * rows. No score or name is read here: labels and bars start blank or at zero, and the presenter
 * fills them once the view is ready. Positions are fixed offsets that depend on one another.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The racing screen: the time left, the player's bar toward the goal with the score against it, and a row per
/// racer, each with a bar that ends at a chest.
/// </summary>
public class PaviskRacingEventScreenView : BaseView
{
    /// <summary>
    /// The presenter's PopupInfo attribute carries this same key, and the plain Build passes it on
    /// as the screen's address, so both follow a change here.
    /// </summary>
    public const string Address = "PaviskRacingEventScreenView";

    /// <summary>
    /// Rows sit RowHeight + 16 apart, so 196 from one top edge to the next.
    /// </summary>
    public const float RowHeight = 180f;

    /// <summary>
    /// The offsets inside a row are worked out for 900: the chest hangs from the right edge but the
    /// bar and score are measured from the left, so another width pulls them apart.
    /// </summary>
    public const float RowWidth = 900f;

    public static readonly Color BarFill = Color.FromHex("#4CC36B");

    /// <summary>
    /// Fills the large bar at the top; the player's own row uses BarFill like the rivals' rows.
    /// </summary>
    public static readonly Color PlayerBarFill = Color.FromHex("#FF9F1C");

    /// <summary>
    /// Takes the score as a fraction of the goal: 30 of 120 is 0.25.
    /// </summary>
    public Slider progressSlider { get; set; } = null!;

    /// <summary>
    /// Must be set before the view is ready, because the presenter adds its close listener then.
    /// </summary>
    public Button closeButton { get; set; } = null!;

    /// <summary>The rows, racer 0 first.</summary>
    public List<PaviskRacingRowView> playerSliders { get; set; } = new();

    /// <summary>
    /// Written as "score/goal" at each opening, going straight to the new score while the bar is
    /// still moving.
    /// </summary>
    public TextLabel userCurrentAmountText { get; set; } = null!;

    public TextLabel countDownText { get; set; } = null!;

    /// <summary>The template's own racing screen, with template rows.</summary>
    public static GameObject Build() => Build<PaviskRacingEventScreenView, PaviskRacingRowView>(Address, static (_, _) => { });

    /// <summary>
    /// A racing screen under <paramref name="address"/> whose rows carry <typeparamref name="TRow"/>; each row's
    /// node and avatar are handed to <paramref name="decorateRow"/> for what a game adds to them.
    /// </summary>
    public static GameObject Build<TView, TRow>(string address, Action<TRow, RectTransform> decorateRow)
        where TView : PaviskRacingEventScreenView, new()
        where TRow : PaviskRacingRowView, new()
    {
        // Checked before any node is made, so a bad call leaves no half-built popup behind.
        ArgumentNullException.ThrowIfNull(decorateRow);
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<TView>(address, new Vector2(1000, 1460), theme);
        var view = parts.View;
        var panel = parts.Content;
        // A little below the middle: the currency bar stays clear above the title.
        panel.AnchoredPosition = new Vector2(0, -70);
        TemplatePopupStyle.Title(panel, "Fruit Race", TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        view.closeButton = TemplatePopupStyle.CloseButton(panel);

        var clock = UIFactory.Panel(panel, "CountDown", Color.FromHex("#5B3A1E").WithAlpha(0.85f), radius: 34, shadow: false);
        clock.RaycastTarget = false;
        // Radius 34 is half the height of 68, which gives the plate fully round ends.
        clock.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(420, 68), new Vector2(0.5f, 1));
        ClockFace(clock.RectTransform);
        view.countDownText = UIFactory.Label(clock.RectTransform, "TxtCountDown", "", 40, Color.White, theme: theme);
        view.countDownText.Bold = true;
        view.countDownText.AutoShrink = true;
        // The left inset of 90 keeps the text off the clock face, which covers 27 to 73.
        view.countDownText.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 90, 4, 24, 4);

        var goal = TemplatePopupStyle.Body(panel, "TxtGoal", "Make oranges to score! First to the goal wins the chest.", new Vector2(0, -190), new Vector2(860, 64), 36);
        goal.Color = theme.MutedText;

        view.progressSlider = Bar(panel, "MainProgress", new Vector2(0.5f, 1), new Vector2(-40, -320), new Vector2(760, 70), PlayerBarFill);
        // Bar puts the Slider on the same node it sizes, so the label can be parented there and
        // stretched to sit over the whole bar.
        view.userCurrentAmountText = TemplatePopupStyle.Number(view.progressSlider.GetComponent<RectTransform>()!, "TxtUserAmount", 40, Color.White, Color.FromHex("#8A4B00"));
        view.userCurrentAmountText.RectTransform.Stretch();
        // The bar ends at 340 (-40 + 380) and the chest's square begins at 330, so the bar runs
        // right up to the drawn chest.
        var trophy = Chest(panel, "GoalChest", new Vector2(0.5f, 1), new Vector2(390, -300), 120);
        trophy.RaycastTarget = false;

        // At most 1070 of the popup's 1460 height is left below -390: five rows take 980, and a
        // sixth would run out of the panel.
        var list = UINode.Create("Rows", panel).Place(new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(RowWidth, PaviskEventRacingData.RacerCount * (RowHeight + 16)), new Vector2(0.5f, 1));
        for (var i = 0; i < PaviskEventRacingData.RacerCount; i++)
        {
            var row = Row<TRow>(list, i);
            // List order is racer order: the presenter fills entry i with racer i and finds the
            // player's row by index.
            view.playerSliders.Add(row);
            // Called last, so the decorator finds every part of the row set, the avatar through
            // yourIcon.
            decorateRow(row, row.GameObject.Rect());
        }
        return parts.Root;
    }

    private static TRow Row<TRow>(RectTransform list, int index) where TRow : PaviskRacingRowView, new()
    {
        var theme = TemplatePopupStyle.Theme;
        var back = UIFactory.Panel(list, "Row" + index, PaviskRacingRowView.RivalRowColor, radius: 36);
        back.OutlineColor = Color.FromHex("#E8D2B0");
        back.OutlineWidth = 4;
        back.RaycastTarget = false;
        // Each row hangs from the list's top edge, downwards being negative: row 0 at 0, row 1 at
        // -196, row 2 at -392.
        var node = back.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -index * (RowHeight + 16)), new Vector2(RowWidth, RowHeight), new Vector2(0.5f, 1));
        // The parts below are assigned only after the component is added, so an OnCreated override
        // must not count on them.
        var row = node.GameObject.AddComponent<TRow>();
        row.background = back;

        var frame = UIFactory.Panel(node, "Avatar", Color.White, radius: 64, shadow: false);
        frame.OutlineColor = Color.FromHex("#E8D2B0");
        frame.OutlineWidth = 5;
        frame.RaycastTarget = false;
        // Radius 64 on a 128 square makes a circle, and the 116 picture inside leaves a rim of 6.
        frame.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(128, 128), new Vector2(0.5f));
        row.yourIcon = TemplatePopupStyle.Picture(frame.RectTransform, "YourIcon", new Vector2(0.5f), Vector2.Zero, new Vector2(116, 116));

        row.flagImage = TemplatePopupStyle.Picture(node, "Flag", new Vector2(0, 1), new Vector2(210, -52), new Vector2(64, 48));
        row.nameText = UIFactory.Label(node, "TxtName", "", 44, theme.Text, TextAnchor.MiddleLeft, theme);
        row.nameText.Bold = true;
        row.nameText.AutoShrink = true;
        row.nameText.RectTransform.Place(new Vector2(0, 1), new Vector2(256, -52), new Vector2(330, 64), new Vector2(0, 0.5f));
        row.scoreText = UIFactory.Label(node, "TxtScore", "0", 44, Color.FromHex("#8A4B00"), TextAnchor.MiddleRight, theme);
        row.scoreText.Bold = true;
        row.scoreText.AutoShrink = true;
        // Pivoted on its right edge at 760, so the score lines up with the end of the bar and
        // grows leftwards, clear of the name that stops at 586.
        row.scoreText.RectTransform.Place(new Vector2(0, 1), new Vector2(760, -52), new Vector2(170, 64), new Vector2(1, 0.5f));

        // Centred at 470 and 580 wide, the bar spans 180 to 760, between the avatar's edge at 154
        // and the chest's at 769.
        row.progressSlider = Bar(node, "Progress", new Vector2(0, 0), new Vector2(470, 62), new Vector2(580, 46), BarFill);

        var chest = Chest(node, "ButtonChest", new Vector2(1, 0.5f), new Vector2(-75, 0), 112);
        // Each row gets a button; InitView then enables it on the player's row alone.
        row.buttonChest = chest.GameObject.AddComponent<Button>();
        row.buttonChest.TargetGraphic = chest;
        row.animatorButtonChest = chest.GameObject.AddComponent<RacingChestAnimation>();
        // Off until CheckStatus finds the player's race won, so a new row's chest stays still.
        row.animatorButtonChest.Enabled = false;
        return row;
    }

    // A small white clock face with two brown hands.
    private static void ClockFace(RectTransform parent)
    {
        var hand = Color.FromHex("#5B3A1E");
        var face = TemplatePopupStyle.Shape(parent, "Clock", Color.White, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(46, 46), 23);
        // An offset of 6 on a hand 18 long makes it run from -3 to 15, so both hands cross at the
        // centre of the face.
        TemplatePopupStyle.Shape(face.RectTransform, "HourHand", hand, new Vector2(0.5f), new Vector2(0, 6), new Vector2(5, 18), 2.5f);
        TemplatePopupStyle.Shape(face.RectTransform, "MinuteHand", hand, new Vector2(0.5f), new Vector2(6, 0), new Vector2(18, 5), 2.5f);
    }

    /// <summary>A bar of the race: a dark rounded track with a fill that grows from the left; it takes no touches.</summary>
    private static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var node = UINode.Create(name, parent).Place(anchor, position, size, new Vector2(0.5f));
        var track = node.GameObject.AddComponent<Image>();
        track.Color = Color.FromHex("#6B4A2B").WithAlpha(0.35f);
        track.CornerRadius = size.Y / 2;
        track.RaycastTarget = false;
        var area = UINode.CreateStretched("Fill Area", node, 6);
        var bar = UINode.CreateStretched("Fill", area);
        var image = bar.GameObject.AddComponent<Image>();
        image.Color = fill;
        image.GradientBottom = Color.Lerp(fill, Color.Black, 0.18f);
        // The fill is inset by 6 on each side, so its radius is half of what remains: a 46 high
        // bar has a 23 track radius and a 17 fill radius.
        image.CornerRadius = (size.Y - 12) / 2;
        image.RaycastTarget = false;
        var slider = node.GameObject.AddComponent<Slider>();
        slider.FillRect = bar;
        // Only code moves the bar; a player can't drag it.
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A treasure chest of shapes: a wooden box under a rounded lid, gold bands and a lock.</summary>
    private static Image Chest(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var node = UINode.Create(name, parent).Place(anchor, position, new Vector2(size, size), new Vector2(0.5f));
        // The clear image covers the full square and is what the caller gets back: a row uses it
        // as its button's graphic, while the goal chest turns its touches off.
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        // The shapes are drawn for a size of 100 and scaled: at 112, s is 1.12 and the body is
        // about 96 wide.
        var s = size / 100f;
        var wood = Color.FromHex("#B5652B");
        var gold = Color.FromHex("#FFC83D");
        var body = TemplatePopupStyle.Shape(node, "Body", wood, new Vector2(0.5f), new Vector2(0, -16 * s), new Vector2(86 * s, 50 * s), 8 * s);
        body.OutlineColor = Color.FromHex("#7A3E14");
        body.OutlineWidth = 3 * s;
        // At size 100 the lid spans 3 to 37 and the body -41 to 9, so they overlap by 6 and no gap
        // shows at the joint, which the lock covers.
        var lid = TemplatePopupStyle.Shape(node, "Lid", Color.FromHex("#C9773A"), new Vector2(0.5f), new Vector2(0, 20 * s), new Vector2(86 * s, 34 * s), 16 * s);
        lid.OutlineColor = Color.FromHex("#7A3E14");
        lid.OutlineWidth = 3 * s;
        TemplatePopupStyle.Shape(node, "BandLeft", gold, new Vector2(0.5f), new Vector2(-28 * s, 0), new Vector2(10 * s, 84 * s), 3 * s);
        TemplatePopupStyle.Shape(node, "BandRight", gold, new Vector2(0.5f), new Vector2(28 * s, 0), new Vector2(10 * s, 84 * s), 3 * s);
        var lockFace = TemplatePopupStyle.Shape(node, "Lock", gold, new Vector2(0.5f), new Vector2(0, 2 * s), new Vector2(20 * s, 24 * s), 5 * s);
        lockFace.OutlineColor = Color.FromHex("#B07A10");
        lockFace.OutlineWidth = 2 * s;
        return hit;
    }
}
