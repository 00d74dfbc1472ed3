using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// The base of a bottom tab bar: one tab per screen. It marks the tab of the shown screen, slides in while the shown
/// screen wants the bar and out otherwise, gives the tap feedback, and either makes room for the banner or takes its
/// place. A subclass names the tabs' screens, what a tap opens and when the bar shows.
/// </summary>
public abstract class PaviskBottomNavigatorBarView : Component
{
    /// <summary>Seconds of a slide in or out.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>Seconds of the resize after ads were removed.</summary>
    public const float ResizeSeconds = 0.3f;

    private readonly Dictionary<Type, int> _allcurrentScreen = new();
    private Action<ScreenShowSignal>? _onScreenShow;
    private Action<ScreenCloseSignal>? _onScreenClose;
    private Action? _onRemoveAds;

    /// <summary>Where the tab views are found (the bar's own transform unless set).</summary>
    public Transform? ButtonParent { get; set; }

    /// <summary>The tabs, in scene order.</summary>
    public List<BottomBarNavigatorTabButtonView> Buttons { get; } = new();

    public int CurrentActiveIndex { get; protected set; } = -1;

    /// <summary>Whether the bar is shown or sliding in.</summary>
    public bool IsShowingBar { get; private set; } = true;

    /// <summary>True until the first tab activation, the default tab's at creation.</summary>
    public bool IsFirstTimeOpenDefaultTab { get; private set; } = true;

    /// <summary>The screens of the tabs: exact presenter type to tab index.</summary>
    public virtual Dictionary<Type, int> AllcurrentScreen => _allcurrentScreen;

    /// <summary>The bar's height now: room for the banner when it keeps it and ads are not removed.</summary>
    public int Height => !AdServiceWrapper.IsRemovedAds() && FeaturesSetting.ShowBottomBarWithBanner ? HasBannerHeight : NoBannerHeight;

    public virtual int HasBannerHeight => 480;

    public virtual int NoBannerHeight => 250;

    public virtual int HiddenHeight => -200;

    /// <summary>The tab activated at creation.</summary>
    public abstract int DefaultActiveIndex { get; }

    public RectTransform RectTransform => GameObject.Rect();

    protected SignalBus SignalBus { get; private set; } = null!;

    protected PaviskAdServiceWrapper AdServiceWrapper { get; private set; } = null!;

    protected IScreenManager ScreenManager { get; private set; } = null!;

    protected IVibrationService VibrationService { get; private set; } = null!;

    protected GameFeaturesSetting FeaturesSetting { get; private set; } = null!;

    protected IAudioService AudioService { get; private set; } = null!;

    /// <summary>Fills <see cref="AllcurrentScreen"/>: one entry per tab.</summary>
    public abstract void RegisterScreens();

    /// <summary>
    /// What a tab activation does, as a rule opening the tab's screen. It also runs when that screen is already the one
    /// shown (a re-tap, or the screen's own showing), where opening it again only binds it again.
    /// </summary>
    public abstract void OnCLickButton(int index);

    /// <summary>Whether the bar should show for the screen manager's state now.</summary>
    public abstract bool IsShouldShowBar();

    /// <summary>Subscribes to the screen and remove-ads signals and registers the screens; an override calls the base.</summary>
    public virtual void Init()
    {
        _onRemoveAds ??= OnRemoveAdsHandler;
        _onScreenShow ??= OnScreenShowSignalHandler;
        _onScreenClose ??= OnScreenCloseSignalHandler;
        SignalBus.Subscribe<OnRemoveAdsSucceedSignal>(_onRemoveAds);
        SignalBus.Subscribe(_onScreenShow);
        SignalBus.Subscribe(_onScreenClose);
        RegisterScreens();
    }

    /// <summary>Told whether the bar is now shown: without room for the banner, the bar takes the banner's place.</summary>
    public virtual void OnChangeBarState(bool isActive)
    {
        if (FeaturesSetting.ShowBottomBarWithBanner) return;
        if (isActive) AdServiceWrapper.HideBannerAd();
        else AdServiceWrapper.ShowBannerAd(320, 50);
    }

    /// <summary>Resizes a shown bar once ads are removed (it no longer keeps room for the banner).</summary>
    public virtual void OnRemoveAdsHandler()
    {
        // A hidden bar stays hidden; it takes the new height when it next slides in.
        if (!IsShowingBar) return;
        RectTransform.KillTweens();
        RectTransform.TweenSize(new Vector2(0, Height), ResizeSeconds).SetUnscaled();
    }

