/*
 * Turns SDK calls into boxes and full-window ads of the simulated network, and the network's
 * callbacks into the MAX events. InitializeSdk needs a key set first; full-window loads requested
 * before the network has started are queued and run from its start callback. Banners and medium
 * rectangles skip that queue: creating one builds a box, wires its callbacks and loads it. The
 * full-window formats share one load and one show method, which keep each ad unit's state in a
 * slot and raise whichever events object they are given.
 */
using System.Numerics;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Ads.AppLovin;

/// <summary>
/// The AppLovin MAX SDK of the desktop, over the simulated ad network: banners refresh themselves, medium
/// rectangles when asked, and each full-window ad unit holds at most one loaded ad, which a show uses up.
/// </summary>
public sealed class SimulatedMaxSdk : IMaxSdk
{
    public const string NetworkName = "Simulated network";

    private const string Sponsor = "AppLovin MAX";
    /// <summary>
    /// Reported when a show finds no loaded ad; DisplayFailedCode is for an ad that was ready but
    /// failed to show.
    /// </summary>
    private const int NotReadyCode = -24;
    private const int DisplayFailedCode = -23;

    private readonly SimulatedAdNetwork _network;
    private readonly ILogService _log;
    /// <summary>
    /// A slot outlives its box: a size change swaps the box, while position, width and the adaptive
    /// flag stay here.
    /// </summary>
    private readonly Dictionary<string, BannerSlot> _banners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SimulatedAdBox> _mrecs = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by ad unit id alone across the full-window formats, so an id must belong to one
    /// format; two formats using it would share a ready flag.
    /// </summary>
    private readonly Dictionary<string, FullscreenSlot> _fullscreen = new(StringComparer.Ordinal);
    private readonly List<Action> _untilStarted = new();
    private string _sdkKey = "";
    /// <summary>
    /// Set when a start is requested and not cleared afterwards, so the network is started once;
    /// _isInitialized follows when its callback runs.
    /// </summary>
    private bool _isStarting;
    private bool _isInitialized;

    public SimulatedMaxSdk(SimulatedAdNetwork network, ILogService log)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public MaxBannerEvents Banner { get; } = new();

    public MaxMRecEvents MRec { get; } = new();

    public MaxFullscreenEvents Interstitial { get; } = new();

    public MaxRewardedEvents Rewarded { get; } = new();

    public MaxFullscreenEvents AppOpen { get; } = new();

    public MaxRevenueEvents RewardedInterstitial { get; } = new();

    /// <summary>The banner of an ad unit, or null; for tests and pictures.</summary>
    public SimulatedAdBox? BannerBox(string adUnitId) => _banners.TryGetValue(adUnitId, out var slot) ? slot.Box : null;

    public SimulatedAdBox? MRecBox(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId);

    /// <summary>
    /// Null is replaced here so that the length test in InitializeSdk cannot fail on it.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? "";

    public void InitializeSdk()
    {
        if (_isStarting) return;
        if (_sdkKey.Length == 0)
        {
            // The real SDK refuses to start without its key; so does this one, and says so once.
            _log.Error("[AppLovin MAX] No SDK key is set: the SDK does not start and serves no ads. Set the key in the advertising settings.");
            return;
        }
        // Set only after the key check, so a call refused for lack of a key can be repeated once
        // SetSdkKey has supplied one.
        _isStarting = true;
        _network.Start(() =>
        {
            // Must precede the queued loads: LoadFullscreen would otherwise queue each one again,
            // changing the list during its own enumeration, which throws.
            _isInitialized = true;
            foreach (var load in _untilStarted) load();
            _untilStarted.Clear();
        });
    }

    public bool IsInitialized() => _isInitialized;

