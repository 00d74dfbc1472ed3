/*
 * Creates the object tree of the display over the board in code and hands its parts to the view.
 * The two public methods differ only in the view type and address they give to Build, which takes
 * root, content and view from ViewTemplates.Screen and runs one builder per area. Those builders
 * hang their nodes under content and store in the view what must be reached later; none reads what
 * another has stored. The coin and butterfly sprites are loaded while building, so the current
 * container must already resolve IGameAssets.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Screens.Boosters;
using Fruitfall.Screens.Butterfly;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Highlight;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.GamePlay;

/// <summary>
/// Builds the gameplay display around the board: pause, level bar and collection across the top; combo, score and
/// next item below them; the item ladder and the three booster buttons under the container. Nothing in the middle
/// takes touches, so drags reach the board.
/// </summary>
public static class GamePlayScreenLayout
{
    /// <summary>How many steps the item ladder shows.</summary>
    public const int LadderLength = 11;

    /// <summary>The band along the bottom that a banner ad takes (50 points); the booster buttons and the ladder stand above it.</summary>
    public const float BottomBandHeight = 131f;

    /// <summary>
    /// Indexed by booster slot in BuildBoosters, so the order is that of the buttons from left to
    /// right, and a fourth slot there needs a fourth id here or the lookup throws.
    /// </summary>
    private static readonly string[] FtueSteps = ["first_booster", "second_booster", "third_booster"];

    /// <summary>
    /// The view type does more than name the screen: BuildScore tests for it and adds the
    /// best-score line for this one alone.
    /// </summary>
    public static GameObject BuildHighestScore() => Build<HighestScoreGamePlayScreenView>(HighestScoreGamePlayScreenView.Address);

    public static GameObject BuildLevel() => Build<LevelGamePlayScreenView>(LevelGamePlayScreenView.Address);

    /// <summary>
    /// The new() constraint lets the template create the view itself. The view comes back with its
    /// references still null, and the steps below fill them before the root is returned.
    /// </summary>
    private static GameObject Build<TView>(string address) where TView : BaseGamePlayScreenView, new()
    {
        var parts = ViewTemplates.Screen<TView>(address);
        var view = parts.View;
        var content = parts.Content;
        var theme = RunScreenStyle.Theme;

        // The two round buttons mirror each other: centred 96 in from their side and 104 down, a
        // 124 button covers 34 to 158 from the edge. The level bar uses the same 104, which keeps
        // the three on one line.
        view.BtnSetting = RunScreenStyle.RoundButton(content, "BtnSetting", 124, theme.Secondary, theme.SecondaryShade, RunScreenStyle.PauseGlyph);
        view.BtnSetting.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(96, -104), new Vector2(124, 124), new Vector2(0.5f));
        view.BtnCollection = RunScreenStyle.RoundButton(content, "BtnCollection", 124, theme.Primary, theme.PrimaryShade, RunScreenStyle.CollectionGlyph);
        view.BtnCollection.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-96, -104), new Vector2(124, 124), new Vector2(0.5f));

        // The order of these calls sets the order of the children under content. The references do
        // not depend on it, as the builders write separate properties of the view.
        BuildLevelBar(view, content);
        BuildScore(view, content);
        BuildCombo(view, content);
        BuildNextItem(view, content);
        BuildCurrency(view, content);
        BuildLadder(view, content);
        BuildBoosters(view, content);
        BuildTutorialHand(view, content);
        // The firework's rockets leave from here, under the score card, and fly down to their fruits.
        UINode.Create("FireworkSpawnPoint", content).Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(10, 10), new Vector2(0.5f))
            .GameObject.AddComponent<FireworkSpawnPoint>();
        view.Butterfly = BuildButterfly(content);
        return parts.Root;
    }

    /// <summary>
    /// Layers a track, a fill and two round badges in one group. The fill is 5 smaller than the
    /// track on all sides (590 by 40 in 600 by 50), so the track shows as a rim around it.
    /// </summary>
    private static void BuildLevelBar(BaseGamePlayScreenView view, RectTransform content)
    {
        var theme = RunScreenStyle.Theme;
        var group = UINode.Create("LevelBar", content).Place(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(600, 120), new Vector2(0.5f));
        var track = RunScreenStyle.Shape(group, "Track", Color.FromHex("#5B3A29").WithAlpha(0.55f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 50), 25);
        track.OutlineColor = Color.White;
        track.OutlineWidth = 5;
        var fill = RunScreenStyle.Shape(group, "ImgLevelProgress", theme.Success, new Vector2(0.5f), Vector2.Zero, new Vector2(590, 40), 20);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The badges overlap the ends of the bar: a 112 badge centred at -270 reaches to -214,
        // while the fill starts at -295. Measured from the left, 0.135 of 590 is about 80 and ends
        // near -215, so a smaller amount would lie wholly within the badge's span.
        fill.FillAmount = 0.135f;
        view.ImgLevelProgress = fill;
        view.CurrentLevel = LevelBadge(group, "CurrentLevel", -270, RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        view.NextLevel = LevelBadge(group, "NextLevel", 270, RunScreenStyle.Grey, RunScreenStyle.GreyShade);
    }

    /// <summary>
    /// Makes a disc and a number inside it, and returns only the number, since that is what changes
    /// with the level. The corner radius of 56 is half the size of 112, which is what makes the
    /// square a circle; change both together.
    /// </summary>
    private static TextLabel LevelBadge(Transform parent, string name, float x, Color face, Color shade)
    {
        var badge = RunScreenStyle.Shape(parent, name + "Badge", face, new Vector2(0.5f), new Vector2(x, 0), new Vector2(112, 112), 56);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 6;
        badge.ShadowColor = shade;
        badge.ShadowOffset = new Vector2(0, -8);
        var label = RunScreenStyle.Number(badge.RectTransform, name, 54, Color.White, shade.Shade(-0.2f));
        label.RectTransform.Stretch(10);
        return label;
    }

    // The score card stays above the character that sits over the drop point; the best score is its bottom line.
    private static void BuildScore(BaseGamePlayScreenView view, RectTransform content)
    {
        var theme = RunScreenStyle.Theme;
        var card = RunScreenStyle.HudCard(content, "ScoreCard", new Vector2(0.5f, 1), new Vector2(0, -238), new Vector2(400, 156), 44, theme.Primary);
        card.OutlineColor = Color.White;
        card.OutlineWidth = 6;
        card.ShadowColor = theme.PrimaryShade;
        card.ShadowOffset = new Vector2(0, -10);
        var caption = UIFactory.Label(card.RectTransform, "Caption", "SCORE", 28, Color.White.WithAlpha(0.85f), theme: theme);
        caption.Bold = true;
        // Caption and number hang from the card's top edge: the caption takes 8 to 40 below it and
        // the number 36 to 108. Of the card's 156 that leaves 48 at the bottom, enough for the 40
        // high best-score pill.
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(300, 32), new Vector2(0.5f, 1));
        var score = RunScreenStyle.Number(card.RectTransform, "TxtScore", 70, Color.White, theme.PrimaryShade.Shade(-0.35f));
        score.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(360, 72), new Vector2(0.5f, 1));
        view.TxtScore = score;
        // The level mode's view stops here with caption and score only. Anything both modes need
        // has to be built above this line.
        if (view is not HighestScoreGamePlayScreenView withBest) return;
        var best = UIFactory.Label(card.RectTransform, "TxtHighScore", "0", 30, RunScreenStyle.Theme.Text, TextAnchor.MiddleLeft, theme);
        best.Bold = true;
        best.AutoShrink = true;
        var pill = RunScreenStyle.Shape(card.RectTransform, "BestScore", Color.FromHex("#5B3A29").WithAlpha(0.7f), new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(260, 40), 20);
        var label = UIFactory.Label(pill.RectTransform, "Caption", "BEST", 26, RunScreenStyle.Gold, TextAnchor.MiddleLeft, theme);
        label.Bold = true;
        label.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 22, 0, 0, 0);
        // The number was created under the card, before the pill existed, so it moves into the
        // pill here. Its colour, alignment and insets are then set for the new place, replacing
        // the values given at creation.
        best.RectTransform.SetParent(pill.RectTransform, worldPositionStays: false);
        best.Color = Color.White;
        best.Alignment = TextAnchor.MiddleRight;
        // The left inset of 90 keeps the digits clear of the "BEST" caption, which starts at 22.
        // That leaves 260 - 90 - 22 = 148 for the number, and AutoShrink makes a longer one fit.
        best.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 90, 0, 22, 0);
        withBest.TxtHighScore = best;
    }

    /// <summary>
    /// Builds the combo timer from a standard slider turned into a gauge. The badge is a child of
    /// the slider, so switching the slider's object on or off is enough to show or hide both.
    /// </summary>
    private static void BuildCombo(BaseGamePlayScreenView view, RectTransform content)
    {
        var theme = RunScreenStyle.Theme;
        var group = UINode.Create("Combo", content).Place(new Vector2(0, 1), new Vector2(150, -262), new Vector2(230, 150), new Vector2(0.5f));
        var slider = UIFactory.Slider(group, "SldCombo", 1f, theme);
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(210, 34), new Vector2(0.5f, 0));
        // The badge rides on the slider, so both show only while a combo runs.
        var icon = RunScreenStyle.Picture(slider.Transform, "ComboImage", new Vector2(0.5f, 1), new Vector2(0, 62), new Vector2(100, 100));
        view.ComboImage = icon;
        // The player must not be able to drag the time left, so input is off and the handle
        // hidden. The handle and the fill are taken as present: a slider without either would
        // throw here.
        slider.Interactable = false;
        slider.HandleRect!.GameObject.SetActive(false);
        slider.FillRect!.GameObject.GetComponent<Image>()!.Color = RunScreenStyle.Danger;
        view.SldCombo = slider;
        // Hidden until a combo starts. The surrounding group stays active, so showing the combo
        // means activating the slider's object and not the group.
        slider.GameObject.SetActive(false);
    }

    private static void BuildNextItem(BaseGamePlayScreenView view, RectTransform content)
    {
        var card = RunScreenStyle.HudCard(content, "NextItem", new Vector2(1, 1), new Vector2(-150, -262), new Vector2(200, 170), 40);
        var caption = RunScreenStyle.Caption(card.RectTransform, "Caption", "NEXT", 30);
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(180, 36), new Vector2(0.5f, 1));
        view.ImgNextItem = RunScreenStyle.Picture(card.RectTransform, "ImgNextItem", new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(104, 104));
        // With the pivot in the middle, the offset of 62 is the height of the icon's centre: a 104
        // icon covers 10 to 114 above the card's bottom. The caption ends 44 below the top, at
        // 126, so the two stay apart.
        view.ImgNextItem.RectTransform.Pivot = new Vector2(0.5f);
        view.ImageNextItemEmoji = RunScreenStyle.Picture(card.RectTransform, "ImageNextItemEmoji", new Vector2(1, 0), new Vector2(-22, 26), new Vector2(72, 72));
        view.ImageNextItemEmoji.RectTransform.Pivot = new Vector2(0.5f);
    }

    /// <summary>
    /// Builds the coin balance as a pill with an icon and a number, and joins them through a
    /// PaviskCurrencyView on the root. It shares the -150 column of the next-item card and sits
    /// lower.
    /// </summary>
    private static void BuildCurrency(BaseGamePlayScreenView view, RectTransform content)
    {
        var root = UINode.Create("EventCurrencyView", content).Place(new Vector2(1, 1), new Vector2(-150, -386), new Vector2(200, 60), new Vector2(0.5f));
        var pill = RunScreenStyle.Shape(root, "Pill", Color.White.WithAlpha(0.92f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60), 30);
        pill.OutlineColor = RunScreenStyle.CardOutline;
        pill.OutlineWidth = 4;
        var icon = RunScreenStyle.Picture(root, "Coin", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(70, 70));
        // The sprite is assigned from the call's own result, with nothing awaited, so the icon is
        // complete when the builder returns.
        icon.Sprite = Framework.DI.DIExtensions.GetCurrentContainer().Resolve<Framework.Assets.IGameAssets>().ForceLoadAsset<Sprite>("icon_coin");
        icon.RectTransform.Pivot = new Vector2(0.5f);
        var value = UIFactory.Label(root, "Value", "0", 36, RunScreenStyle.Theme.Text, TextAnchor.MiddleRight, RunScreenStyle.Theme);
        value.Bold = true;
        value.AutoShrink = true;
        // The 70 wide coin is centred 8 in from the left edge and reaches to 43, so the text
        // starts at 52. Between that and the right inset of 24, 124 of the 200 remain for the
        // digits.
        value.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 52, 0, 24, 0);
        var currency = root.GameObject.AddComponent<PaviskCurrencyView>();
        currency.CurrencyId = "Coin";
        currency.CurrencyValueText = value;
        currency.CurrencyIcon = icon.GameObject;
        view.EventCurrencyView = currency;
    }

    /// <summary>
    /// Lays out the steps from left to right and adds them to the view in that order, so list index
    /// and position agree. Only the slots are made here: Id and sprite are left unset.
    /// </summary>
    private static void BuildLadder(BaseGamePlayScreenView view, RectTransform content)
    {
        const float step = 78f;
        // The width follows the number of steps: 78 * 11 + 24 = 882. The outermost icons end at
        // 420 from the middle, inside the half width of 441.
        var strip = RunScreenStyle.HudCard(content, "SortedItemPreview", new Vector2(0.5f, 0), new Vector2(0, BottomBandHeight + 200), new Vector2(step * LadderLength + 24, 76), 38);
        for (var i = 0; i < LadderLength; i++)
        {
            // Subtracting half of the last index centres the row: step 0 lands at -390, step 5 at
            // 0 and step 10 at 390. The division by 2f keeps the halves, so an even LadderLength
            // would be centred too.
            var icon = RunScreenStyle.Picture(strip.RectTransform, "Item" + (i + 1), new Vector2(0.5f), new Vector2((i - (LadderLength - 1) / 2f) * step, 0), new Vector2(60, 60));
            icon.RectTransform.Pivot = new Vector2(0.5f);
            view.SortedItemPreview.Add(icon.GameObject.AddComponent<ItemPreviewGameplay>());
        }
    }

    /// <summary>
    /// Builds the three buttons from slot 0 to 2, so the index in SpecialButtons equals the slot.
    /// The root of a slot carries the effect, the view and the highlight, while the touchable face
    /// is its child "Btn".
    /// </summary>
    private static void BuildBoosters(BaseGamePlayScreenView view, RectTransform content)
    {
        var theme = RunScreenStyle.Theme;
        for (var slot = 0; slot < 3; slot++)
        {
            // The slots sit at -250, 0 and 250. Their centre is 131 + 84 = 215 above the bottom,
            // so a 150 high button starts at 140 and clears the banner's band.
            var root = UINode.Create("SpecialButton" + (slot + 1), content).Place(new Vector2(0.5f, 0), new Vector2((slot - 1) * 250, BottomBandHeight + 84), new Vector2(150, 150), new Vector2(0.5f));
            var ring = RunScreenStyle.Shape(root, "VfxUsed", RunScreenStyle.Gold.WithAlpha(0.55f), new Vector2(0.5f), Vector2.Zero, new Vector2(190, 190), 95);
            ring.OutlineColor = RunScreenStyle.Gold;
            ring.OutlineWidth = 8;
            var face = UINode.Create("Btn", root).Stretch();
            var faceImage = face.GameObject.AddComponent<Image>();
            faceImage.Color = Color.White;
            faceImage.CornerRadius = 44;
            faceImage.OutlineColor = RunScreenStyle.CardOutline;
            faceImage.OutlineWidth = 6;
            faceImage.ShadowColor = theme.Shadow;
            faceImage.ShadowOffset = new Vector2(0, -10);
            var button = face.GameObject.AddComponent<Button>();
            button.TargetGraphic = faceImage;
            var picture = RunScreenStyle.Picture(face, "ImgBooster", new Vector2(0.5f), Vector2.Zero, new Vector2(118, 118));
            picture.RectTransform.Pivot = new Vector2(0.5f);

            // The amount, the plus and the ad ticket share the same corner and offset, so they
            // would cover one another if shown together. None is hidden here; the view gets all
            // three objects to switch between them.
            var count = RunScreenStyle.Shape(root, "ObjItemCount", theme.Primary, new Vector2(1, 1), new Vector2(-6, -6), new Vector2(66, 66), 33);
            count.OutlineColor = Color.White;
            count.OutlineWidth = 5;
            var amount = RunScreenStyle.Number(count.RectTransform, "TxtAmount", 38, Color.White, theme.PrimaryShade.Shade(-0.3f));
            amount.RectTransform.Stretch(6);
            var plus = RunScreenStyle.Shape(root, "IconPlus", theme.Success, new Vector2(1, 1), new Vector2(-6, -6), new Vector2(66, 66), 33);
            plus.OutlineColor = Color.White;
            plus.OutlineWidth = 5;
            RunScreenStyle.Shape(plus.RectTransform, "Across", Color.White, new Vector2(0.5f), Vector2.Zero, new Vector2(34, 10), 5);
            RunScreenStyle.Shape(plus.RectTransform, "Down", Color.White, new Vector2(0.5f), Vector2.Zero, new Vector2(10, 34), 5);
            var ticket = RunScreenStyle.Picture(root, "IconAdTicket", new Vector2(1, 1), new Vector2(-6, -6), new Vector2(74, 74));
            ticket.RectTransform.Pivot = new Vector2(0.5f);

            var effect = root.GameObject.AddComponent<UsedEffect>();
            effect.Ring = ring;
            var special = root.GameObject.AddComponent<SpecialButtonView>();
            // The cast relies on BoosterSlot having the values 0, 1 and 2 in the order of the
            // buttons. The step id is picked with the same index.
            special.BoosterSlot = (BoosterSlot)slot;
            special.ImgBooster = picture;
            special.Btn = button;
            special.TxtAmount = amount;
            special.ObjItemCount = count.GameObject;
            special.IconPlus = plus.GameObject;
            special.IconAdTicket = ticket.GameObject;
            special.FtueStepId = FtueSteps[slot];
            special.VfxUsed = effect;
            // The booster tutorial's steps point at the slot by this object's name.
            root.GameObject.AddComponent<HighlightElement>();
            view.SpecialButtons.Add(special);
        }
    }

    /// <summary>
    /// Builds the hint as a card with a dot and a sentence; there is no hand picture in it. The
    /// card is left active, and the view keeps the whole object so that one switch shows or hides
    /// it.
    /// </summary>
    private static void BuildTutorialHand(BaseGamePlayScreenView view, RectTransform content)
    {
        var hint = RunScreenStyle.HudCard(content, "TutorialHand", new Vector2(0.5f), new Vector2(0, 120), new Vector2(700, 120), 60, Color.FromHex("#5B3A29").WithAlpha(0.82f));
        hint.OutlineColor = Color.White;
        var dot = RunScreenStyle.Shape(hint.RectTransform, "Finger", Color.White, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(64, 64), 32);
        dot.OutlineColor = RunScreenStyle.Gold;
        dot.OutlineWidth = 8;
        var text = UIFactory.Label(hint.RectTransform, "Text", "Drag to aim, release to drop!", 42, Color.White, TextAnchor.MiddleLeft, RunScreenStyle.Theme);
        // The sentence has to stay on one line: wrapping is off, and AutoShrink reduces the text
        // if it exceeds the 700 - 130 - 30 = 540 left by the insets.
        text.WordWrap = false;
        text.Bold = true;
        text.AutoShrink = true;
        text.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 130, 0, 30, 0);
        view.TutorialHand = hint.GameObject;
    }

    /// <summary>
    /// Builds a tappable butterfly at the middle of the content. A graphic that draws nothing fills
    /// the node and serves as the button's target, so the touch area stays 120 by 120 apart from
    /// the picture, which is a child.
    /// </summary>
    private static ButterflyController BuildButterfly(RectTransform content)
    {
        var node = UINode.Create("Butterfly", content).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120), new Vector2(0.5f));
        var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var picture = RunScreenStyle.Picture(node, "Picture", new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        picture.Sprite = Framework.DI.DIExtensions.GetCurrentContainer().Resolve<Framework.Assets.IGameAssets>().ForceLoadAsset<Sprite>(RunScreensArt.ButterflyKey);
        var butterfly = node.GameObject.AddComponent<ButterflyController>();
        butterfly.Button = button;
        return butterfly;
    }
}
