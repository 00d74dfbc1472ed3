using System.Numerics;
using Fruitfall.Ads.Contracts;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Ads.Simulated;

/// <summary>
/// The ad network behind both ad SDKs on the desktop. Loads fill or fail by the fill rate after a short random
/// delay; a full-window ad is a page with a countdown and a close button over everything (closed at once in runs
/// without a window, unless the settings say otherwise); banners and medium rectangles are drawn boxes; every
/// impression pays its configured price; a consent form is asked for when the settings say the player needs one,
/// and the answer is kept in the stored settings. Every callback arrives on a later frame, never inside the call.
/// While a full-window page is up the game's interface takes no pointer and the back button goes to the page.
/// </summary>
public sealed class SimulatedAdNetwork : IFullWindowAdState, IDisposable
{
    /// <summary>Canvas units per density-independent point: the 1080-unit-wide canvas is a phone 411 points wide.</summary>
    public const float CanvasUnitsPerDp = 2.625f;

    /// <summary>The width of the window in density-independent points, for full-width banners.</summary>
    public const int WindowWidthDp = 411;

    /// <summary>Stored key of the player's answer to the consent form.</summary>
    public const string ConsentStatusKey = "ads.consent_status";

    public const string ConsentObtained = "obtained";

    public const string ConsentDenied = "denied";

    private const int BoxSortOrder = 29000;
    private const int PageSortOrder = 30000;

    private readonly GameHost _host;
    private readonly KeyValueStore _store;
    private readonly ILogService _log;
    private readonly Action _onFrame;
    private UICanvas? _boxCanvas;
    private UICanvas? _pageCanvas;
    private FullWindowAdView? _page;
    private ConsentFormView? _consentForm;
    private SimulatedFullWindowAd? _showing;
    private Action<string?>? _onConsentAnswered;
    private IDisposable? _frameHook;
    private IDisposable? _inputLock;
    private float _elapsed;
    private int _framesShown;
    private bool _isEarned;
    private bool _isClosable;
    private bool _isReserved;
    private RectTransform? _pressed;

