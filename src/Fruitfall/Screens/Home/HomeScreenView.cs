/*
 * Builds the home screen's node tree in code and exposes the controls that other code fills and
 * listens to. Build makes the screen shell, assigns the view's properties while it adds the title,
 * score, mode buttons, side buttons and bottom bar, and returns the root; the menu installer
 * registers it as the template behind Address. The private helpers each add one kind of control or
 * drawing under a given parent. No game state is read here: ModeSelectButton later chooses between
 * the unlocked and locked faces and fills in the unlock score.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Home;

/// <summary>
/// The home screen: the title, the best score, one button per game mode, and the ways to the settings, the
/// racing event, the daily reward, the quests, the shop, the collection and the leaderboard.
/// </summary>
public sealed class HomeScreenView : PaviskHomeSimpleScreenView
{
    /// <summary>
    /// Key under which the installer registers Build in the asset catalog; a key the catalog
    /// already holds is skipped, so it must differ from those of other views.
    /// </summary>
    public const string Address = "HomeScreenView";

    /// <summary>The modes shown, top to bottom, with their title and line.</summary>
    public static readonly IReadOnlyList<(GameMode Mode, string Title, string Line, Color Face, Color Shade)> Modes =
    [
        (GameMode.HighestScore, "Classic", "Chase your best score", Color.FromHex("#FF8A3D"), Color.FromHex("#D9642A")),
        (GameMode.Level, "Levels", "Fill the bar, level up", Color.FromHex("#5CC25A"), Color.FromHex("#3E9A3E")),
        (GameMode.Speed, "Speed", "Drop fast, think faster", Color.FromHex("#41A8F0"), Color.FromHex("#2A7FC2")),
    ];

    /// <summary>
    /// Face and shade of a locked mode. LockedFace also fills the hole of the padlock so that it
    /// looks cut out, and LockedShade colours the keyhole and the hint's outline, so change the
    /// pair together.
    /// </summary>
    private static readonly Color LockedFace = Color.FromHex("#B9A796");
    private static readonly Color LockedShade = Color.FromHex("#93806F");

    /// <summary>
    /// The null! default holds until Build assigns the label, as with the other controls here; the
    /// setters are private, so a view made without Build hands out null. The text is "0" until
    /// other code writes a score.
    /// </summary>
    public TextLabel TxtBestScore { get; private set; } = null!;

    public Button BtnSetting { get; private set; } = null!;

    public Button BtnRacingEvent { get; private set; } = null!;

    public Button BtnDailyReward { get; private set; } = null!;

    public Button BtnQuest { get; private set; } = null!;

    public PaviskBadgeNotifyView DailyRewardBadge { get; private set; } = null!;

    public PaviskBadgeNotifyView QuestBadge { get; private set; } = null!;

    public Button BtnCollection { get; private set; } = null!;

    public Button BtnLeaderboard { get; private set; } = null!;

    /// <summary>
    /// Same order and count as Modes, since Build adds one per entry; index 0 also supplies
    /// PlayButton, so putting another mode first in Modes changes which mode the play button stands
    /// for.
    /// </summary>
    public List<ModeSelectButton> BtnModeSelects { get; } = new();

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<HomeScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;

        var sky = content.GameObject.AddComponent<Image>();
        sky.Color = Color.FromHex("#7FD0F5");
        sky.GradientBottom = Color.FromHex("#FFE9C7");
        Decorations(content);

        var title = UIFactory.Label(content, "TxtTitle", "Fruitfall", 150, Color.FromHex("#FFF6E9"));
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#D9642A");
        title.OutlineWidth = 10;
        title.ShadowColor = new Color(0.45f, 0.2f, 0.05f, 0.35f);
        title.ShadowOffset = new Vector2(0, -12);
        // Place takes the anchor, the offset, the size and the pivot, with y growing upwards.
        // Anchored and pivoted at the top centre, the title starts 250 below the top and, being
        // 200 high, ends at 450; the score panel begins at 500.
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(960, 200), new Vector2(0.5f, 1));

        var best = UIFactory.Panel(content, "BestScore", theme.Panel, radius: 56);
        best.OutlineColor = Color.FromHex("#FFC93C");
        best.OutlineWidth = 7;
        best.RaycastTarget = false;
        best.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(560, 150), new Vector2(0.5f, 1));
        var star = UIFactory.Label(best.RectTransform, "Star", "★", 88, Color.FromHex("#FFC93C"));
        star.OutlineColor = Color.FromHex("#E0A800");
        star.OutlineWidth = 3;
        star.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        var caption = UIFactory.Label(best.RectTransform, "TxtBestCaption", "BEST", 34, theme.MutedText);
        caption.Bold = true;
        caption.CharacterSpacing = 5;
        // Caption and score are moved 50 right of the panel's centre to clear the star. The star
        // covers 40 to 140 from the left; the score, 380 wide around 280 + 50 = 330, covers 140 to
        // 520.
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(50, -14), new Vector2(360, 44), new Vector2(0.5f, 1));
        view.TxtBestScore = UIFactory.Label(best.RectTransform, "TxtBestScore", "0", 76, theme.Text);
        view.TxtBestScore.Bold = true;
        view.TxtBestScore.AutoShrink = true;
        view.TxtBestScore.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(50, 10), new Vector2(380, 90), new Vector2(0.5f, 0));

        // Rows start at y -760, -1010 and -1260; each is 190 high, which leaves a gap of 60. The x
        // of 90 shifts them right of centre, away from the side buttons on the left.
        for (var i = 0; i < Modes.Count; i++)
            view.BtnModeSelects.Add(ModeButton(content, Modes[i], new Vector2(90, -760 - i * 250), theme));
        // The classic mode's button is the screen's play button; the mode button starts the run.
        view.PlayButton = view.BtnModeSelects[0].BtnUnlocked;

        view.BtnSetting = RoundButton(content, "BtnSetting", "", theme.Secondary, theme.SecondaryShade, new Vector2(0, 1), new Vector2(100, -100));
        Bars(view.BtnSetting.GetComponent<RectTransform>()!);

        // Side buttons are 240 apart. Measured down from a button's centre, its caption ends at 65
        // + 44 + 25 = 134 and the next button starts at 240 - 65 = 175, so 41 remain free.
        view.BtnDailyReward = SideButton(content, "BtnDailyReward", "Daily", "♥", Color.FromHex("#F06A8E"), Color.FromHex("#C24A6B"), -820);
        view.DailyRewardBadge = Badge(view.BtnDailyReward);
        view.BtnQuest = SideButton(content, "BtnQuest", "Quests", "✓", Color.FromHex("#9B6BE0"), Color.FromHex("#7446B8"), -1060);
        view.QuestBadge = Badge(view.BtnQuest);
        view.BtnRacingEvent = SideButton(content, "BtnRacingEvent", "Race", "→", Color.FromHex("#FFB020"), Color.FromHex("#D98A00"), -1300);

        var bar = UIFactory.Panel(content, "BottomBar", theme.Panel.WithAlpha(0.96f), radius: 60);
        bar.OutlineColor = theme.PanelOutline;
        bar.OutlineWidth = 6;
        bar.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 190), new Vector2(0.5f, 0));
        view.ShopButton = Tab(bar.RectTransform, "ShopButton", "Shop", "€", -330, theme);
        Tab(bar.RectTransform, "HomeTab", "Home", "★", 0, theme, isCurrent: true);
        view.BtnCollection = Tab(bar.RectTransform, "BtnCollection", "Collection", "♪", 330, theme);
        view.BtnLeaderboard = RoundButton(content, "BtnLeaderboard", "", Color.FromHex("#FFC93C"), Color.FromHex("#E0A800"), new Vector2(1, 1), new Vector2(-100, -100));
        Podium(view.BtnLeaderboard.GetComponent<RectTransform>()!);
        return parts.Root;
    }

    /// <summary>
    /// Lays an unlocked and a locked button over each other in one node, with the hint below.
    /// GameMode, both buttons, the condition label and Dialogue must all be set before the
    /// component is used, as ModeSelectButton reads them without null checks.
    /// </summary>
    private static ModeSelectButton ModeButton(RectTransform parent, (GameMode Mode, string Title, string Line, Color Face, Color Shade) mode, Vector2 at, UITheme theme)
    {
        var node = UINode.Create("Mode" + mode.Mode, parent).Place(new Vector2(0.5f, 1), at, new Vector2(700, 190), new Vector2(0.5f, 1));
        var button = node.GameObject.AddComponent<ModeSelectButton>();
        button.GameMode = mode.Mode;

        button.BtnUnlocked = UIFactory.Button(node, "BtnUnlocked", "", mode.Face, mode.Shade, theme);
        var unlocked = button.BtnUnlocked.GetComponent<RectTransform>()!.Stretch();
        ModeTexts(unlocked, mode.Title, mode.Line, theme.LightText, new Color(1, 1, 1, 0.85f));
        var play = UIFactory.Panel(unlocked, "Play", Color.White, radius: 50, shadow: false);
        play.RaycastTarget = false;
        play.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(100, 100), new Vector2(1, 0.5f));
        var arrow = UIFactory.Label(play.RectTransform, "Arrow", "→", 64, mode.Shade);
        arrow.Bold = true;
        arrow.RectTransform.Stretch();

        button.BtnLocked = UIFactory.Button(node, "BtnLocked", "", LockedFace, LockedShade, theme);
        var locked = button.BtnLocked.GetComponent<RectTransform>()!.Stretch();
        ModeTexts(locked, mode.Title, "", theme.LightText, theme.LightText);
        // The {0} must stay in the text: ModeSelectButton uses it as a format and fills it once,
        // so a score of 15000 reads "Best score 15k unlocks". The label takes the spot of the line
        // that ModeTexts leaves out for this face.
        button.TxtUnlockCondition = UIFactory.Label(locked, "TxtUnlockCondition", "Best score {0} unlocks", 38, new Color(1, 1, 1, 0.9f), TextAnchor.MiddleLeft);
        button.TxtUnlockCondition.RectTransform.Place(new Vector2(0, 0), new Vector2(60, 26), new Vector2(480, 60), Vector2.Zero);
        Padlock(locked);
        // The unlocked face shows until BindData sets the two buttons opposite to each other.
        button.BtnLocked.GameObject.SetActive(false);

        var bubble = UIFactory.Panel(node, "Dialogue", Color.White, radius: 30);
        bubble.RaycastTarget = false;
        bubble.OutlineColor = LockedShade;
        bubble.OutlineWidth = 4;
        bubble.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(620, 110), new Vector2(0.5f, 1));
        var hint = UIFactory.Label(bubble.RectTransform, "TxtHint", "Beat that best score in Classic to play " + mode.Title + "!", 34, theme.Text);
        hint.WordWrap = true;
        hint.AutoShrink = true;
        hint.RectTransform.Stretch(16);
        button.Dialogue = bubble.GameObject;
        // Must start hidden: OnClickLocked reads ActiveSelf to choose between showing and hiding,
        // so an active bubble would make the first tap close it.
        button.Dialogue.SetActive(false);
        return button;
    }

    private static void ModeTexts(RectTransform face, string title, string line, Color titleColor, Color lineColor)
    {
        // Relies on the factory giving the button a child named "Label"; if that name changes,
        // Find's result is dereferenced here and fails. SideButton and Tab depend on the same
        // name.
        var label = face.Find("Label")!.GameObject;
        label.SetActive(false);
        var name = UIFactory.Label(face, "TxtMode", title, 74, titleColor, TextAnchor.MiddleLeft);
        name.Bold = true;
        name.ShadowColor = new Color(0, 0, 0, 0.2f);
        name.ShadowOffset = new Vector2(0, -4);
        name.RectTransform.Place(new Vector2(0, 1), new Vector2(60, -22), new Vector2(480, 90), new Vector2(0, 1));
        // The locked face passes an empty line, since its unlock condition is placed at the same
        // spot.
        if (line.Length == 0) return;
        var sub = UIFactory.Label(face, "TxtLine", line, 38, lineColor, TextAnchor.MiddleLeft);
        sub.RectTransform.Place(new Vector2(0, 0), new Vector2(60, 26), new Vector2(500, 60), Vector2.Zero);
    }

    /// <summary>
    /// The pivot is the middle, so "at" is the button's centre: the settings button at (100, -100)
    /// keeps 100 - 65 = 35 to both edges. The corner radius of 65 is half the side of 130, which
    /// makes the square a circle; change both together.
    /// </summary>
    private static Button RoundButton(RectTransform parent, string name, string text, Color face, Color shade, Vector2 anchor, Vector2 at)
    {
        var button = UIFactory.Button(parent, name, text, face, shade);
        var rect = button.GetComponent<RectTransform>()!.Place(anchor, at, new Vector2(130, 130), new Vector2(0.5f, 0.5f));
        rect.GameObject.GetComponent<Image>()!.CornerRadius = 65;
        return button;
    }

    private static Button SideButton(RectTransform parent, string name, string caption, string glyph, Color face, Color shade, float y)
    {
        var button = RoundButton(parent, name, glyph, face, shade, new Vector2(0, 1), new Vector2(120, y));
        var rect = button.GetComponent<RectTransform>()!;
        var icon = rect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        icon.FontSize = 70;
        icon.AutoShrink = false;
        var label = UIFactory.Label(rect, "TxtCaption", caption, 34, Color.White);
        label.Bold = true;
        label.OutlineColor = shade;
        label.OutlineWidth = 4;
        label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -44), new Vector2(200, 50), new Vector2(0.5f, 0.5f));
        return button;
    }

    /// <summary>
    /// The notify view sits on the button, not on the dot, so hiding the dot leaves the component's
    /// own object active; it reaches the dot through Badge. The dot starts hidden.
    /// </summary>
    private static PaviskBadgeNotifyView Badge(Button button)
    {
        var dot = UIFactory.Panel(button.GetComponent<RectTransform>()!, "Badge", Color.FromHex("#E0483E"), radius: 22, shadow: false);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 5;
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(1, 1), new Vector2(-12, -12), new Vector2(44, 44), new Vector2(0.5f, 0.5f));
        var mark = UIFactory.Label(dot.RectTransform, "Mark", "!", 32, Color.White);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        var badge = button.GameObject.AddComponent<PaviskBadgeNotifyView>();
        badge.Badge = dot.GameObject;
        dot.GameObject.SetActive(false);
        return badge;
    }

    private static Button Tab(RectTransform bar, string name, string caption, string glyph, float x, UITheme theme, bool isCurrent = false)
    {
        var face = isCurrent ? theme.Primary : theme.Track;
        var shade = isCurrent ? theme.PrimaryShade : theme.PanelOutline;
        var button = UIFactory.Button(bar, name, glyph, face, shade, theme);
        var rect = button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 14), new Vector2(280, 140));
        var icon = rect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        icon.FontSize = 60;
        icon.Color = isCurrent ? theme.LightText : theme.Text;
        icon.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 0, 40, 0, 0);
        var label = UIFactory.Label(rect, "TxtCaption", caption, 32, isCurrent ? theme.LightText : theme.Text);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(260, 44), new Vector2(0.5f, 0));
        // The current tab stands for the screen already open, so it takes no presses, and Build
        // can drop the returned button.
        if (isCurrent) button.Interactable = false;
        return button;
    }

    // Three white bars: the menu of settings.
    private static void Bars(RectTransform button)
    {
        // The values -1, 0 and 1 give y of -22, 0 and 22; bars 12 high leave gaps of 10. They take
        // no raycasts, so taps go to the button.
        for (var i = -1; i <= 1; i++)
        {
            var bar = UIFactory.Panel(button, "Bar", Color.White, radius: 6, shadow: false);
            bar.RaycastTarget = false;
            bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, i * 22), new Vector2(62, 12));
        }
    }

    // Three steps of a podium: the leaderboard.
    private static void Podium(RectTransform button)
    {
        (float X, float H)[] steps = [(-24, 36), (0, 58), (24, 26)];
        foreach (var (x, h) in steps)
        {
            var step = UIFactory.Panel(button, "Step", Color.White, radius: 4, shadow: false);
            step.RaycastTarget = false;
            // Adding h / 2 puts each step's foot at -30 whatever its height: 58 gives a centre of
            // -1, spanning -30 to 28. Steps 22 wide at a spacing of 24 leave slits of 2.
            step.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -30 + h / 2), new Vector2(22, h));
        }
    }

    // A padlock: a shackle (a white arch with the button's colour inside) over a body.
    private static void Padlock(RectTransform face)
    {
        var shackle = UIFactory.Panel(face, "Shackle", Color.White, radius: 24, shadow: false);
        shackle.RaycastTarget = false;
        shackle.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-80, 22), new Vector2(52, 64), new Vector2(0.5f, 0.5f));
        var hole = UIFactory.Panel(shackle.RectTransform, "Hole", LockedFace, radius: 13, shadow: false);
        hole.RaycastTarget = false;
        hole.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(26, 46));
        // Added after the shackle to cover its lower end: the shackle spans -10 to 54 and the body
        // -43 to 15, so 25 overlap, and the hole's lower end at 3 is covered too.
        var body = UIFactory.Panel(face, "Lock", Color.White, radius: 12, shadow: false);
        body.RaycastTarget = false;
        body.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-80, -14), new Vector2(80, 58), new Vector2(0.5f, 0.5f));
        var keyhole = UIFactory.Panel(body.RectTransform, "Keyhole", LockedShade, radius: 7, shadow: false);
        keyhole.RaycastTarget = false;
        keyhole.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 24));
    }

    // Fruit drifting in the sky at the edges, each with a shine and a leaf.
    private static void Decorations(RectTransform content)
    {
        (float X, float Y, float R, string Hex)[] fruits =
        [
            (0.10f, 0.80f, 54, "#FF6B6B"), (0.80f, 0.885f, 46, "#FFD23F"), (0.06f, 0.30f, 44, "#9BE15D"),
            (0.95f, 0.47f, 70, "#FF9F43"), (0.92f, 0.24f, 40, "#C56CF0"), (0.13f, 0.13f, 52, "#FF8FB1"),
        ];
        // X and Y are fractions of the content's size, used as the anchor, so the fruit keeps its
        // relative place when the content changes shape.
        foreach (var (x, y, r, hex) in fruits)
        {
            var colour = Color.FromHex(hex);
            var fruit = UIFactory.Panel(content, "Fruit", colour.WithAlpha(0.8f), radius: r, shadow: false);
            fruit.RaycastTarget = false;
            // A panel of side 2r with corner radius r is a circle, and leaf and shine scale with r
            // as well. For r = 70 the fruit is 140 wide, the leaf 42 by 25.2 with fully rounded
            // ends, and the shine a circle of 28.
            fruit.RectTransform.Place(new Vector2(x, y), Vector2.Zero, new Vector2(r * 2, r * 2));
            var leaf = UIFactory.Panel(fruit.RectTransform, "Leaf", Color.FromHex("#5CC25A").WithAlpha(0.9f), radius: r * 0.18f, shadow: false);
            leaf.RaycastTarget = false;
            leaf.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(r * 0.25f, 0), new Vector2(r * 0.6f, r * 0.36f));
            var shine = UIFactory.Panel(fruit.RectTransform, "Shine", Color.White.WithAlpha(0.55f), radius: r * 0.2f, shadow: false);
            shine.RaycastTarget = false;
            shine.RectTransform.Place(new Vector2(0.3f, 0.7f), Vector2.Zero, new Vector2(r * 0.4f, r * 0.4f));
        }
    }
}
