using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Shop;

/// <summary>
/// The shop's free daily pack: 200 coins and 2 ad tickets for a rewarded ad, a limited number of times, each claim
/// followed by a day-long cooldown. Every frame it shows the claims left and either the claim button, the
/// countdown or "not available".
/// </summary>
public sealed class FreePackItemView : Component
{
    public const string PackId = FreePackSetting.DailyPackId;

    public const int RewardCoins = 200;

    public const int RewardTickets = 2;

    public static readonly IReadOnlyDictionary<string, int> Rewards = new Dictionary<string, int> { ["Coin"] = RewardCoins, ["AdsTicket"] = RewardTickets };

    private IFreePackService? _freePackService;
    private PaviskAdServiceWrapper? _adService;
    private PaviskFlyingAnimationController? _flying;
    private PaviskInventoryDataController? _inventory;
    private SignalBus? _signalBus;
    private IScreenManager? _screenManager;
    private int _shownClaimsLeft = -1;
    private string? _shownTimeLeft;

    public Button BtnClaimFreePack { get; set; } = null!;

    /// <summary>The badge on the claim button, lit while a claim is waiting.</summary>
    public PaviskBadgeNotifyView ClaimBadge { get; set; } = null!;

    public TextLabel TxtTimeLeft { get; set; } = null!;

    public TextLabel TxtClaimLeft { get; set; } = null!;

    public TextLabel TxtClaimMax { get; set; } = null!;

    public GameObject ObjClaim { get; set; } = null!;

    public GameObject ObjCountDown { get; set; } = null!;

    public GameObject ObjNotAvailable { get; set; } = null!;

    public Image ImgBg { get; set; } = null!;

    /// <summary>The pictures of the pack's contents: the coins first, then the tickets.</summary>
    public List<Image> ImgPacks { get; set; } = new();

    /// <summary>Shows the pack's state now: claims left, then "not available", the countdown or the claim button.</summary>
    public void BindViewByCountdownStatus()
    {
        if (_freePackService == null) return;
        var left = _freePackService.GetRemainingClaims(PackId);
        if (left != _shownClaimsLeft)
        {
            _shownClaimsLeft = left;
            TxtClaimLeft.Text = left.ToString(CultureInfo.InvariantCulture);
        }
        if (_freePackService.GetPackStatus(PackId) == ItemStatus.Completed)
        {
            SetGreyScale(true);
            ObjClaim.SetActive(false);
            ObjCountDown.SetActive(false);
            ObjNotAvailable.SetActive(true);
        }
        else if (_freePackService.IsCountdownInProgress(PackId))
        {
            SetGreyScale(true);
            ObjClaim.SetActive(false);
            ObjCountDown.SetActive(true);
            ObjNotAvailable.SetActive(false);
            // The service hands back the same text while the shown second stays the same.
            var time = _freePackService.GetFormattedCountdownTime(PackId);
            if (!ReferenceEquals(time, _shownTimeLeft))
            {
                _shownTimeLeft = time;
                TxtTimeLeft.Text = time;
            }
        }
        else
        {
            SetGreyScale(false);
            ObjClaim.SetActive(true);
            ObjCountDown.SetActive(false);
            ObjNotAvailable.SetActive(false);
        }
    }

    /// <summary>Asks for the rewarded ad; when it completes, the pack is claimed (when it still may be).</summary>
    public void OnClaimFreePackHandler()
    {
        if (_adService == null) return;
        _adService.ShowRewardedAd(RewardAdsPlacement.FreePackPlacement, () =>
        {
            _freePackService!.ClaimRewards(PackId, Rewards, () => OnClaimCompleted().Forget());
            if (!IsDestroyed) BindViewByCountdownStatus();
        });
    }

    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _freePackService = container.Resolve<IFreePackService>();
        _adService = container.Resolve<PaviskAdServiceWrapper>();
        _flying = container.Resolve<PaviskFlyingAnimationController>();
        _inventory = container.Resolve<PaviskInventoryDataController>();
        _signalBus = container.Resolve<SignalBus>();
        _screenManager = container.Resolve<IScreenManager>();
        (_freePackService as Engine.DI.IInitializable)?.Initialize();
        TxtClaimMax.Text = FreePackSetting.MaxDailyClaims.ToString(CultureInfo.InvariantCulture);
        BindViewByCountdownStatus();
        BtnClaimFreePack.OnClick.AddListener(OnClaimFreePackHandler);
    }

    protected override void Update() => BindViewByCountdownStatus();

    protected override void OnCloned(Component original)
    {
        _freePackService = null;
        _adService = null;
        _flying = null;
        _inventory = null;
        _signalBus = null;
        _screenManager = null;
        _shownClaimsLeft = -1;
        _shownTimeLeft = null;
    }

    // The coins fly to the coin balance and the tickets to the ticket balance; then both balances count up.
    private async Task OnClaimCompleted()
    {
        if (_flying == null || _inventory == null || _signalBus == null) return;
        var tickets = _flying.FindView<PaviskCurrencyView>(view => view.CurrencyKey == "AdsTicket");
        var coinsFrom = ImgPacks.Count > 0 && !ImgPacks[0].IsDestroyed ? ImgPacks[0].RectTransform : null;
        var ticketsFrom = ImgPacks.Count > 1 && !ImgPacks[1].IsDestroyed ? ImgPacks[1].RectTransform : null;
        await Task.WhenAll(
            _flying.PlayAnimation<PaviskCurrencyView>(coinsFrom, 6, 10, 1f, null, "CoinFlying", 0.3f),
            _flying.PlayAnimation<PaviskCurrencyView>(ticketsFrom, 6, 10, 1f, tickets?.CurrencyIcon?.Transform ?? tickets?.Transform, "TicketFlying", 0.3f));
        _signalBus.Fire(new OnFinishCurrencyAnimationSignal("Coin", RewardCoins, _inventory.GetCurrencyValue("Coin")));
        _signalBus.Fire(new OnFinishCurrencyAnimationSignal("AdsTicket", RewardTickets, _inventory.GetCurrencyValue("AdsTicket")));
    }

    private void SetGreyScale(bool on)
    {
        ImgBg.Grayscale = on;
        for (var i = 0; i < ImgPacks.Count; i++) ImgPacks[i].Grayscale = on;
    }
}
