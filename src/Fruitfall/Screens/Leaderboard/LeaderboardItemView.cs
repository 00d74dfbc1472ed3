/*
 * Builds leaderboard rows in code and fills them from a model. Build makes both the list's row
 * template and the player's own row, which differs in colours, outline and room for the rename
 * button. SetModel then writes the content and switches the rank display, and can be called again
 * whenever a row is reused for another entry. Medals and rank label share one spot, so visibility
 * decides which of them is seen.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>A leaderboard row: a medal for the first three places or the rank, the name, the score, and on the player's own row a button to change the name.</summary>
public sealed class LeaderboardItemView : TViewMono
{
    /// <summary>
    /// Used both for the row's own size and for the list adapter's item size, so a change here
    /// moves the two together.
    /// </summary>
    public const float RowHeight = 132f;

    public const string NoRankText = "N/A";

    public const string AnonymousName = "Anonymous";

    public static readonly Color Gold = Color.FromHex("#FFC93C");

    public static readonly Color Silver = Color.FromHex("#C9D3DC");

    public static readonly Color Bronze = Color.FromHex("#E5A36B");

    public GameObject MedalTop1 { get; set; } = null!;

    public GameObject MedalTop2 { get; set; } = null!;

    public GameObject MedalTop3 { get; set; } = null!;

    public TextLabel TxtRank { get; set; } = null!;

    public TextLabel TxtName { get; set; } = null!;

    public TextLabel TxtScore { get; set; } = null!;

    public Button ChangeNameButton { get; set; } = null!;

    /// <summary>
    /// Sets every changing part on each call, including those to be hidden, because a recycled row
    /// still holds the state of the entry it showed before.
    /// </summary>
    public void SetModel(LeaderboardItemModel model, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(model);
        var rank = model.Rank;
        MedalTop1.SetActive(rank == 1);
        MedalTop2.SetActive(rank == 2);
        MedalTop3.SetActive(rank == 3);
        // The label fills in where no medal applies: rank 2 shows only the silver medal, rank 4
        // shows "4", and an unknown rank shows "N/A".
        TxtRank.GameObject.SetActive(rank is null or > 3);
        TxtRank.Text = rank is { } r ? r.ToString(CultureInfo.InvariantCulture) : NoRankText;
        // Only a null name is replaced; an empty one is shown as it is.
        TxtName.Text = model.Name ?? AnonymousName;
        TxtScore.Text = model.Score.ToString(CultureInfo.InvariantCulture);
        // The flag passed here overrides the visibility chosen in Build, so the player's row has
        // to be filled with isPlayer true to keep its button.
        ChangeNameButton.GameObject.SetActive(isPlayer);
    }

    /// <summary>
    /// Adds a listener without removing earlier ones, so it is meant to be called once per row; a
    /// second call would make one tap run both actions.
    /// </summary>
    public void SetOnClickChangeName(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ChangeNameButton.OnClick.AddListener(action);
    }

    /// <summary>
    /// Changes only the visible text, not the model, so the next SetModel writes its own name over
    /// it.
    /// </summary>
    public void SetName(string name) => TxtName.Text = name;

    /// <summary>Builds a row template <paramref name="width"/> units wide; the player's own row stands out in the screen's accent colour.</summary>
    public static GameObject Build(float width, bool isPlayerRow = false)
    {
        var theme = UITheme.Default;
        var root = UINode.Create(isPlayerRow ? "PlayerItemView" : "LeaderboardItem");
        root.SizeDelta = new Vector2(width, RowHeight);
        var view = root.GameObject.AddComponent<LeaderboardItemView>();
        var back = UIFactory.Panel(root, "Back", isPlayerRow ? Color.FromHex("#FFE7A3") : Color.White.WithAlpha(0.92f), radius: 34, shadow: isPlayerRow);
        back.OutlineColor = isPlayerRow ? Color.FromHex("#FFB020") : theme.PanelOutline;
        back.OutlineWidth = isPlayerRow ? 6 : 3;
        // The background is decoration and does not take pointer input itself.
        back.RaycastTarget = false;
        back.RectTransform.Stretch(4);

        // A fixed square at the left edge holds the three medals and the rank label on top of each
        // other.
        var badge = UINode.Create("Rank", root).Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        view.MedalTop1 = Medal(badge, "MedalTop1", 1, Gold, Color.FromHex("#E0A800"));
        view.MedalTop2 = Medal(badge, "MedalTop2", 2, Silver, Color.FromHex("#98A5B1"));
        view.MedalTop3 = Medal(badge, "MedalTop3", 3, Bronze, Color.FromHex("#B8733E"));
        // Medals are built hidden and this label is not, so a row that has not been filled yet
        // reads "N/A".
        view.TxtRank = UIFactory.Label(badge, "TxtRank", NoRankText, 44, theme.MutedText);
        view.TxtRank.Bold = true;
        view.TxtRank.AutoShrink = true;
        view.TxtRank.RectTransform.Stretch();

        var scoreWidth = 260f;
        // Only the player's row reserves space for the rename button; in other rows the score
        // moves right into it.
        var buttonWidth = isPlayerRow ? 110f : 0f;
        view.TxtName = UIFactory.Label(root, "TxtName", AnonymousName, 48, theme.Text, TextAnchor.MiddleLeft);
        view.TxtName.Bold = true;
        view.TxtName.AutoShrink = true;
        // The name gets what the other columns leave. In a row 900 wide that is 900 - 150 - 260 -
        // 0 - 40 = 450, ending at 600 where the score starts at 610; on the player's row it is
        // 340.
        view.TxtName.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(width - 150 - scoreWidth - buttonWidth - 40, 80), new Vector2(0, 0.5f));

        view.TxtScore = UIFactory.Label(root, "TxtScore", "0", 50, isPlayerRow ? Color.FromHex("#D9642A") : theme.Primary, TextAnchor.MiddleRight);
        view.TxtScore.Bold = true;
        view.TxtScore.AutoShrink = true;
        // Anchored to the right edge and shifted by the button's width: in a 900-wide row the
        // score ends at 870, or at 760 on the player's row, clear of the button that starts at
        // 784.
        view.TxtScore.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30 - buttonWidth, 0), new Vector2(scoreWidth, 80), new Vector2(1, 0.5f));

        // Created for every row, even those that hide it, because SetModel and
        // SetOnClickChangeName use it without a null check.
        view.ChangeNameButton = UIFactory.Button(root, "ChangeNameButton", "", theme.Secondary, theme.SecondaryShade, theme);
        var rename = view.ChangeNameButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(96, 96), new Vector2(1, 0.5f));
        // Half of the 96-unit side, which turns the square button into a circle.
        rename.GameObject.GetComponent<Image>()!.CornerRadius = 48;
        Pencil(rename);
        view.ChangeNameButton.GameObject.SetActive(isPlayerRow);
        return root.GameObject;
    }

    // A white pencil standing on its tip, a pink eraser on top: the sign for "edit".
    private static void Pencil(RectTransform button)
    {
        (string Name, float Y, float Width, float Height, Color Colour)[] parts =
        [
            ("Eraser", 22, 22, 12, Color.FromHex("#FF8FB1")), ("Band", 14, 22, 5, Color.FromHex("#FFE7A3")), ("Body", -2, 22, 28, Color.White),
            ("Tip", -20, 14, 9, Color.White), ("Point", -27, 8, 6, Color.White), ("Lead", -32, 4, 5, UITheme.Default.Text),
        ];
        // The parts run from top to bottom and narrow towards the tip, with widths of 22, 14, 8
        // and 4.
        foreach (var (name, y, width, height, colour) in parts)
        {
            var part = UIFactory.Panel(button, name, colour, radius: name == "Eraser" ? 5 : 1, shadow: false);
            // The pieces lie over the button, so they let taps through to it.
            part.RaycastTarget = false;
            // Four units are added to each height to lift the whole drawing: the eraser goes from
            // 22 to 26, the lead from -32 to -28.
            part.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y + 4), new Vector2(width, height));
        }
    }

    // A round medal with its place on it and two ribbon tails below: gold, silver and bronze for the first three.
    private static GameObject Medal(RectTransform parent, string name, int place, Color face, Color edge)
    {
        // The medal's node fills the badge and holds all its pieces, so SetModel shows or hides
        // the medal with a single call.
        var medal = UINode.Create(name, parent).Stretch();
        // The tails, 16 units left and right of the middle, are created before the disc so that it
        // covers their upper ends.
        foreach (var x in new[] { -16f, 16f })
        {
            // Place 1 has red ribbons, place 2 blue, and any other place green, which here means
            // the third.
            var tail = UIFactory.Panel(medal, "Ribbon", Color.FromHex(place == 1 ? "#E0483E" : place == 2 ? "#41A8F0" : "#5CC25A"), radius: 4, shadow: false);
            tail.RaycastTarget = false;
            tail.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, -4), new Vector2(22, 46), new Vector2(0.5f, 0));
        }
        var disc = UIFactory.Panel(medal, "Disc", face, radius: 40, shadow: false);
        disc.OutlineColor = edge;
        disc.OutlineWidth = 6;
        disc.RaycastTarget = false;
        disc.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(80, 80));
        var shine = UIFactory.Panel(disc.RectTransform, "Shine", Color.White.WithAlpha(0.45f), radius: 12, shadow: false);
        shine.RaycastTarget = false;
        shine.RectTransform.Place(new Vector2(0.3f, 0.72f), Vector2.Zero, new Vector2(24, 24));
        // The number is a child of the disc and stretched over it, so it follows the disc's upward
        // shift; its outline in the edge colour keeps white readable on the light faces.
        var number = UIFactory.Label(disc.RectTransform, "Place", place.ToString(CultureInfo.InvariantCulture), 44, Color.White);
        number.Bold = true;
        number.OutlineColor = edge;
        number.OutlineWidth = 4;
        number.RectTransform.Stretch();
        // Starts hidden, so no medal shows until SetModel finds a matching rank.
        medal.GameObject.SetActive(false);
        return medal.GameObject;
    }
}