    /// <summary>
    /// Activates a tab and, for every activation but the first (the default tab's at creation), runs
    /// <see cref="OnCLickButton"/>: also on a re-tap of the current tab and when its screen is shown by any path, so a
    /// subclass can refresh the screen (scroll a list back to its top).
    /// </summary>
    public void OnClickBottomBarButton(int index)
    {
        ActivateTab(index);
        if (IsFirstTimeOpenDefaultTab)
        {
            IsFirstTimeOpenDefaultTab = false;
            return;
        }
        OnCLickButton(index);
    }

    /// <summary>Resolves the services, takes the first visibility, finds and binds the tabs and activates the default one.</summary>
    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        SignalBus = container.Resolve<SignalBus>();
        AdServiceWrapper = container.Resolve<PaviskAdServiceWrapper>();
        ScreenManager = container.Resolve<IScreenManager>();
        VibrationService = container.Resolve<IVibrationService>();
        FeaturesSetting = container.Resolve<GameFeaturesSetting>();
        AudioService = container.Resolve<IAudioService>();
        OnChangeFocusScreen();
        Buttons.Clear();
        (ButtonParent ?? Transform).GameObject.GetComponentsInChildren(Buttons, includeInactive: false);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var index = i;
            Buttons[i].Init();
            Buttons[i].Button.OnClick.AddListener(() => OnTabTapped(index));
        }
        OnClickBottomBarButton(DefaultActiveIndex);
        Init();
    }

    protected override void OnDestroy()
    {
        // A bar that is gone must not answer the screen signals of a scope that outlives it.
        if (SignalBus == null) return;
        if (_onRemoveAds != null) SignalBus.TryUnsubscribe<OnRemoveAdsSucceedSignal>(_onRemoveAds);
        if (_onScreenShow != null) SignalBus.TryUnsubscribe(_onScreenShow);
        if (_onScreenClose != null) SignalBus.TryUnsubscribe(_onScreenClose);
    }

    protected override void OnCloned(Component original)
    {
        _onScreenShow = null;
        _onScreenClose = null;
        _onRemoveAds = null;
        CurrentActiveIndex = -1;
        IsShowingBar = true;
        IsFirstTimeOpenDefaultTab = true;
    }

    private void OnTabTapped(int index)
    {
        OnClickBottomBarButton(index);
        VibrationService.PlayPresetType(FeaturesSetting.VibrationPresetType);
        if (!FeaturesSetting.ClickButtonSound.IsNullOrEmpty()) AudioService.PlaySound(FeaturesSetting.ClickButtonSound);
    }

    private void ActivateTab(int index)
    {
        if (index < 0 || index >= Buttons.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, GetType().Name + " has " + Buttons.Count + " tabs; a tab index runs from 0 to " + (Buttons.Count - 1) + ".");
        CurrentActiveIndex = index;
        var tab = Buttons[index];
        tab.SetActive(true);
        for (var i = 0; i < Buttons.Count; i++)
            if (Buttons[i] != tab && Buttons[i].IsActive) Buttons[i].SetActive(false);
    }

    private int TabOfActiveScreen()
    {
        var active = ScreenManager.CurrentActiveScreen.CurrentValue;
        return active != null && AllcurrentScreen.TryGetValue(active.GetType(), out var index) ? index : -1;
    }

    // A tab's screen shown by any path (a tap, a button elsewhere, the return from a full screen over it) activates
    // its tab, which runs the tab's action as every activation after the first does.
    private void OnScreenShowSignalHandler(ScreenShowSignal signal)
    {
        var index = TabOfActiveScreen();
        if (index >= 0) CurrentActiveIndex = index;
        OnChangeFocusScreen();
        if (index >= 0) OnClickBottomBarButton(CurrentActiveIndex);
    }

    private void OnScreenCloseSignalHandler(ScreenCloseSignal signal) => OnChangeFocusScreen();

    private void OnChangeFocusScreen()
    {
        if (IsShouldShowBar())
        {
            if (IsShowingBar) return;
            IsShowingBar = true;
            Slide(Height, Ease.OutBack);
            OnChangeBarState(true);
        }
        else
        {
            if (!IsShowingBar) return;
            IsShowingBar = false;
            Slide(HiddenHeight, Ease.InBack);
            OnChangeBarState(false);
        }
    }

    // The last decision wins: a slide stops the one before it where it is.
    private void Slide(float height, Ease ease)
    {
        RectTransform.KillTweens();
        RectTransform.TweenSize(new Vector2(0, height), SlideSeconds).SetEase(ease).SetUnscaled();
    }
}