    public SimulatedAdNetwork(GameHost host, KeyValueStore store, ILogService log)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        Settings = SimulatedAdNetworkSettings.Read(Path.GetDirectoryName(store.FilePath) ?? ".", log);
        _onFrame = OnFrame;
    }

    /// <summary>The settings of the data folder's file, read at start; a test may give others, which apply from the next load or show.</summary>
    public SimulatedAdNetworkSettings Settings { get; set; }

    public GameHost Host => _host;

    /// <summary>A full-window ad or the consent form is up.</summary>
    public bool IsFullWindowAdShowing => _showing != null || _onConsentAnswered != null;

    /// <summary>The full-window ad on screen, or null.</summary>
    public SimulatedFullWindowAd? Showing => _showing;

    /// <summary>The page of full-window ads once one has shown; for tests and pictures.</summary>
    public FullWindowAdView? Page => _page;

    public ConsentFormView? ConsentForm => _consentForm;

    /// <summary>Whether a shown ad closes at once by itself: as the settings say, else only where there is no window to show it in.</summary>
    public bool ClosesAtOnce => Settings.CloseAtOnce ?? _host is not WindowHost;

    /// <summary>Seconds the full-window ad on screen has been up.</summary>
    public float ShownSeconds => _showing == null ? 0f : _elapsed;

    /// <summary>Starts the network; <paramref name="onStarted"/> runs when it is up.</summary>
    public void Start(Action onStarted)
    {
        ArgumentNullException.ThrowIfNull(onStarted);
        LaterAsync(Settings.InitSeconds, onStarted).Forget();
    }

    /// <summary>Asks for an ad of the format; <paramref name="onDone"/> says whether one came.</summary>
    public void Load(SimulatedAdFormat format, Action<SimulatedLoadResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        LoadAsync(onDone).Forget();
    }

    /// <summary>Shows a loaded full-window ad. Only one covers the window at a time: a second fails to show.</summary>
    public void ShowFullWindow(SimulatedFullWindowAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        if (_isReserved || IsFullWindowAdShowing)
        {
            Later(() => ad.OnShowFailed?.Invoke("Another ad is already on screen"));
            return;
        }
        _isReserved = true;
        Later(() => Display(ad));
    }

    /// <summary>A banner (<see cref="SimulatedAdFormat.Banner"/>) or medium rectangle of <paramref name="sizeDp"/> points at an anchor of the window.</summary>
    public SimulatedAdBox CreateBox(SimulatedAdFormat format, Vector2 sizeDp, Vector2 anchor)
    {
        if (format is not (SimulatedAdFormat.Banner or SimulatedAdFormat.Mrec))
            throw new ArgumentOutOfRangeException(nameof(format), format, "Only banners and medium rectangles are boxes.");
        var canvas = _boxCanvas ??= MakeCanvas("SimulatedAdBoxes", BoxSortOrder);
        var view = AdBoxView.Build(canvas.Transform, format == SimulatedAdFormat.Banner ? "Banner" : "MediumRectangle", sizeDp * CanvasUnitsPerDp,
            format == SimulatedAdFormat.Banner);
        var box = new SimulatedAdBox(this, format, view);
        box.SetAnchor(anchor);
        return box;
    }

    /// <summary>The player's stored answer to the consent form, or null before one.</summary>
    public string? ConsentStatus => _store.Has(ConsentStatusKey) ? _store.GetString(ConsentStatusKey) : null;

    /// <summary>Whether the consent form must still be shown: the settings ask for one and the player has not answered it.</summary>
    public bool IsConsentFormRequired => Settings.ConsentRequired && ConsentStatus == null;

    /// <summary>Brings the consent information up to date; <paramref name="onDone"/> gets an error message, or null.</summary>
    public void UpdateConsentInfo(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var error = Settings.ConsentError;
        Later(() => onDone(error.Length > 0 ? error : null));
    }

    /// <summary>Shows the consent form when it is required; <paramref name="onDone"/> runs once it is answered or was not needed.</summary>
    public void ShowConsentFormIfRequired(Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (!IsConsentFormRequired)
        {
            Later(() => onDone(null));
            return;
        }
        if (_onConsentAnswered != null)
        {
            Later(() => onDone("The consent form is already on screen"));
            return;
        }
        _onConsentAnswered = onDone;
        Later(DisplayConsentForm);
    }

    /// <summary>Runs <paramref name="action"/> in the next frame.</summary>
    public void Later(Action action) => LaterAsync(0f, action).Forget();

    /// <summary>Closes the full-window ad on screen as its close button does, when it may be closed; true when it closed.</summary>
    public bool PressClose()
    {
        if (_showing == null || !_isClosable) return false;
        Close();
        return true;
    }

    /// <summary>Answers the consent form on screen as its buttons do.</summary>
    public bool AnswerConsent(bool isConsenting)
    {
        if (_onConsentAnswered == null || _consentForm == null || !_consentForm.GameObject.ActiveSelf) return false;
        _store.SetString(ConsentStatusKey, isConsenting ? ConsentObtained : ConsentDenied);
        _consentForm.GameObject.SetActive(false);
        var answered = _onConsentAnswered;
        _onConsentAnswered = null;
        EndPage();
        Later(() => answered(null));
        return true;
    }

    public void Dispose()
    {
        _frameHook?.Dispose();
        _frameHook = null;
        _inputLock?.Dispose();
        _inputLock = null;
    }

    private async Task LaterAsync(float seconds, Action action)
    {
        // Counted from the next frame: never inside the caller's call.
        if (seconds > 0f) await _host.Tasks.Delay(seconds, unscaled: true);
        else await _host.Tasks.NextFrame();
        action();
    }

    private async Task LoadAsync(Action<SimulatedLoadResult> onDone)
    {
        var settings = Settings;
        var seconds = settings.MaxLoadSeconds > settings.MinLoadSeconds ? _host.Random.Range(settings.MinLoadSeconds, settings.MaxLoadSeconds) : settings.MinLoadSeconds;
        var started = _host.Time.RealtimeSinceStartup;
        if (seconds > 0f) await _host.Tasks.Delay(seconds, unscaled: true);
        else await _host.Tasks.NextFrame();
        // A fill rate of 1 always fills and 0 never does; in between the host's seeded dice decide.
        var isFilled = settings.FillRate >= 1f || (settings.FillRate > 0f && _host.Random.Value < settings.FillRate);
        onDone(new SimulatedLoadResult(isFilled, (long)Math.Round((_host.Time.RealtimeSinceStartup - started) * 1000)));
    }

    private void Display(SimulatedFullWindowAd ad)
    {
        _isReserved = false;
        var failureRate = Settings.ShowFailureRate;
        if (failureRate >= 1f || (failureRate > 0f && _host.Random.Value < failureRate))
        {
            ad.OnShowFailed?.Invoke("The ad could not be shown");
            return;
        }
        _page ??= FullWindowAdView.Build((_pageCanvas ??= MakeCanvas("SimulatedAdPage", PageSortOrder)).Transform);
        var isRewarded = ad.Format == SimulatedAdFormat.Rewarded;
        _page.Begin(ad.Sponsor, FormatName(ad.Format), isRewarded);
        _page.ShowCountdown(CountdownLength(ad), CountdownLength(ad));
        _page.GameObject.SetActive(true);
        _showing = ad;
        _elapsed = 0f;
        _framesShown = 0;
        _isEarned = false;
        _isClosable = isRewarded;
        _pressed = null;
        BeginPage();
        ad.OnDisplayed?.Invoke();
        var revenue = Settings.RevenueOf(ad.Format);
        ad.OnPaid?.Invoke(revenue);
    }

    private void DisplayConsentForm()
    {
        if (_onConsentAnswered == null) return;
        _consentForm ??= ConsentFormView.Build((_pageCanvas ??= MakeCanvas("SimulatedAdPage", PageSortOrder)).Transform);
        _consentForm.GameObject.SetActive(true);
        _consentForm.Transform.SetAsLastSibling();
        _framesShown = 0;
        _pressed = null;
        BeginPage();
    }

    private void BeginPage()
    {
        _inputLock ??= UIEventSystem.Of(_host).LockInput();
        _frameHook ??= _host.Loop.Add(FramePhase.Pointer, _onFrame, order: -1000);
    }

    private void EndPage()
    {
        if (IsFullWindowAdShowing) return;
        _frameHook?.Dispose();
        _frameHook = null;
        _inputLock?.Dispose();
        _inputLock = null;
    }

    // Before the interface's pointer pass: the page takes the pointer and the back button for itself.
    private void OnFrame()
    {
        var input = _host.Input;
        var back = input.TakeKeyDown(Key.Escape);
        _framesShown++;
        if (_showing != null) AdvanceAd(input, back);
        else if (_onConsentAnswered != null) AdvanceConsent(input);
    }

    private void AdvanceAd(InputState input, bool back)
    {
        var ad = _showing!;
        var page = _page!;
        _elapsed += _host.Time.UnscaledDeltaTime;
        var length = CountdownLength(ad);
        if (ClosesAtOnce && _framesShown > 1) _elapsed = Math.Max(_elapsed, length);
        page.ShowCountdown(length - _elapsed, length);
        if (ad.Format == SimulatedAdFormat.Rewarded)
        {
            if (!_isEarned && _elapsed >= length)
            {
                _isEarned = true;
                page.Countdown.GameObject.SetActive(false);
                Later(() => ad.OnRewardEarned?.Invoke());
            }
        }
        else if (!_isClosable && _elapsed >= length)
        {
            _isClosable = true;
            page.SetClosable(true);
        }
        if (ClosesAtOnce && _framesShown > 1)
        {
            Close();
            return;
        }
        if (back && _isClosable)
        {
            Close();
            return;
        }
        switch (Click(input, _isClosable ? page.BtnClose : null, page.BtnInstall))
        {
            case 0:
                Close();
                break;
            case 1:
                Later(() => ad.OnClicked?.Invoke());
                break;
        }
    }

    private void AdvanceConsent(InputState input)
    {
        if (ClosesAtOnce && _framesShown > 1)
        {
            AnswerConsent(true);
            return;
        }
        var form = _consentForm!;
        switch (Click(input, form.BtnConsent, form.BtnDoNotConsent))
        {
            case 0:
                AnswerConsent(true);
                break;
            case 1:
                AnswerConsent(false);
                break;
        }
    }

    // Which of the two targets a press and release over the same one hit this frame: 0, 1, or -1 for none.
    private int Click(InputState input, RectTransform? first, RectTransform? second)
    {
        var samples = input.FrameSamples;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            if (sample.Kind == PointerEventKind.Down) _pressed = Hit(sample.Position, first, second);
            else if (sample.Kind == PointerEventKind.Up)
            {
                var released = Hit(sample.Position, first, second);
                var pressed = _pressed;
                _pressed = null;
                if (released != null && released == pressed) return released == first ? 0 : 1;
            }
        }
        return -1;
    }

    private static RectTransform? Hit(Vector2 screen, RectTransform? first, RectTransform? second)
    {
        if (first != null && first.GameObject.ActiveInHierarchy && first.ContainsScreenPoint(screen)) return first;
        if (second != null && second.GameObject.ActiveInHierarchy && second.ContainsScreenPoint(screen)) return second;
        return null;
    }

    private void Close()
    {
        var ad = _showing;
        if (ad == null) return;
        _showing = null;
        _page!.GameObject.SetActive(false);
        EndPage();
        Later(() => ad.OnClosed?.Invoke());
    }

    private float CountdownLength(SimulatedFullWindowAd ad) => ad.Format == SimulatedAdFormat.Rewarded ? Settings.RewardSeconds : Settings.CountdownSeconds;

    private static string FormatName(SimulatedAdFormat format) => format switch
    {
        SimulatedAdFormat.Interstitial => "Interstitial ad",
        SimulatedAdFormat.Rewarded => "Rewarded ad",
        SimulatedAdFormat.AppOpen => "App-open ad",
        _ => "Ad",
    };

    private UICanvas MakeCanvas(string name, int sortOrder)
    {
        var root = UINode.Create(name);
        var canvas = root.GameObject.AddComponent<UICanvas>();
        canvas.SortOrder = sortOrder;
        _host.Scenes.DontDestroyOnLoad(root.GameObject);
        return canvas;
    }
}