    public void CreateBanner(string adUnitId, MaxBannerPosition position)
    {
        // A second create for the same unit replaces the banner, whereas CreateMRec keeps the
        // existing rectangle.
        DestroyBanner(adUnitId);
        var slot = new BannerSlot { Position = position };
        _banners[adUnitId] = slot;
        Build(adUnitId, slot);
        slot.Box!.Load();
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        // Other keys and unknown units are ignored. The value "false", in any letter case, turns
        // adaptive width off; anything else, null included, turns it on.
        if (!_banners.TryGetValue(adUnitId, out var slot) || key != "adaptive_banner") return;
        var isAdaptive = !string.Equals(value, "false", StringComparison.OrdinalIgnoreCase);
        // An unchanged setting stops here, because a rebuild would destroy the current box and
        // load a new ad.
        if (isAdaptive == slot.IsAdaptive) return;
        slot.IsAdaptive = isAdaptive;
        Rebuild(adUnitId, slot);
    }

    public void SetBannerWidth(string adUnitId, float width)
    {
        if (!_banners.TryGetValue(adUnitId, out var slot) || !float.IsFinite(width) || width <= 0) return;
        // Stored even while the banner is adaptive and spans the window, so the width takes effect
        // if adaptive is turned off later.
        slot.Width = Math.Min(width, SimulatedAdNetwork.WindowWidthDp);
        if (!slot.IsAdaptive) Rebuild(adUnitId, slot);
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (_banners.TryGetValue(adUnitId, out var slot)) slot.Background = color;
    }

