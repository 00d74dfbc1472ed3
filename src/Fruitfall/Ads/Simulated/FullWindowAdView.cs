/*
 * Draws the page that SimulatedAdNetwork reuses for its full-window ads, and switches it between
 * counting down and closable. Build makes the tree, inactive; for each ad the network calls Begin,
 * then ShowCountdown with the full length, then activates the page and calls ShowCountdown again
 * on each frame the ad is up. The view holds no clock and no click handling: the network measures
 * time, decides when to call SetClosable and hit-tests BtnClose and BtnInstall. Whether TxtReward
 * is active doubles as the mark of a rewarded ad, which ShowCountdown and SetClosable both read.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Ads.Simulated;

/// <summary>
/// The picture of a full-window ad of the simulated network: a dark page with the "Ad" badge and who serves it, a
/// card for a made-up game with its install button, and the countdown ring at the top right that turns into the
/// close button when the ad may be closed. A rewarded ad shows its close button from the start and says how long
/// until the reward.
/// </summary>
public sealed class FullWindowAdView : Component
{
    // Whole seconds shown by the countdown, made once: the ring's number changes every second of an ad.
    private static readonly string[] Seconds = MakeSeconds(121);

    /// <summary>
    /// The number last written to the labels, so their text changes only when the whole second
    /// does. -1 lies outside the clamped range and forces the next ShowCountdown to write.
    /// </summary>
    private int _shownSeconds = -1;

    public TextLabel TxtSponsor { get; private set; } = null!;

    public TextLabel TxtFormat { get; private set; } = null!;

    public TextLabel TxtCountdown { get; private set; } = null!;

    public TextLabel TxtReward { get; private set; } = null!;

    public Image Ring { get; private set; } = null!;

    /// <summary>
    /// Parent of the track, ring, hole and number, so they move and hide together. The network also
    /// switches it off directly once a reward is earned.
    /// </summary>
    public RectTransform Countdown { get; private set; } = null!;

    /// <summary>The close button; it takes the pointer through the network, not through the game's interface.</summary>
    public RectTransform BtnClose { get; private set; } = null!;

    /// <summary>
    /// The network's second click target: a press and release on it reports OnClicked and leaves
    /// the page open.
    /// </summary>
    public RectTransform BtnInstall { get; private set; } = null!;

    /// <summary>Shows a new ad: who serves it, its kind, and whether its close button is there from the start.</summary>
    public void Begin(string sponsor, string format, bool isRewarded)
    {
        TxtSponsor.Text = "Sponsored by " + sponsor;
        TxtFormat.Text = format;
        TxtReward.GameObject.SetActive(isRewarded);
        // Makes the first ShowCountdown write even if this ad starts on the second the last one
        // stopped at. TxtReward relies on it, because its text is not updated while it is inactive
        // and may date from an earlier rewarded ad.
        _shownSeconds = -1;
        // Has to follow the switching of TxtReward above, which SetClosable reads to choose the
        // layout.
        SetClosable(isRewarded);
    }

    /// <summary>The countdown: <paramref name="left"/> seconds of <paramref name="total"/>.</summary>
    public void ShowCountdown(float left, float total)
    {
        // The ring starts full and empties. The network passes length minus elapsed time, which
        // turns negative when an ad stays open past its end, so the ratio is clamped; a zero total
        // is caught first because 0 / 0 gives NaN, which Math.Clamp lets through.
        Ring.FillAmount = total <= 0f ? 0f : Math.Clamp(left / total, 0f, 1f);
        // Rounded up: 4.2 seconds left shows 5, and 0 appears only when the time is used up.
        // Anything above 120 shows as 120, while the ring keeps following the exact ratio.
        var seconds = Math.Clamp((int)MathF.Ceiling(left), 0, Seconds.Length - 1);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TxtCountdown.Text = Seconds[seconds];
        // Zero is reached on the frame where elapsed time meets the length, the same condition on
        // which the network grants the reward.
        if (TxtReward.GameObject.ActiveSelf) TxtReward.Text = seconds > 0 ? "Reward in " + Seconds[seconds] + " s" : "Reward earned!";
    }

    /// <summary>Swaps the countdown ring for the close button, or back.</summary>
    public void SetClosable(bool isClosable)
    {
        BtnClose.GameObject.SetActive(isClosable);
        // Other ads show either the ring or the cross; a rewarded ad shows both, since it can be
        // closed while the reward is still being counted.
        Countdown.GameObject.SetActive(!isClosable || TxtReward.GameObject.ActiveSelf);
        // With both visible the ring moves 130 units left of the button. Each is 112 wide, which
        // leaves a gap of 18.
        if (isClosable && TxtReward.GameObject.ActiveSelf) Countdown.AnchoredPosition = new Vector2(-220, -90);
        else Countdown.AnchoredPosition = new Vector2(-90, -90);
    }

    /// <summary>Builds the page, inactive, stretched over <paramref name="parent"/>.</summary>
    public static FullWindowAdView Build(Transform parent)
    {
        var theme = UITheme.Default;
        var page = UIFactory.Panel(parent, "FullWindowAd", Color.FromHex("#141826"), radius: 0, shadow: false);
        page.GradientBottom = Color.FromHex("#22283A");
        page.RectTransform.Stretch();
        var view = page.GameObject.AddComponent<FullWindowAdView>();

        var badge = UIFactory.Panel(page.RectTransform, "AdBadge", Color.FromHex("#FFD23F"), radius: 22, shadow: false);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(48, -56), new Vector2(96, 56), new Vector2(0, 1));
        var badgeText = UIFactory.Label(badge.RectTransform, "TxtAd", "Ad", 38, Color.FromHex("#2B2B2B"));
        badgeText.Bold = true;
        badgeText.RectTransform.Stretch();
        view.TxtSponsor = UIFactory.Label(page.RectTransform, "TxtSponsor", "", 36, Color.FromHex("#AEB6C8"), TextAnchor.MiddleLeft);
        view.TxtSponsor.AutoShrink = true;
        view.TxtSponsor.RectTransform.Place(new Vector2(0, 1), new Vector2(168, -56), new Vector2(640, 56), new Vector2(0, 1));

        // Same anchor, offset, size and pivot as CloseButton, so the cross takes the ring's exact
        // place when they swap.
        view.Countdown = UINode.Create("Countdown", page.RectTransform).Place(new Vector2(1, 1), new Vector2(-90, -90), new Vector2(112, 112), new Vector2(0.5f));
        var track = UIFactory.Panel(view.Countdown, "Track", Color.White.WithAlpha(0.16f), radius: 56, shadow: false);
        track.RaycastTarget = false;
        track.RectTransform.Stretch();
        view.Ring = UIFactory.Panel(view.Countdown, "Ring", Color.White.WithAlpha(0.85f), radius: 56, shadow: false);
        view.Ring.RaycastTarget = false;
        // Radial filling lets FillAmount cut the disc down to a wedge as time passes.
        view.Ring.Type = ImageType.Filled;
        view.Ring.FillMethod = FillMethod.Radial360;
        view.Ring.RectTransform.Stretch();
        // Covers the middle of the ring so that only a 12-unit band shows: 112 less 12 on each
        // side is 88, a circle at radius 44. It is made after the ring and before the number to
        // lie between them.
        var hole = UIFactory.Panel(view.Countdown, "Hole", Color.FromHex("#1B2030"), radius: 44, shadow: false);
        hole.RaycastTarget = false;
        hole.RectTransform.Stretch(12);
        view.TxtCountdown = UIFactory.Label(view.Countdown, "TxtCountdown", "", 48, Color.White);
        view.TxtCountdown.Bold = true;
        view.TxtCountdown.RectTransform.Stretch();

        view.BtnClose = CloseButton(page.RectTransform);

        var card = UIFactory.Panel(page.RectTransform, "Card", Color.FromHex("#FF9F43"), radius: 64);
        card.GradientBottom = Color.FromHex("#F2574F");
        card.RaycastTarget = false;
        // The contents are packed tightly into the 1080 height: icon 120 to 440, title 500 to 610,
        // pitch 620 to 770, rating 790 to 850, all from the top. The install button starts at 858,
        // so enlarging one item means moving others.
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(880, 1080));
        var icon = UIFactory.Panel(card.RectTransform, "GameIcon", Color.White, radius: 72);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(320, 320), new Vector2(0.5f, 1));
        Fruit(icon.RectTransform, "Berry", Color.FromHex("#E8394A"), new Vector2(-50, 30), 150);
        Fruit(icon.RectTransform, "Lime", Color.FromHex("#7BC043"), new Vector2(60, -40), 130);
        Fruit(icon.RectTransform, "Plum", Color.FromHex("#8E5BD0"), new Vector2(-30, -80), 90);
        var title = UIFactory.Label(card.RectTransform, "TxtGame", "Juicy Orchard", 84, Color.White);
        title.Bold = true;
        title.ShadowColor = new Color(0, 0, 0, 0.2f);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(800, 110), new Vector2(0.5f, 1));
        var pitch = UIFactory.Label(card.RectTransform, "TxtPitch", "Grow the biggest fruit in the valley.\nFree to play!", 46, Color.White.WithAlpha(0.92f));
        pitch.WordWrap = true;
        pitch.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -620), new Vector2(760, 150), new Vector2(0.5f, 1));
        var rating = UIFactory.Label(card.RectTransform, "TxtRating", "Rated 4.8 by 120k players", 38, Color.White.WithAlpha(0.8f));
        rating.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -790), new Vector2(760, 60), new Vector2(0.5f, 1));
        var install = UIFactory.Button(card.RectTransform, "BtnInstall", "Install", theme.Success, theme.SuccessShade);
        ((RectTransform)install.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(520, 132), new Vector2(0.5f, 0));
        view.BtnInstall = ((RectTransform)install.Transform);

        view.TxtReward = UIFactory.Label(page.RectTransform, "TxtReward", "", 50, Color.FromHex("#FFD23F"));
        view.TxtReward.Bold = true;
        view.TxtReward.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(900, 80), new Vector2(0.5f, 0));
        view.TxtFormat = UIFactory.Label(page.RectTransform, "TxtFormat", "", 34, Color.FromHex("#7D879C"));
        view.TxtFormat.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(900, 60), new Vector2(0.5f, 0));
        page.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A round close button with a drawn cross, at the top right.</summary>
    internal static RectTransform CloseButton(Transform parent)
    {
        // A radius of half the 112-unit side makes the square a circle.
        var button = UIFactory.Panel(parent, "BtnClose", Color.White.WithAlpha(0.92f), radius: 56, shadow: false);
        button.RectTransform.Place(new Vector2(1, 1), new Vector2(-90, -90), new Vector2(112, 112), new Vector2(0.5f));
        var cross = UINode.Create("Cross", button.RectTransform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(56, 56)).GameObject.AddComponent<Image>();
        cross.Texture = CrossTexture(Color.FromHex("#1B2030"));
        cross.RaycastTarget = false;
        return button.RectTransform;
    }

    // Two rounded strokes corner to corner, smoothed over a pixel at their edges.
    private static Texture CrossTexture(Color colour)
    {
        const int size = 64;
        const float half = 5f;
        return Texture.Generate(size, size, (x, y) =>
        {
            float px = x + 0.5f, py = y + 0.5f;
            // The nearer of the two diagonals decides, which joins them into one cross. Ends at 10
            // and 54 leave room inside the 64 pixels for the stroke's half width and its soft
            // edge.
            var distance = MathF.Min(Stroke(px, py, 10, 10, 54, 54), Stroke(px, py, 10, 54, 54, 10));
            // Full cover up to a distance of 4.5, none from 5.5, and exactly 0.5 at 5.
            var cover = Math.Clamp(half + 0.5f - distance, 0f, 1f);
            return colour.WithAlpha(cover);
        }, "ad_close_cross");
    }

    /// <summary>
    /// Distance from a point to the segment between a and b. The two ends must differ, or the
    /// division is by zero.
    /// </summary>
    private static float Stroke(float x, float y, float ax, float ay, float bx, float by)
    {
        // Position of the nearest point along the segment, clamped so that points beyond an end
        // measure to that end, which rounds the stroke's tips. For (10, 54) against (10, 10) to
        // (54, 54), t is 0.5, the nearest point is (32, 32) and the distance about 31.1.
        var t = Math.Clamp(((x - ax) * (bx - ax) + (y - ay) * (by - ay)) / ((bx - ax) * (bx - ax) + (by - ay) * (by - ay)), 0f, 1f);
        var dx = x - (ax + t * (bx - ax));
        var dy = y - (ay + t * (by - ay));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Size is the diameter, and the highlight scales with it: at 150 the shine is 33 by 30, set 27
    /// left and 30 up from the centre.
    /// </summary>
    private static void Fruit(RectTransform icon, string name, Color colour, Vector2 at, float size)
    {
        var fruit = UIFactory.Panel(icon, name, colour, radius: size / 2, shadow: false);
        fruit.GradientBottom = colour.Shade(-0.25f);
        fruit.RaycastTarget = false;
        fruit.RectTransform.Place(new Vector2(0.5f), at, new Vector2(size, size));
        var shine = UIFactory.Panel(fruit.RectTransform, "Shine", Color.White.WithAlpha(0.55f), radius: size / 10, shadow: false);
        shine.RaycastTarget = false;
        shine.RectTransform.Place(new Vector2(0.5f), new Vector2(-size * 0.18f, size * 0.2f), new Vector2(size * 0.22f, size * 0.2f));
    }

    /// <summary>
    /// Each index holds its own number as text, so a count of 121 ends at "120". ShowCountdown
    /// clamps to the array's length, so the count also sets the highest number shown.
    /// </summary>
    private static string[] MakeSeconds(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
