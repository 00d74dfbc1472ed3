/*
 * Lays out one leaderboard row and writes the numbers on it. Build makes the template that the
 * popup hands to its list adapter, and the item presenter fills a row whenever data is bound to
 * it. The popup presenter also clones the player's row and drives that copy through ShowRankUP,
 * SetRankUp and SetRank during the climb. The two setters share a pattern: each remembers the last
 * number written and skips equal ones, and OnCloned clears that memory.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>A row of the level leaderboard: rank, flag and name on a background, and on the player's row a badge of ranks gained.</summary>
public sealed class PaviskLeaderboardItemView : TViewMono
{
    /// <summary>
    /// The popup sizes its list from this too: eight rows with gaps of 12 take 8 * 132 - 12 = 1044.
    /// </summary>
    public const float RowHeight = 120f;

    public const float RowWidth = 860f;

    public const float RankUpSeconds = 0.3f;

    /// <summary>
    /// The minimum value means nothing written yet; 0 or -1 would not do, since ranks reach 0 and
    /// less past the top level.
    /// </summary>
    private int _shownRank = int.MinValue;
    private int _shownRankUp = int.MinValue;

    public TextLabel RankText { get; set; } = null!;

    public TextLabel NameText { get; set; } = null!;

    public Image FlagImage { get; set; } = null!;

    public Image BackGround { get; set; } = null!;

    public TextLabel RankUpText { get; set; } = null!;

    public GameObject RankUpObject { get; set; } = null!;

    public Sprite? OtherSpriteBg { get; set; }

    public Sprite? YourSpriteBg { get; set; }

    /// <summary>"#" and the rank; the text is rebuilt only when the rank changes, as it does every frame of the climb.</summary>
    public void SetRank(int rank)
    {
        if (rank == _shownRank) return;
        _shownRank = rank;
        RankText.Text = "#" + rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes digits only, as the plus sign is a label of its own. A climb from 68365 to 50227
    /// counts from 0 to 18138.
    /// </summary>
    public void SetRankUp(int count)
    {
        if (count == _shownRankUp) return;
        _shownRankUp = count;
        RankUpText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pops the badge of ranks gained in; on unscaled time, as the popup shows over a paused game.</summary>
    public void ShowRankUP() => RankUpObject.Transform.TweenScale(1f, RankUpSeconds).SetEase(Ease.OutBack).SetUnscaled();

    /// <summary>
    /// After the reset a copy's first number is written even if it equals the last one shown.
    /// </summary>
    protected override void OnCloned(Component original)
    {
        _shownRank = int.MinValue;
        _shownRankUp = int.MinValue;
    }

    /// <summary>The row template.</summary>
    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("LeaderboardItem");
        root.SizeDelta = new Vector2(RowWidth, RowHeight);
        // The presenter hides the player's row through this group's alpha; without it the row
        // would show beneath the floating copy.
        root.GameObject.AddComponent<CanvasGroup>();
        var view = root.GameObject.AddComponent<PaviskLeaderboardItemView>();
        view.OtherSpriteBg = new Sprite(Texture.Solid(Color.White), name: "leaderboard_row_other");
        view.YourSpriteBg = new Sprite(Texture.Solid(Color.FromHex("#FFE7A3")), name: "leaderboard_row_you");
        var back = UIFactory.Panel(root, "BackGround", Color.White, radius: 30, shadow: false);
        back.OutlineColor = Color.FromHex("#E8D2B0");
        back.OutlineWidth = 3;
        back.RaycastTarget = false;
        back.RectTransform.Stretch(4);
        view.BackGround = back;

        view.RankText = UIFactory.Label(root, "RankText", "#0", 40, Color.FromHex("#8A4B00"), TextAnchor.MiddleLeft, theme);
        view.RankText.Bold = true;
        view.RankText.AutoShrink = true;
        view.RankText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(220, 80), new Vector2(0, 0.5f));
        // 72 by 54 is the flags' 4:3 shape; binding swaps only the sprite.
        view.FlagImage = TemplatePopupStyle.Picture(root, "FlagImage", new Vector2(0, 0.5f), new Vector2(300, 0), new Vector2(72, 54));
        // Size 30 is provisional: binding sets 50 or 30.
        view.NameText = UIFactory.Label(root, "NameText", "", 30, theme.Text, TextAnchor.MiddleLeft, theme);
        view.NameText.Bold = true;
        view.NameText.AutoShrink = true;
        view.NameText.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(360, 80), new Vector2(0, 0.5f));

        var badge = UIFactory.Panel(root, "RankUpObject", Color.FromHex("#4CC36B"), radius: 30, shadow: false);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(140, 60), new Vector2(0.5f));
        var arrow = UIFactory.Label(badge.RectTransform, "Plus", "+", 38, Color.White, theme: theme);
        arrow.Bold = true;
        arrow.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(36, 50), new Vector2(0.5f));
        view.RankUpText = UIFactory.Label(badge.RectTransform, "RankUpText", "0", 34, Color.White, theme: theme);
        view.RankUpText.Bold = true;
        view.RankUpText.AutoShrink = true;
        // The plus spans 8 to 44, so the inset of 46 keeps the digits clear of it.
        view.RankUpText.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 46, 4, 10, 4);
        view.RankUpObject = badge.GameObject;
        return root.GameObject;
    }
}
