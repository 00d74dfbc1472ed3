/*
 * Builds the demonstration win screen in code and keeps references to its parts. Build makes the
 * root, hangs the parts on its content rectangle and stores them in the view's properties; Stars
 * and Star make the row behind StarRateView. The order of the calls matters where parts overlap,
 * as later ones lie over earlier ones. The screen starts with no result shown: slider and label at
 * zero, the lit stars switched off.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The demonstration win screen: a turning glow, three stars, the item being unlocked filling up with its share and a
/// bar beside it, home, replay and next buttons, a doubled reward for an ad and the coins. Each part can be switched off.
/// </summary>
public sealed class PaviskWinScreenView : BaseView
{
    public const string Address = "PaviskWinScreenView";

    /// <summary>
    /// Nullable like most parts here: Build fills them all, but a view made another way may lack
    /// some, so check before use.
    /// </summary>
    public Button? BtnHome { get; set; }

    public Button? BtnReplay { get; set; }

    public Button? BtnNext { get; set; }

    /// <summary>Required.</summary>
    public PaviskAdsButton BtnAds { get; set; } = null!;

    public PaviskCurrencyView? CurrencyView { get; set; }

    /// <summary>
    /// The five Use switches belong to the instance and start on. Build does not read them and
    /// makes the parts in any case, so switching one off has no effect until code that holds the
    /// view acts on it.
    /// </summary>
    public bool UseItemUnlockProgressText { get; set; } = true;

    public bool UseItemUnlockProgressImage { get; set; } = true;

    public bool UseItemUnlockProgressSlider { get; set; } = true;

    public bool UseLightGlow { get; set; } = true;

    public bool UseStarRate { get; set; } = true;

    public TextLabel? TxtItemUnlockProgress { get; set; }

    /// <summary>The item's picture, filled up to its share.</summary>
    public Image? ImgItemUnlockProgress { get; set; }

    /// <summary>The same picture, dimmed, under the filled one.</summary>
    public Image? ImgItemUnlockProgressBackground { get; set; }

    public Slider? SliderItemUnlockProgress { get; set; }

    public Image? ImgLightGlow { get; set; }

    public PaviskStarRateView? StarRateView { get; set; }

    /// <summary>
    /// Returns the root object, not the view; the view is the component that Screen made along with
    /// it. BtnAds is null until its line below has run.
    /// </summary>
    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskWinScreenView>(Address, Color.FromHex("#FFB13B"), Color.FromHex("#F0524F"));
        var view = parts.View;
        var content = parts.Content;
        view.BtnHome = DemoScreenStyle.HomeButton(content, "btnHome");
        view.CurrencyView = DemoScreenStyle.TopCoins(content, "currencyView");
        DemoScreenStyle.Title(content, "Level Complete!", 230, 110);

        // Made before the stars and the stage so that it stays behind them; the 256 texture is
        // stretched to 1000 units.
        view.ImgLightGlow = TemplatePopupStyle.Drawing(content, "imgLightGlow", new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(1000, 1000),
            TemplatePopupStyle.SunburstTexture(256, Color.White.WithAlpha(0.55f), 12));
        view.StarRateView = Stars(content);

        var stage = TemplatePopupStyle.Shape(content, "ItemStage", Color.White.WithAlpha(0.9f), new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(340, 340), 60);
        stage.OutlineColor = Color.FromHex("#FFE7A3");
        stage.OutlineWidth = 10;
        // Both pictures share one centre and one size, 280 inside the 340 stage, so the filled
        // part covers exactly the same part of the dimmed one. Change the two together, and keep
        // the dimmed one first.
        view.ImgItemUnlockProgressBackground = TemplatePopupStyle.Picture(stage.RectTransform, "imgItemUnlockProgressBackground", new Vector2(0.5f), Vector2.Zero, new Vector2(280, 280));
        view.ImgItemUnlockProgressBackground.Color = new Color(0.25f, 0.2f, 0.3f, 0.35f);
        view.ImgItemUnlockProgress = TemplatePopupStyle.Picture(stage.RectTransform, "imgItemUnlockProgress", new Vector2(0.5f), Vector2.Zero, new Vector2(280, 280));
        // FillMethod matters only for a filled image, so the type is set along with it.
        view.ImgItemUnlockProgress.Type = ImageType.Filled;
        view.ImgItemUnlockProgress.FillMethod = FillMethod.Vertical;

        var slider = UIFactory.Slider(content, "sliderItemUnlockProgress", 0f, TemplatePopupStyle.Theme);
        slider.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(-60, -140), new Vector2(560, 72));
        // The bar only shows progress; the player must not be able to drag it.
        slider.Interactable = false;
        view.SliderItemUnlockProgress = slider;
        view.TxtItemUnlockProgress = UIFactory.Label(content, "txtItemUnlockProgress", "0%", 60, Color.White);
        view.TxtItemUnlockProgress.Bold = true;
        view.TxtItemUnlockProgress.OutlineColor = Color.FromHex("#B8442F");
        view.TxtItemUnlockProgress.OutlineWidth = 6;
        view.TxtItemUnlockProgress.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, -140), new Vector2(200, 90));

        view.BtnAds = DemoScreenStyle.AdsButton(content, "btnAds", "   x2 Reward", new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(560, 160));
        // Replay and Next mirror each other about the middle: their centres are 460 apart and each
        // is 400 wide, which leaves a gap of 60.
        view.BtnReplay = DemoScreenStyle.TextButton(content, "btnReplay", "Replay", new Vector2(0.5f, 0), new Vector2(-230, 240), new Vector2(400, 140),
            TemplatePopupStyle.Theme.Secondary, TemplatePopupStyle.Theme.SecondaryShade);
        view.BtnNext = DemoScreenStyle.TextButton(content, "btnNext", "Next", new Vector2(0.5f, 0), new Vector2(230, 240), new Vector2(400, 140),
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        return parts.Root;
    }

    // Three stars in an arch over the item, each an unlit star with a lit one on top of it.
    private static PaviskStarRateView Stars(RectTransform content)
    {
        // The two lists are filled in step, so StarOnList[i] lies over StarOffList[i]. Code that
        // lights stars by index relies on that order, left to right.
        var row = UINode.Create("starRateView", content).Place(new Vector2(0.5f, 1), new Vector2(0, -480), new Vector2(700, 220), new Vector2(0.5f));
        var stars = row.GameObject.AddComponent<PaviskStarRateView>();
        for (var i = 0; i < 3; i++)
        {
            // Gives x of -220, 0 and 220; the middle star is raised to 30 and is larger, 190
            // against 160, which makes the arch.
            var position = new Vector2((i - 1) * 220, i == 1 ? 30 : -10);
            var size = i == 1 ? 190 : 160;
            stars.StarOffList.Add(Star(row, "StarOff" + (i + 1), Color.FromHex("#8B5A3C").WithAlpha(0.5f), position, size).GameObject);
            var on = Star(row, "StarOn" + (i + 1), Color.FromHex("#FFE14D"), position, size);
            on.OutlineColor = Color.FromHex("#C98A00");
            on.OutlineWidth = 6;
            // Lit stars start hidden, so the unlit ones show until something activates them.
            on.GameObject.SetActive(false);
            stars.StarOnList.Add(on.GameObject);
        }
        return stars;
    }

    /// <summary>
    /// The star is a text glyph, so its size is a font size; the box is a tenth larger to leave
    /// room round it. It ignores the pointer so that it cannot take presses meant for something
    /// else.
    /// </summary>
    private static TextLabel Star(RectTransform row, string name, Color colour, Vector2 position, float size)
    {
        var star = UIFactory.Label(row, name, "★", size, colour);
        star.RaycastTarget = false;
        star.RectTransform.Place(new Vector2(0.5f), position, new Vector2(size * 1.1f, size * 1.1f));
        return star;
    }
}
