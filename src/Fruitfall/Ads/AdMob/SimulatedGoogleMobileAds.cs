/*
 * Answers the SDK calls from a SimulatedAdNetwork, translating its results and callbacks into
 * AdMob objects and events. The three full-window load methods share Load, which reports a missing
 * ad unit id, queues requests made before start-up is done, or asks the network for a fill. A
 * filled request yields a new FullWindowAd, while CreateBannerView wraps a network box in a
 * BannerView that is loaded separately. Initialize has to be called at some point, or queued loads
 * are never answered.
 */
using System.Numerics;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Simulated;

namespace Fruitfall.Ads.AdMob;

/// <summary>
/// The Google Mobile Ads SDK of the desktop, over the simulated ad network. Every loaded full-window ad is an object
/// of its own that can be shown once; banner views show by themselves once loaded and refresh while shown.
/// </summary>
public sealed class SimulatedGoogleMobileAds : IGoogleMobileAds
{
    private const string Sponsor = "AdMob";
    /// <summary>
    /// Code for failures raised by this class itself, such as a missing ad unit id or a failed
    /// show; an unfilled load carries the network's no-fill code instead.
    /// </summary>
    private const int NotReadyCode = 3;

    private readonly SimulatedAdNetwork _network;
    /// <summary>
    /// Loads asked for before the network is up, run in the order they came.
    /// </summary>
    private readonly List<Action> _untilStarted = new();
    /// <summary>
    /// True from the first Initialize call, whereas IsInitialized turns true only when the network
    /// has started; loads arriving in between are queued.
    /// </summary>
    private bool _isStarted;

