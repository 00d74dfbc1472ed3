using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Home;

/// <summary>
/// The player's coins and ad tickets along the top of the main scene, over every screen but a run's own (its screen
/// and the popups over it): the run's screen shows what the run needs instead.
/// </summary>
public sealed class CurrencyTopBarView : Component
{
    public const string CoinId = "Coin";

    public const string AdsTicketId = "AdsTicket";

    /// <summary>Above the screens' canvas, so the balances stay in sight over popups too.</summary>
    public const int SortOrder = 5;

    /// <summary>
    /// Lifted above the overlay popups of the screens' canvas, and below a tutorial's highlight: the bar lives in that
    /// canvas, where the rewards' flying icons look for the balance they fly to.
    /// </summary>
    public const int LiftOrder = ScreenRoots.OverlayOrder + 5;

    private SignalBus? _signalBus;
    private IScreenManager? _screenManager;
    private Action<ScreenShowSignal>? _onShow;
    private Action<ScreenCloseSignal>? _onClose;
    private Action<PopupHiddenSignal>? _onHidden;

    /// <summary>The bar of the scene, built in its own canvas the first time a menu asks for it.</summary>
    public static CurrencyTopBarView EnsureIn(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var found = scene.FindObjectOfType<CurrencyTopBarView>(includeInactive: true);
        if (found != null) return found;
        // Built apart and put in place whole, so the balance views wake with their currency set.
        var bar = Build();
        if (ScreenRoots.Find(scene) is { } screens)
        {
            var lift = bar.AddComponent<SortingOverride>();
            lift.Order = LiftOrder;
            bar.Transform.SetParent(screens.Transform, worldPositionStays: false);
        }
        else bar.Transform.SetParent(UINode.CreateCanvas(scene, "CurrencyTopBar", SortOrder).Transform, worldPositionStays: false);
        return bar.GetComponent<CurrencyTopBarView>()!;
    }

    public void OnScreenChanged()
    {
        var active = _screenManager?.CurrentActiveScreen.CurrentValue;
        GameObject.SetActive(active is not IBaseGamePlayScreenPresenter && !IsOverARun(active));
    }

    // A popup over a run (its pause, a new fruit) belongs to the run too: the bar stays off it.
    private bool IsOverARun(IScreenPresenter? active)
    {
        if (active == null || !ScreenManager.CheckScreenIsPopup(active) || _screenManager is not ScreenManager manager) return false;
        var stack = manager.ActiveScreens;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }) return true;
            if (!ScreenManager.CheckScreenIsPopup(stack[i])) return false;
        }
        return false;
    }

    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _signalBus = container.Resolve<SignalBus>();
        _screenManager = container.Resolve<IScreenManager>();
    }

    protected override void Start()
    {
        _onShow ??= _ => OnScreenChanged();
        _onClose ??= _ => OnScreenChanged();
        _onHidden ??= _ => OnScreenChanged();
        _signalBus!.Subscribe(_onShow);
        _signalBus.Subscribe(_onClose);
        // A popup hidden without a close (one waiting for its ad) uncovers the run with this signal alone.
        _signalBus.Subscribe(_onHidden);
        OnScreenChanged();
    }

    protected override void OnDestroy()
    {
        if (_signalBus == null) return;
        if (_onShow != null) _signalBus.TryUnsubscribe(_onShow);
        if (_onClose != null) _signalBus.TryUnsubscribe(_onClose);
        if (_onHidden != null) _signalBus.TryUnsubscribe(_onHidden);
    }

    private static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("CurrencyTopBarView").Stretch();
        root.GameObject.AddComponent<CurrencyTopBarView>();
        Pill(root, CoinId, new Vector2(-150, -100), Color.FromHex("#FFD23F"), Color.FromHex("#E0A800"), "", theme);
        Pill(root, AdsTicketId, new Vector2(150, -100), Color.FromHex("#41A8F0"), Color.FromHex("#2A7FC2"), "AD", theme);
        return root.GameObject;
    }

    // The way to the shop's part that sells the currency: a small green plus at the pill's right end.
    private static Button PlusButton(RectTransform pill, UITheme theme)
    {
        var plus = UIFactory.Button(pill, "BtnPlus", "+", theme.Success, theme.SuccessShade, theme);
        var rect = plus.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(22, 0), new Vector2(72, 72), new Vector2(1, 0.5f));
        rect.GameObject.GetComponent<Image>()!.CornerRadius = 36;
        var label = rect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        label.FontSize = 60;
        label.Bold = true;
        label.AutoShrink = false;
        return plus;
    }

    private static void Pill(RectTransform bar, string currencyId, Vector2 at, Color icon, Color iconEdge, string mark, UITheme theme)
    {
        var pill = UIFactory.Panel(bar, currencyId, new Color(0.2f, 0.12f, 0.3f, 0.55f), radius: 40, shadow: false);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 1), at, new Vector2(260, 84));
        var disc = UIFactory.Panel(pill.RectTransform, "Icon", icon, radius: 38, shadow: false);
        disc.OutlineColor = iconEdge;
        disc.OutlineWidth = 6;
        disc.RaycastTarget = false;
        disc.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(-8, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        if (mark.Length > 0)
        {
            var text = UIFactory.Label(disc.RectTransform, "Mark", mark, 30, theme.LightText);
            text.Bold = true;
            text.RectTransform.Stretch();
        }
        else
        {
            var shine = UIFactory.Panel(disc.RectTransform, "Shine", Color.White.WithAlpha(0.6f), radius: 10, shadow: false);
            shine.RaycastTarget = false;
            shine.RectTransform.Place(new Vector2(0.35f, 0.65f), Vector2.Zero, new Vector2(20, 20));
        }
        var amount = UIFactory.Label(pill.RectTransform, "TxtAmount", "0", 44, theme.LightText, TextAnchor.MiddleCenter);
        amount.Bold = true;
        amount.AutoShrink = true;
        amount.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 84, 0, 18, 0);
        var view = pill.GameObject.AddComponent<Shop.PomerundCurrencyView>();
        view.CurrencyId = currencyId;
        view.InsufficientType = currencyId == CoinId ? Common.InsufficientType.CoinPack : Common.InsufficientType.AdTicketPack;
        view.BtnPlus = PlusButton(pill.RectTransform, theme);
        view.CurrencyValueText = amount;
        view.CurrencyIcon = disc.GameObject;
    }
}