    public void ShowBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var slot)) slot.Box?.Show();
    }

    public void HideBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var slot)) slot.Box?.Hide();
    }

    public void DestroyBanner(string adUnitId)
    {
        if (!_banners.Remove(adUnitId, out var slot)) return;
        slot.Box?.Destroy();
    }

    public void CreateMRec(string adUnitId, MaxMRecPosition position)
    {
        // An existing rectangle keeps its ad and place; UpdateMRecPosition is the way to move it.
        if (_mrecs.ContainsKey(adUnitId)) return;
        var box = _network.CreateBox(SimulatedAdFormat.Mrec, new Vector2(300, 250), Anchor(position));
        // The callbacks are attached before Load so that no result can arrive unheard.
        box.OnLoaded = result => MRec.Loaded(adUnitId, Info(adUnitId, "MREC", "", SimulatedAdFormat.Mrec, result.LatencyMillis));
        box.OnLoadFailed = result => MRec.LoadFailed(adUnitId, NoFill(result));
        box.OnClicked = () => MRec.Clicked(adUnitId, Info(adUnitId, "MREC", "", SimulatedAdFormat.Mrec, 0));
        // Info fills in the revenue set for the format; the copy replaces it with the amount this
        // impression paid.
        box.OnPaid = revenue => MRec.RevenuePaid(adUnitId, Info(adUnitId, "MREC", "", SimulatedAdFormat.Mrec, 0) with { Revenue = revenue });
        _mrecs[adUnitId] = box;
        box.Load();
    }

    public void UpdateMRecPosition(string adUnitId, MaxMRecPosition position) => _mrecs.GetValueOrDefault(adUnitId)?.SetAnchor(Anchor(position));

    public void ShowMRec(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId)?.Show();

    public void HideMRec(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId)?.Hide();

    public void LoadMRec(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId)?.Load();

    public void StartMRecAutoRefresh(string adUnitId)
    {
        if (_mrecs.TryGetValue(adUnitId, out var box)) box.AutoRefresh = true;
    }

    public void StopMRecAutoRefresh(string adUnitId)
    {
        if (_mrecs.TryGetValue(adUnitId, out var box)) box.AutoRefresh = false;
    }

    public void LoadInterstitial(string adUnitId) => LoadFullscreen(adUnitId, SimulatedAdFormat.Interstitial, Interstitial);

    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);

    public void ShowInterstitial(string adUnitId, string? placement, string? customData) => ShowFullscreen(adUnitId, placement, SimulatedAdFormat.Interstitial, Interstitial);

    public void LoadRewardedAd(string adUnitId) => LoadFullscreen(adUnitId, SimulatedAdFormat.Rewarded, Rewarded);

    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement, string? customData) => ShowFullscreen(adUnitId, placement, SimulatedAdFormat.Rewarded, Rewarded);

    public void LoadAppOpenAd(string adUnitId) => LoadFullscreen(adUnitId, SimulatedAdFormat.AppOpen, AppOpen);

    public bool IsAppOpenAdReady(string adUnitId) => IsReady(adUnitId);

    public void ShowAppOpenAd(string adUnitId, string? placement, string? customData) => ShowFullscreen(adUnitId, placement, SimulatedAdFormat.AppOpen, AppOpen);

    private bool IsReady(string adUnitId) => _fullscreen.TryGetValue(adUnitId, out var slot) && slot.IsReady;

    /// <summary>
    /// Moves a unit from idle to loading, then to ready on a fill or back to idle on a failure.
    /// </summary>
    private void LoadFullscreen(string adUnitId, SimulatedAdFormat format, MaxFullscreenEvents events)
    {
        if (string.IsNullOrEmpty(adUnitId)) return;
        if (!_isInitialized)
        {
            // Asked for before the SDK is up: the load starts once it is.
            _untilStarted.Add(() => LoadFullscreen(adUnitId, format, events));
            return;
        }
        if (!_fullscreen.TryGetValue(adUnitId, out var slot)) _fullscreen[adUnitId] = slot = new FullscreenSlot();
        // One ad per unit: a load while one is on its way or waiting to be shown changes nothing.
        if (slot.IsLoading || slot.IsReady) return;
        slot.IsLoading = true;
        _network.Load(format, result =>
        {
            // State changes come before the events: a failure handler can request another load at
            // once, and a loaded handler already finds the ad ready to show.
            slot.IsLoading = false;
            if (!result.IsFilled)
            {
                events.LoadFailed(adUnitId, NoFill(result));
                return;
            }
            slot.IsReady = true;
            events.Loaded(adUnitId, Info(adUnitId, FormatText(format), "", format, result.LatencyMillis));
        });
    }

    private void ShowFullscreen(string adUnitId, string? placement, SimulatedAdFormat format, MaxFullscreenEvents events)
    {
        // Built once so that the events of this show share the same placement. Latency is 0
        // because no load is being timed.
        var info = Info(adUnitId, FormatText(format), placement ?? "", format, 0);
        if (!_fullscreen.TryGetValue(adUnitId, out var slot) || !slot.IsReady)
        {
            _network.Later(() => events.DisplayFailed(adUnitId, new MaxErrorInfo(NotReadyCode, "The ad is not ready", 0), info));
            return;
        }
        // The ad is used up before it opens, even if showing then fails. A second show reports not
        // ready, and the next load can already begin.
        slot.IsReady = false;
        var ad = new SimulatedFullWindowAd(format, Sponsor)
        {
            OnDisplayed = () => events.Displayed(adUnitId, info),
            OnShowFailed = message => events.DisplayFailed(adUnitId, new MaxErrorInfo(DisplayFailedCode, message, 0), info),
            OnPaid = revenue => events.RevenuePaid(adUnitId, info with { Revenue = revenue }),
            OnClicked = () => events.Clicked(adUnitId, info),
            OnClosed = () => events.Hidden(adUnitId, info),
        };
        // The reward event exists only on the rewarded type, so the runtime type decides. The
        // reward is always 1 "coins".
        if (events is MaxRewardedEvents rewarded) ad.OnRewardEarned = () => rewarded.ReceivedReward(adUnitId, new MaxReward("coins", 1), info);
        _network.ShowFullWindow(ad);
    }

    /// <summary>
    /// Swaps in a box of the new size, since the size is given when a box is created. A visible
    /// banner stays visible, and the new box loads its own ad.
    /// </summary>
    private void Rebuild(string adUnitId, BannerSlot slot)
    {
        var old = slot.Box;
        var wasVisible = old?.IsVisible == true;
        old?.Destroy();
        Build(adUnitId, slot);
        if (wasVisible) slot.Box!.Show();
        slot.Box!.Load();
    }

    /// <summary>
    /// Creates and wires the box only; the caller must still call Load, and Show if needed.
    /// </summary>
    private void Build(string adUnitId, BannerSlot slot)
    {
        var width = slot.IsAdaptive ? SimulatedAdNetwork.WindowWidthDp : slot.Width;
        var box = _network.CreateBox(SimulatedAdFormat.Banner, new Vector2(width, 50), Anchor(slot.Position));
        box.AutoRefresh = true;
        box.OnLoaded = result => Banner.Loaded(adUnitId, Info(adUnitId, "BANNER", "", SimulatedAdFormat.Banner, result.LatencyMillis));
        box.OnLoadFailed = result => Banner.LoadFailed(adUnitId, NoFill(result));
        box.OnClicked = () => Banner.Clicked(adUnitId, Info(adUnitId, "BANNER", "", SimulatedAdFormat.Banner, 0));
        box.OnPaid = revenue => Banner.RevenuePaid(adUnitId, Info(adUnitId, "BANNER", "", SimulatedAdFormat.Banner, 0) with { Revenue = revenue });
        slot.Box = box;
    }

    /// <summary>
    /// The network placement is derived from the format text: "INTER" gives "simulated-inter".
    /// </summary>
    private MaxAdInfo Info(string adUnitId, string format, string placement, SimulatedAdFormat kind, long latency) =>
        new(adUnitId, format, NetworkName, "simulated-" + format.ToLowerInvariant(), placement, _network.Settings.RevenueOf(kind), latency);

    private static MaxErrorInfo NoFill(SimulatedLoadResult result) => new(SimulatedLoadResult.NoFillCode, SimulatedLoadResult.NoFillMessage, result.LatencyMillis);

    private static string FormatText(SimulatedAdFormat format) => format switch
    {
        SimulatedAdFormat.Interstitial => "INTER",
        SimulatedAdFormat.Rewarded => "REWARDED",
        SimulatedAdFormat.AppOpen => "APPOPEN",
        SimulatedAdFormat.Mrec => "MREC",
        _ => "BANNER",
    };

    /// <summary>
    /// Anchors run from 0 at the left to 1 at the right, and from 0 at the bottom to 1 at the top.
    /// An unlisted value falls to the centre, like Centered.
    /// </summary>
    private static Vector2 Anchor(MaxBannerPosition position) => position switch
    {
        MaxBannerPosition.TopCenter => new Vector2(0.5f, 1),
        MaxBannerPosition.BottomCenter => new Vector2(0.5f, 0),
        MaxBannerPosition.TopLeft => new Vector2(0, 1),
        MaxBannerPosition.TopRight => new Vector2(1, 1),
        MaxBannerPosition.BottomLeft => new Vector2(0, 0),
        MaxBannerPosition.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>
    /// Relies on the enum's numbering. CenterRight is 5: 5 % 3 = 2 gives x = 1, and the integer
    /// division 5 / 3 = 1 gives y = 0.5. A value outside 0 to 8 becomes bottom centre.
    /// </summary>
    private static Vector2 Anchor(MaxMRecPosition position)
    {
        var index = (int)position;
        if (index is < 0 or > 8) return new Vector2(0.5f, 0);
        // Rows from the top, columns from the left: three by three.
        return new Vector2(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
    }

    private sealed class BannerSlot
    {
        public MaxBannerPosition Position;
        public bool IsAdaptive = true;
        /// <summary>
        /// Used only when IsAdaptive is off.
        /// </summary>
        public float Width = 320;
        public Color Background = Color.White;
        /// <summary>
        /// Null only until Build has run, which CreateBanner does right after storing the slot.
        /// </summary>
        public SimulatedAdBox? Box;
    }

    /// <summary>
    /// The two flags are never true together: both false means idle, and a load starts only from
    /// there.
    /// </summary>
    private sealed class FullscreenSlot
    {
        public bool IsLoading;
        public bool IsReady;
    }
}