    public SimulatedGoogleMobileAds(SimulatedAdNetwork network)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
    }

    public bool RaisesEventsOnMainThread { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The banner views made so far, in order; for tests and pictures.</summary>
    public List<IAdMobBannerView> BannerViews { get; } = new();

    public void SetRaiseAdEventsOnMainThread(bool isOnMainThread) => RaisesEventsOnMainThread = isOnMainThread;

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        if (_isStarted)
        {
            // The network is not started twice; a repeated call only gets its callback, passed
            // through Later.
            _network.Later(onInitialized);
            return;
        }
        _isStarted = true;
        _network.Start(() =>
        {
            // Must be true before the queued loads run: otherwise each would add itself to
            // _untilStarted again while the list is being enumerated, which throws.
            IsInitialized = true;
            // Runs before the queue, so loads made inside the callback go straight to the network,
            // ahead of those that waited.
            onInitialized();
            foreach (var load in _untilStarted) load();
            _untilStarted.Clear();
        });
    }

    public void LoadAppOpenAd(string adUnitId, AdMobRequest request, Action<IAdMobAppOpenAd?, AdMobError?> onLoaded) =>
        Load(adUnitId, SimulatedAdFormat.AppOpen, onLoaded, () => new FullWindowAd(_network, SimulatedAdFormat.AppOpen));

    public void LoadInterstitialAd(string adUnitId, AdMobRequest request, Action<IAdMobInterstitialAd?, AdMobError?> onLoaded) =>
        Load(adUnitId, SimulatedAdFormat.Interstitial, onLoaded, () => new FullWindowAd(_network, SimulatedAdFormat.Interstitial));

    public void LoadRewardedAd(string adUnitId, AdMobRequest request, Action<IAdMobRewardedAd?, AdMobError?> onLoaded) =>
        Load(adUnitId, SimulatedAdFormat.Rewarded, onLoaded, () => new FullWindowAd(_network, SimulatedAdFormat.Rewarded));

    public IAdMobBannerView CreateBannerView(string adUnitId, AdMobAdSize size, AdMobAdPosition position)
    {
        // Records compare by value, so any 300 by 250 size counts as a medium rectangle, not just
        // the shared instance; other sizes become banners.
        var format = size == AdMobAdSize.MediumRectangle ? SimulatedAdFormat.Mrec : SimulatedAdFormat.Banner;
        var view = new BannerView(_network.CreateBox(format, new Vector2(size.Width, size.Height), Anchor(position)));
        BannerViews.Add(view);
        return view;
    }

    public AdMobAdSize FullWidthAnchoredAdaptiveBannerSize() => new(SimulatedAdNetwork.WindowWidthDp, 56);

    /// <summary>
    /// Answers through onLoaded with either an ad or an error, the other being null. The ad comes
    /// from make, called only on a fill, so each successful load has its own object with its own
    /// shown state.
    /// </summary>
    private void Load<TAd>(string adUnitId, SimulatedAdFormat format, Action<TAd?, AdMobError?> onLoaded, Func<TAd> make) where TAd : class
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (string.IsNullOrEmpty(adUnitId))
        {
            _network.Later(() => onLoaded(null, new AdMobError(NotReadyCode, "No ad unit id")));
            return;
        }
        if (!IsInitialized)
        {
            // Asked for before the SDK is up: the load starts once it is.
            _untilStarted.Add(() => Load(adUnitId, format, onLoaded, make));
            return;
        }
        _network.Load(format, result =>
        {
            if (result.IsFilled) onLoaded(make(), null);
            else onLoaded(null, new AdMobError(SimulatedLoadResult.NoFillCode, SimulatedLoadResult.NoFillMessage));
        });
    }

    /// <summary>
    /// Currency units to millionths: 0.0025 becomes 2500. Rounding matters because a product just
    /// below a whole number would lose one millionth if merely cut off.
    /// </summary>
    private static long Micros(double revenue) => (long)Math.Round(revenue * 1_000_000);

    /// <summary>
    /// Anchors are fractions of the window, x from left to right and y from bottom to top, so Top
    /// is (0.5, 1). Positions not listed land in the centre.
    /// </summary>
    private static Vector2 Anchor(AdMobAdPosition position) => position switch
    {
        AdMobAdPosition.Top => new Vector2(0.5f, 1),
        AdMobAdPosition.Bottom => new Vector2(0.5f, 0),
        AdMobAdPosition.TopLeft => new Vector2(0, 1),
        AdMobAdPosition.TopRight => new Vector2(1, 1),
        AdMobAdPosition.BottomLeft => new Vector2(0, 0),
        AdMobAdPosition.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>One loaded interstitial, rewarded or app-open ad.</summary>
    private sealed class FullWindowAd(SimulatedAdNetwork network, SimulatedAdFormat format) : IAdMobInterstitialAd, IAdMobRewardedAd, IAdMobAppOpenAd
    {
        /// <summary>
        /// Neither flag is ever reset, so an ad that was shown or destroyed can never be shown
        /// again.
        /// </summary>
        private bool _isShown;
        private bool _isDestroyed;

        public event Action? OnAdFullScreenContentOpened;

        public event Action? OnAdFullScreenContentClosed;

        public event Action<AdMobError>? OnAdFullScreenContentFailed;

        public event Action? OnAdImpressionRecorded;

        public event Action? OnAdClicked;

        public event Action<AdMobAdValue>? OnAdPaid;

        public bool CanShowAd() => !_isShown && !_isDestroyed;

        /// <summary>
        /// The way in for interstitial and app-open ads; null means no reward callback is given to
        /// the network.
        /// </summary>
        public void Show() => Show(null);

        public void Show(Action<AdMobReward>? onUserEarnedReward)
        {
            if (!CanShowAd())
            {
                // Reported as an event through Later instead of an exception. The message is
                // chosen when the callback runs, and destroyed takes precedence over already
                // shown.
                network.Later(() => OnAdFullScreenContentFailed?.Invoke(new AdMobError(NotReadyCode, _isDestroyed ? "The ad was destroyed" : "The ad was already shown")));
                return;
            }
            // Set before the network is asked, so the ad is spent even if this show then fails.
            _isShown = true;
            network.ShowFullWindow(new SimulatedFullWindowAd(format, Sponsor)
            {
                OnDisplayed = () => OnAdFullScreenContentOpened?.Invoke(),
                OnShowFailed = message => OnAdFullScreenContentFailed?.Invoke(new AdMobError(NotReadyCode, message)),
                OnPaid = revenue =>
                {
                    // The network has one callback for payment, so the impression is raised from
                    // it, just before the paid event.
                    OnAdImpressionRecorded?.Invoke();
                    OnAdPaid?.Invoke(new AdMobAdValue(Micros(revenue), "USD"));
                },
                OnRewardEarned = onUserEarnedReward == null ? null : () => onUserEarnedReward(new AdMobReward("coins", 1)),
                OnClicked = () => OnAdClicked?.Invoke(),
                OnClosed = () => OnAdFullScreenContentClosed?.Invoke(),
            });
        }

        /// <summary>
        /// Only blocks later shows; an ad already handed to the network still raises its events.
        /// </summary>
        public void Destroy() => _isDestroyed = true;
    }

    /// <summary>A banner or medium rectangle view over one box of the network.</summary>
    private sealed class BannerView : IAdMobBannerView
    {
        private readonly SimulatedAdBox _box;

        public BannerView(SimulatedAdBox box)
        {
            _box = box;
            // With refresh on, OnBannerAdLoaded can come more than once for a view, so handlers
            // must cope with repeats.
            _box.AutoRefresh = true;
            // A view shows itself once it has loaded, unless hidden.
            _box.Show();
            // These callbacks look up the event when they run, so handlers attached after
            // construction, or even after LoadAd, are still reached.
            _box.OnLoaded = _ => OnBannerAdLoaded?.Invoke();
            _box.OnLoadFailed = _ => OnBannerAdLoadFailed?.Invoke(new AdMobError(SimulatedLoadResult.NoFillCode, SimulatedLoadResult.NoFillMessage));
            _box.OnClicked = () => OnAdClicked?.Invoke();
            _box.OnPaid = revenue => OnAdPaid?.Invoke(new AdMobAdValue(Micros(revenue), "USD"));
        }

        public event Action? OnBannerAdLoaded;

        public event Action<AdMobError>? OnBannerAdLoadFailed;

        // The simulated banners never open over the whole window.
        public event Action? OnAdFullScreenContentOpened
        {
            add { }
            remove { }
        }

        public event Action? OnAdFullScreenContentClosed
        {
            add { }
            remove { }
        }

        public event Action? OnAdClicked;

        public event Action<AdMobAdValue>? OnAdPaid;

        public SimulatedAdBox Box => _box;

        /// <summary>
        /// The box already has its format and size from creation, so the request's extras change
        /// nothing here.
        /// </summary>
        public void LoadAd(AdMobRequest request) => _box.Load();

        public void Show() => _box.Show();

        public void Hide() => _box.Hide();

        public void Destroy() => _box.Destroy();

        /// <summary>
        /// Uses the same mapping as creation, so a moved view lands where one created at that
        /// position would.
        /// </summary>
        public void SetPosition(AdMobAdPosition position) => _box.SetAnchor(Anchor(position));
    }
}
