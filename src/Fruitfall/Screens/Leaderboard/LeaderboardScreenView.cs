/*
 * Builds the leaderboard screen in code and keeps the references needed to fill it later. Build
 * starts from the screen template, adds the decoration, tabs, list and own row, stores the
 * changeable parts on the view and returns the root object. Loading scores and answering taps are
 * not done here; the view only exposes its adapter, own row, tab buttons and back button.
 * ShowStatus can change the layout afterwards, and it relies on the label and scroll rectangle
 * that Build sets, so Build calls it last.
 */
using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>
/// The leaderboard: a row of period tabs, the best players of the chosen period with medals for the first three,
/// the player's own row below the list with the button to change the name, and a line that says when the scores
/// shown are this computer's own because the leaderboard cannot be reached.
/// </summary>
public sealed class LeaderboardScreenView : BaseView
{
    /// <summary>
    /// Reads BtnBack at each access, so it yields a button only once Build has assigned one.
    /// </summary>
    public override Button? BackKeyButton => BtnBack;

    public const string Address = "LeaderboardScreenView";

    /// <summary>The tabs, in display order; the first is chosen at every opening.</summary>
    public static readonly IReadOnlyList<(HighScoreType Type, string Caption)> Tabs =
    [
        (HighScoreType.Daily, "Daily"), (HighScoreType.Weekly, "Weekly"), (HighScoreType.Monthly, "Monthly"), (HighScoreType.AllTime, "All Time"),
    ];

    /// <summary>
    /// Offset from the top of the screen, hence negative. The tab bar starts at 390 and is 130
    /// high, so it ends at 520 and leaves a gap of 40 above the board.
    /// </summary>
    private const float ListTop = -560f;

    // The scene's tab bar runs along the bottom of this screen: the own row and the list stand above it.
    private const float TabBarRoom = 250f;
    /// <summary>
    /// Used both for the label's own height and for the room ShowStatus leaves above the list; the
    /// two must stay equal or the text and the rows overlap.
    /// </summary>
    private const float StatusHeight = 96f;

    public LeaderboardItemAdapter ItemsAdapter { get; private set; } = null!;

    /// <summary>The player's own row, outside the list.</summary>
    public LeaderboardItemView PlayerItemView { get; private set; } = null!;

    /// <summary>
    /// Filled by Build in the order of Tabs, so index i here belongs to Tabs[i]; empty before that.
    /// </summary>
    public HighScoreTypeButton[] TypeButtons { get; private set; } = [];

    public Button BtnBack { get; private set; } = null!;

    /// <summary>Says why the list shows what it shows; hidden while it shows the online ranking.</summary>
    public TextLabel TxtStatus { get; private set; } = null!;

    /// <summary>
    /// Kept so that ShowStatus can change the list's top inset after the screen is built.
    /// </summary>
    private RectTransform _scroll = null!;

    /// <summary>Shows <paramref name="text"/> above the list, or hides the line when it is null; the list makes room for it.</summary>
    public void ShowStatus(string? text)
    {
        // Only null hides the line: an empty string counts as shown and still takes its room.
        // Hiding leaves the old text in the label.
        var shown = text != null;
        TxtStatus.GameObject.SetActive(shown);
        if (shown) TxtStatus.Text = text!;
        // The last inset is the top one. With a status it is 96 + 16 = 112, just where the label
        // ends, as that starts 16 below the board's edge; without one the list moves up to 16.
        _scroll.SetInsets(Vector2.Zero, Vector2.One, 10, 10, 10, shown ? StatusHeight + 16 : 16);
    }

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<LeaderboardScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;

        var back = content.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#46B3F0");
        back.GradientBottom = Color.FromHex("#6C4AB6");
        Sparkles(content);

