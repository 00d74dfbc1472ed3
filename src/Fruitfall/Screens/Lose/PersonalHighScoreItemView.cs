/*
 * Builds the template of a high-score row and holds the references its presenter fills in. Build
 * puts a title above a line of equal chips, each with a numbered medal and a score label. The
 * label and the chip object of a slot are stored at the same index of two arrays, so the presenter
 * can write the text and show or hide the chip together.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Lose;

/// <summary>A high-score row: the period's title and one chip per kept score, best first.</summary>
public sealed class PersonalHighScoreItemView : TViewMono
{
    /// <summary>
    /// Tied to MedalColors, which needs a colour for each slot, and to the gap count in slotWidth.
    /// </summary>
    public const int SlotCount = 3;

    /// <summary>
    /// Fits the title's 10 + 40 from the top and the chips' 12 + 54 from the bottom, 116 units in
    /// all, with 2 to spare. The list adapter uses it as its item size too.
    /// </summary>
    public const float RowHeight = 118f;

    private static readonly Color[] MedalColors = [Color.FromHex("#FFC93C"), Color.FromHex("#C9D3DC"), Color.FromHex("#E5A36B")];

    public TextLabel TxtTitle { get; set; } = null!;

    /// <summary>The score text of each slot.</summary>
    public TextLabel[] TxtScores { get; set; } = [];

    /// <summary>The object of each slot, shown only while the slot holds a score; same order as <see cref="TxtScores"/>.</summary>
    public GameObject[] Scores { get; set; } = [];

    /// <summary>Builds the row template, <paramref name="width"/> units wide.</summary>
    public static GameObject Build(float width)
    {
        var theme = UITheme.Default;
        var root = UINode.Create("PersonalHighScoreItem");
        root.SizeDelta = new Vector2(width, RowHeight);
        var view = root.GameObject.AddComponent<PersonalHighScoreItemView>();
        var back = UIFactory.Panel(root, "Back", Color.White.WithAlpha(0.75f), radius: 26, shadow: false);
        back.RaycastTarget = false;
        back.RectTransform.Stretch(6);

        view.TxtTitle = UIFactory.Label(root, "TxtTitle", "", 30, theme.MutedText, TextAnchor.MiddleLeft);
        view.TxtTitle.Bold = true;
        view.TxtTitle.RectTransform.Place(new Vector2(0, 1), new Vector2(26, -10), new Vector2(width - 52, 40), new Vector2(0, 1));

        // Takes off the side margins of 26 each and the two gaps of 12 between three chips. For a
        // width of 474 that leaves 398 / 3, about 132.7 per chip.
        var slotWidth = (width - 52 - 2 * 12) / SlotCount;
        view.TxtScores = new TextLabel[SlotCount];
        view.Scores = new GameObject[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = UINode.Create("Score" + (i + 1), root)
                .Place(new Vector2(0, 0), new Vector2(26 + i * (slotWidth + 12), 12), new Vector2(slotWidth, 54), Vector2.Zero);
            var chip = slot.GameObject.AddComponent<Image>();
            chip.Color = theme.Track.WithAlpha(0.7f);
            chip.CornerRadius = 28;
            chip.RaycastTarget = false;
            var medal = UINode.Create("Medal", slot).Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
            var medalImage = medal.GameObject.AddComponent<Image>();
            // Indexing throws if SlotCount grows beyond the number of colours.
            medalImage.Color = MedalColors[i];
            medalImage.CornerRadius = 20;
            medalImage.RaycastTarget = false;
            var rank = UIFactory.Label(medal, "Rank", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26, theme.LightText);
            rank.Bold = true;
            rank.RectTransform.Stretch();
            var score = UIFactory.Label(slot, "TxtScore", "", 36, theme.Text);
            score.Bold = true;
            // At a row width of 474 the text gets only about 70 units after its insets, so longer
            // scores have to shrink.
            score.AutoShrink = true;
            // The left inset of 52 clears the medal, which ends at 8 + 40 = 48.
            score.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 52, 0, 10, 0);
            view.TxtScores[i] = score;
            view.Scores[i] = slot.GameObject;
        }
        return root.GameObject;
    }
}
