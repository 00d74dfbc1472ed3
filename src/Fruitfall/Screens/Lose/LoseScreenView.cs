/*
 * Builds the whole lose screen in code and keeps references to the parts that change at run time.
 * Build creates the view through the screen template, gives it a render texture for the board
 * capture, then lays out the title and score card, the picture beside the high-score list, and the
 * three buttons near the bottom. It sets only starting text, colours and placeholder content, so
 * the score, the counter and the picture need to be set on the built view. The view owns its
 * render texture and disposes it when destroyed.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Keys;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// The screen after a lost run: the score, a picture of the board as it ended, the player's best scores of four
/// periods, and Continue (one per run, for an ad), Replay and Home.
/// </summary>
public sealed class LoseScreenView : BaseView
{
    // A full screen: Esc goes home the way its home button does.
    public override Button? BackKeyButton => BtnHome;

    public const string Address = "LoseScreenView";

    public static readonly Color ContinueAvailableColor = new(1, 1, 1, 1);

    /// <summary>
    /// Opaque red, against the opaque white of ContinueAvailableColor; Build starts the counter in
    /// white, so this colour has to be set explicitly.
    /// </summary>
    public static readonly Color ContinueUsedColor = new(1, 0, 0, 1);

    public TextLabel TxtScore { get; private set; } = null!;

    /// <summary>Shows the board's picture.</summary>
    public Image ImgLose { get; private set; } = null!;

    /// <summary>What the capture camera draws the board into.</summary>
    public RenderTexture RenderTexture { get; private set; } = null!;

    public Button BtnHome { get; private set; } = null!;

    public Button BtnReplay { get; private set; } = null!;

    /// <summary>
    /// Carries three things on its face: the AD badge at the left, its label in the middle and the
    /// ContinueRemain counter at the right.
    /// </summary>
    public Button BtnContinue { get; private set; } = null!;

    public TextLabel TxtContinueRemain { get; private set; } = null!;

    public ButtonPulse ContinueBtnAnimator { get; private set; } = null!;

    public PersonalHighScoreItemAdapter PersonalHighScoreItemAdapter { get; private set; } = null!;

    /// <summary>
    /// Releases the texture that Build created for this view, so it must not be used after the view
    /// is gone. The null check covers a view destroyed before Build assigned it.
    /// </summary>
    protected override void OnDestroyEvent()
    {
        base.OnDestroyEvent();
        RenderTexture?.Dispose();
    }

    /// <summary>
    /// Returns the root object, not the view. Properties start as null and are filled in as the
    /// layout proceeds, so the view is usable only once this method has finished.
    /// </summary>
    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<LoseScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;
        view.RenderTexture = new RenderTexture(MiscValue.CaptureWidth, MiscValue.CaptureHeight);

        var back = content.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#6C4AB6");
        back.GradientBottom = Color.FromHex("#2E2A6B");

        var title = UIFactory.Label(content, "TxtTitle", "Game Over", 110, theme.LightText);
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#3A2470");
        title.OutlineWidth = 6;
        title.ShadowColor = new Color(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);
        // Place takes the anchor, the offset from it, the size and the pivot. With anchor and
        // pivot both at the top centre, a negative y moves the element down from the top edge:
        // this title spans 185 to 315 units below it.
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(900, 130), new Vector2(0.5f, 1));

        var scoreCard = UIFactory.Panel(content, "ScoreCard", theme.Panel, radius: 50);
        scoreCard.OutlineColor = Color.FromHex("#FFC93C");
        scoreCard.OutlineWidth = 8;
        scoreCard.RaycastTarget = false;
        // Spans 335 to 535 below the top, which leaves 45 units before the picture and the score
        // list, both starting at 580.
        scoreCard.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -335), new Vector2(640, 200), new Vector2(0.5f, 1));
        var scoreCaption = UIFactory.Label(scoreCard.RectTransform, "TxtScoreCaption", "SCORE", 40, theme.MutedText);
        scoreCaption.Bold = true;
        scoreCaption.CharacterSpacing = 6;
        scoreCaption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(560, 56), new Vector2(0.5f, 1));
        view.TxtScore = UIFactory.Label(scoreCard.RectTransform, "TxtScore", "0", 104, theme.Primary);
        view.TxtScore.Bold = true;
        // A long score shrinks to fit the 580-unit width instead of running out of the card.
        view.TxtScore.AutoShrink = true;
        view.TxtScore.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(580, 130), new Vector2(0.5f, 0));

        // The picture and the best scores side by side.
        var frame = UIFactory.Panel(content, "SnapshotFrame", Color.White, radius: 34);
        frame.RaycastTarget = false;
        // Pinned to the left edge and taking 50 + 450 = 500 units; the score panel takes 50 + 510
        // = 560 from the right edge. The two therefore need a parent at least 1060 units wide to
        // avoid overlapping.
        frame.RectTransform.Place(new Vector2(0, 1), new Vector2(50, -580), new Vector2(450, 600), new Vector2(0, 1));
        // A picture the board's shape: 360 by 400.
        view.ImgLose = UINode.Create("ImgLose", frame.RectTransform).Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(406, 451), new Vector2(0.5f, 1)).GameObject.AddComponent<Image>();
        // White leaves the texture's own colours untinted.
        view.ImgLose.Color = Color.White;
        view.ImgLose.CornerRadius = 20;
        view.ImgLose.RaycastTarget = false;
        // Build does not connect RenderTexture to this image. The frame shows this plain colour
        // until another texture is assigned.
        view.ImgLose.Texture = Texture.Solid(Color.FromHex("#FFE3C4"), "No snapshot");
        var caption = UIFactory.Label(frame.RectTransform, "TxtSnapshot", "Your last board", 38, theme.MutedText);
        caption.Bold = true;
        // The picture ends 22 + 451 = 473 below the frame's top, leaving 127 of its 600 units. The
        // caption fills 30 to 100 from the bottom, so 27 units stay clear between them.
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 70), new Vector2(0.5f, 0));

        var scoresPanel = UIFactory.Panel(content, "HighScores", theme.Panel.WithAlpha(0.95f), radius: 34);
        scoresPanel.RaycastTarget = false;
        scoresPanel.RectTransform.Place(new Vector2(1, 1), new Vector2(-50, -580), new Vector2(510, 600), new Vector2(1, 1));
        var scoresTitle = UIFactory.Label(scoresPanel.RectTransform, "TxtHighScores", "Your Best", 46, theme.Text);
        scoresTitle.Bold = true;
        scoresTitle.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(440, 60), new Vector2(0.5f, 1));
        var scroll = UIFactory.ScrollView(scoresPanel.RectTransform, "PersonalHighScoreItemAdapter", background: Color.Clear);
        // Insets run left, bottom, right, top. The top one of 76 clears the title, which ends at
        // 14 + 60 = 74. The remaining height is 600 - 78 = 522, enough for four rows of 118 with
        // gaps of 4, which need 484.
        scroll.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 2, 2, 2, 76);
        scroll.Vertical = true;
        view.PersonalHighScoreItemAdapter = scroll.GameObject.AddComponent<PersonalHighScoreItemAdapter>();
        // The list makes its rows from this template. The width of 474 fits inside the scroll
        // area, which is 510 - 4 = 506 wide.
        view.PersonalHighScoreItemAdapter.ItemPrefab = PersonalHighScoreItemView.Build(474);

        view.BtnContinue = UIFactory.Button(content, "BtnContinue", "Continue", theme.Success, theme.SuccessShade, theme);
        var continueRect = view.BtnContinue.GetComponent<RectTransform>()!;
        continueRect.Place(new Vector2(0.5f, 0), new Vector2(0, 600), new Vector2(700, 170), new Vector2(0.5f, 0.5f));
        // The label is looked up by the name the button factory gives it. Renaming that child
        // would make Find return null and the build fail here.
        var continueLabel = continueRect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        continueLabel.FontSize = 64;
        // The side insets of 150 keep the text clear of both ornaments: the badge ends at 36 + 76
        // = 112 from the left, the counter at 30 + 110 = 140 from the right.
        continueLabel.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 150, 10, 150, 10);
        AdBadge(continueRect, theme);
        var remain = UIFactory.Panel(continueRect, "ContinueRemain", new Color(0, 0, 0, 0.22f), radius: 30, shadow: false);
        // The counter lies on top of the button, so it must not take the taps meant for Continue.
        remain.RaycastTarget = false;
        remain.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(110, 64), new Vector2(1, 0.5f));
        view.TxtContinueRemain = UIFactory.Label(remain.RectTransform, "TxtContinueRemain", "1/1", 40, ContinueAvailableColor);
        view.TxtContinueRemain.Bold = true;
        view.TxtContinueRemain.RectTransform.Stretch();
        view.ContinueBtnAnimator = view.BtnContinue.GameObject.AddComponent<ButtonPulse>();

        view.BtnReplay = UIFactory.Button(content, "BtnReplay", "Replay", theme.Primary, theme.PrimaryShade, theme);
        // Centred 180 left of the middle and 330 wide, this spans -345 to -15, and Home mirrors it
        // from 15 to 345. The pair is 690 wide with a gap of 30, just under Continue's 700.
        view.BtnReplay.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(-180, 380), new Vector2(330, 150), new Vector2(0.5f, 0.5f));
        view.BtnHome = UIFactory.Button(content, "BtnHome", "Home", theme.Secondary, theme.SecondaryShade, theme);
        view.BtnHome.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(180, 380), new Vector2(330, 150), new Vector2(0.5f, 0.5f));
        return parts.Root;
    }

    // A white disc marked AD: this button plays an ad.
    private static void AdBadge(RectTransform button, UITheme theme)
    {
        // The radius of 38 is half of the 76-unit size, which makes the panel a circle; change
        // both together.
        var disc = UIFactory.Panel(button, "AdBadge", Color.White, radius: 38, shadow: false);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(76, 76), new Vector2(0, 0.5f));
        var ad = UIFactory.Label(disc.RectTransform, "TxtAd", "AD", 32, theme.SuccessShade);
        ad.Bold = true;
        ad.RectTransform.Stretch();
    }
}