        view.BtnBack = UIFactory.Button(content, "BtnBack", "←", theme.Secondary, theme.SecondaryShade, theme);
        // Centred 100 units in from the top left corner; at 130 wide its edges stay 35 from both
        // sides. The corner radius of 65 is half the size, which makes the button round.
        var backRect = view.BtnBack.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(130, 130), new Vector2(0.5f, 0.5f));
        backRect.GameObject.GetComponent<Image>()!.CornerRadius = 65;
        var arrow = backRect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        arrow.FontSize = 76;
        arrow.Bold = true;
        arrow.AutoShrink = false;

        Trophy(content);
        var title = UIFactory.Label(content, "TxtTitle", "Leaderboard", 104, Color.FromHex("#FFF6E9"));
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#3A2470");
        title.OutlineWidth = 8;
        title.ShadowColor = new Color(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);
        // Shifted 60 to the right to leave room for the trophy: the box is 760 wide, so its left
        // edge lies at 60 - 380 = -320 from the centre, and the cup is centred at -385.
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(60, -230), new Vector2(760, 130), new Vector2(0.5f, 1));

        var tabs = UIFactory.Panel(content, "Tabs", new Color(0.1f, 0.05f, 0.3f, 0.28f), radius: 56, shadow: false);
        tabs.RaycastTarget = false;
        tabs.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(1000, 130), new Vector2(0.5f, 1));
        view.TypeButtons = new HighScoreTypeButton[Tabs.Count];
        // The bar's 1000 units less 10 of padding at each end, shared equally. Four tabs get 245
        // each, and a further entry in Tabs would narrow them all.
        var tabWidth = (1000f - 20f) / Tabs.Count;
        // Positions are tab centres measured from the bar's left edge: 132.5, 377.5, 622.5 and
        // 867.5 for four tabs. Each is drawn 12 narrower than its share, which leaves that much
        // between neighbours.
        for (var i = 0; i < Tabs.Count; i++)
            view.TypeButtons[i] = Tab(tabs.RectTransform, Tabs[i].Type, Tabs[i].Caption, new Vector2(10 + tabWidth * i + tabWidth / 2, 0), new Vector2(tabWidth - 12, 108), theme);

        var board = UIFactory.Panel(content, "Board", theme.Panel.WithAlpha(0.97f), radius: 48);
        board.OutlineColor = theme.PanelOutline;
        board.OutlineWidth = 6;
        board.RaycastTarget = false;
        // The bottom inset is 330 + 250 = 580. The "YOU" caption starts at 512 and is 50 high, so
        // it ends at 562, just below the board. Moving the caption or the own row means checking
        // this number too.
        board.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 40, 330 + TabBarRoom, 40, -ListTop);

        view.TxtStatus = UIFactory.Label(board.RectTransform, "TxtStatus", "", 40, theme.MutedText);
        view.TxtStatus.Bold = true;
        // Wrapping and shrinking together keep a long message inside the fixed box, since the list
        // makes room for StatusHeight and no more.
        view.TxtStatus.WordWrap = true;
        view.TxtStatus.AutoShrink = true;
        view.TxtStatus.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(900, StatusHeight), new Vector2(0.5f, 1));

        var scroll = UIFactory.ScrollView(board.RectTransform, "ItemsAdapter", background: Color.Clear);
        scroll.Vertical = true;
        view._scroll = scroll.GetComponent<RectTransform>()!;
        view.ItemsAdapter = scroll.GameObject.AddComponent<LeaderboardItemAdapter>();
        // The list's rows come from this template, 960 wide; the player's row below is built
        // separately at 1000 and 12 units higher.
        view.ItemsAdapter.ItemPrefab = LeaderboardItemView.Build(960);

        var you = UIFactory.Label(content, "TxtYou", "YOU", 34, Color.FromHex("#FFF6E9"));
        you.Bold = true;
        you.CharacterSpacing = 6;
        you.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 262 + TabBarRoom), new Vector2(400, 50), new Vector2(0.5f, 0));
        var own = LeaderboardItemView.Build(1000, isPlayerRow: true);
        // Parented before it is placed, because the anchors given to Place refer to the parent's
        // rectangle.
        own.GetComponent<RectTransform>()!.SetParent(content, false);
        own.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 110 + TabBarRoom), new Vector2(1000, LeaderboardItemView.RowHeight + 12), new Vector2(0.5f, 0));
        view.PlayerItemView = own.GetComponent<LeaderboardItemView>()!;
        // Gives the row an empty model with a score of 0, so it has defined content until the real
        // one is set.
        view.PlayerItemView.SetModel(new LeaderboardItemModel(null, null, 0), isPlayer: true);
        // Must follow the creation of TxtStatus and _scroll, both of which it uses; it also gives
        // the list its first insets.
        view.ShowStatus(null);
        return parts.Root;
    }

    /// <summary>
    /// Makes one tab from a button whose own face and label are made invisible, with two looks laid
    /// over it: a yellow panel for the chosen state and plain text for the other. The caption is
    /// therefore created twice, and a change to it must reach both labels.
    /// </summary>
    private static HighScoreTypeButton Tab(RectTransform bar, HighScoreType type, string caption, Vector2 at, Vector2 size, UITheme theme)
    {
        var button = UIFactory.Button(bar, "Tab" + type, "", Color.Clear, Color.Clear, theme);
        var rect = button.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), at, size, new Vector2(0.5f, 0.5f));
        rect.Find("Label")!.GameObject.SetActive(false);
        var face = rect.GameObject.GetComponent<Image>()!;
        face.Color = Color.Clear;
        face.ShadowColor = Color.Clear;

        var on = UIFactory.Panel(rect, "Active", Color.FromHex("#FFC93C"), radius: 48);
        on.OutlineColor = Color.FromHex("#E0A800");
        on.OutlineWidth = 5;
        // The panel covers the whole button, so it must not take the touches meant for the button
        // beneath.
        on.RaycastTarget = false;
        on.RectTransform.Stretch();
        var onText = UIFactory.Label(on.RectTransform, "TxtCaption", caption, 44, theme.Text);
        onText.Bold = true;
        onText.AutoShrink = true;
        onText.RectTransform.Stretch(10);

        var off = UINode.Create("Inactive", rect).Stretch();
        var offText = UIFactory.Label(off, "TxtCaption", caption, 42, Color.White.WithAlpha(0.9f));
        offText.Bold = true;
        offText.AutoShrink = true;
        offText.RectTransform.Stretch(10);

        var tab = rect.GameObject.AddComponent<HighScoreTypeButton>();
        tab.Type = type;
        tab.ActiveObjects = [on.GameObject];
        tab.InactiveObjects = [off.GameObject];
        // Called on the tab component, not on its GameObject, and only after both object lists are
        // assigned. Every tab starts unchosen; selecting the first is left to the caller.
        tab.SetActive(false);
        return tab;
    }

    // A gold cup: a bowl, two handles, a stem and a base.
    private static void Trophy(RectTransform content)
    {
        // Beside the title: the currency bar takes the top of the screen.
        var cup = UINode.Create("Trophy", content).Place(new Vector2(0.5f, 1), new Vector2(-385, -290), new Vector2(120, 110), new Vector2(0.5f, 0.5f));
        // Shares the gold of the leaderboard rows, so a change there also recolours the cup.
        var gold = LeaderboardItemView.Gold;
        var edge = Color.FromHex("#E0A800");
        foreach (var x in new[] { -52f, 52f })
        {
            // The clear face leaves just the outline, which reads as a ring. Each handle spans 30
            // to 74 from the middle and the bowl reaches 46, so their inner sides overlap the
            // bowl.
            var handle = UIFactory.Panel(cup, "Handle", Color.Clear, radius: 22, shadow: false);
            handle.OutlineColor = edge;
            handle.OutlineWidth = 9;
            handle.RaycastTarget = false;
            handle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 18), new Vector2(44, 50));
        }
        // The pieces overlap to look like one shape: the bowl reaches down to -23 and the stem
        // starts at -19, the stem ends at -49 and the base starts at -41.
        Part(cup, "Bowl", gold, edge, new Vector2(0, 16), new Vector2(92, 78), 30);
        Part(cup, "Stem", edge, edge, new Vector2(0, -34), new Vector2(22, 30), 4);
        Part(cup, "Base", gold, edge, new Vector2(0, -50), new Vector2(74, 18), 8);
        var shine = UIFactory.Panel(cup, "Shine", Color.White.WithAlpha(0.5f), radius: 8, shadow: false);
        shine.RaycastTarget = false;
        shine.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-22, 30), new Vector2(16, 34));
    }

    /// <summary>
    /// Adds one outlined piece of the cup; the position is the piece's offset from the parent's
    /// centre.
    /// </summary>
    private static void Part(RectTransform parent, string name, Color face, Color edge, Vector2 at, Vector2 size, float radius)
    {
        var part = UIFactory.Panel(parent, name, face, radius: radius, shadow: false);
        part.OutlineColor = edge;
        part.OutlineWidth = 4;
        part.RaycastTarget = false;
        part.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size);
    }

    // A few soft stars in the sky around the title.
    private static void Sparkles(RectTransform content)
    {
        (float X, float Y, float Size)[] stars = [(0.12f, 0.9f, 54), (0.86f, 0.93f, 44), (0.93f, 0.84f, 30), (0.22f, 0.83f, 28), (0.78f, 0.86f, 24)];
        foreach (var (x, y, size) in stars)
        {
            var star = UIFactory.Label(content, "Star", "★", size, Color.FromHex("#FFF3B0").WithAlpha(0.75f));
            star.RaycastTarget = false;
            // X and Y are fractions of the screen used as anchors, with Y counted from the bottom,
            // so the stars keep their relative places at other screen sizes. The box is 1.4 times
            // the font size, 75.6 for the largest star, to leave room around the glyph.
            star.RectTransform.Place(new Vector2(x, y), Vector2.Zero, new Vector2(size * 1.4f, size * 1.4f));
        }
    }
}
