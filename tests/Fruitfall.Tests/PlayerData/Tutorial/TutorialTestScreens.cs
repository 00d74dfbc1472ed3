/*
 * Builds a home screen in code and counts the clicks on it, so tutorial tests can run highlight
 * steps against a live screen. Build creates the object tree, stores the buttons and the card on
 * the view, and returns the root object. Marked adds the HighlightElement to the buttons that a
 * step may point at. When the view is ready, the presenter adds a counting listener to four of the
 * buttons, and tests read the totals through ClicksOf. Object names tie the two halves together:
 * the name passed to the factory is also the key under which clicks are counted.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Highlight;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.PlayerData.Tutorial;

/// <summary>
/// A home screen for the tutorial: a play and a shop button that paths may name, a button without the highlight
/// marker, one that is switched off, and a card (marked) holding a button (marked too).
/// </summary>
internal sealed class TutorialHomeView : BaseView
{
    /// <summary>
    /// The same constant feeds the ScreenInfo attribute on the presenter and the template in Build,
    /// so the two cannot drift apart; an attribute argument has to be a compile-time constant.
    /// </summary>
    public const string Address = "TutorialHomeView";

    public Button PlayButton { get; set; } = null!;

    public Button ShopButton { get; set; } = null!;

    public Button PlainButton { get; set; } = null!;

    public Button HiddenButton { get; set; } = null!;

    public RectTransform Card { get; set; } = null!;

    public Button CardButton { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<TutorialHomeView>(Address);
        var view = parts.View;
        var content = parts.Content;
        HomeScenery.Sky(content);
        HomeScenery.Title(content);

        var card = UIFactory.Panel(content, "Card", theme.Panel);
        card.OutlineColor = theme.PanelOutline;
        card.OutlineWidth = 6;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 330), new Vector2(760, 300));
        // The card carries a marker of its own besides the one on the button inside it, which
        // gives a marked object nested in another marked object.
        card.GameObject.AddComponent<HighlightElement>();
        view.Card = card.RectTransform;
        var caption = UIFactory.Label(card.RectTransform, "Caption", "DAILY GIFT", 46, theme.MutedText);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(640, 60), new Vector2(0.5f, 1));
        view.CardButton = Marked(UIFactory.Button(card.RectTransform, "CardButton", "Open", theme.Secondary, theme.SecondaryShade));
        view.CardButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 120), new Vector2(0.5f, 0));

        view.PlayButton = Marked(UIFactory.Button(content, "PlayButton", "Play", theme.Success, theme.SuccessShade));
        view.PlayButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(560, 170));
        view.ShopButton = Marked(UIFactory.Button(content, "ShopButton", "Shop", theme.Secondary, theme.SecondaryShade));
        view.ShopButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(440, 140));
        view.PlainButton = UIFactory.Button(content, "PlainButton", "Ranks");
        view.PlainButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -560), new Vector2(440, 140));
        view.HiddenButton = Marked(UIFactory.Button(content, "HiddenButton", "?"));
        view.HiddenButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-110, -110), new Vector2(140, 140));
        // Switched off only after it has been placed and stored, so the view keeps a valid
        // reference to an inactive button.
        view.HiddenButton.GameObject.SetActive(false);
        return parts.Root;
    }

    private static Button Marked(Button button)
    {
        button.GameObject.AddComponent<HighlightElement>();
        return button;
    }
}

/// <summary>Counts the clicks of its buttons, so a test sees that a highlighted button's own action still runs.</summary>
[ScreenInfo(TutorialHomeView.Address)]
internal sealed class TutorialHomePresenter : PaviskBaseScreenPresenter<TutorialHomeView>
{
    public TutorialHomePresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public Dictionary<string, int> Clicks { get; } = new();

    public override Task BindData() => Task.CompletedTask;

    /// <summary>
    /// HiddenButton gets no listener here, so its count stays at zero.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        Count(View.PlayButton);
        Count(View.ShopButton);
        Count(View.PlainButton);
        Count(View.CardButton);
    }

    /// <summary>
    /// A name that was never clicked, or that no button has, gives 0 instead of throwing, so a
    /// misspelled name reads as no click.
    /// </summary>
    public int ClicksOf(string button) => Clicks.GetValueOrDefault(button);

    /// <summary>
    /// Adds a listener beside any others on the button. The first click finds no entry and stores 0
    /// + 1 = 1, the second stores 2.
    /// </summary>
    private void Count(Button button) => button.OnClick.AddListener(() => Clicks[button.Name] = ClicksOf(button.Name) + 1);
}
