using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Shop;

/// <summary>
/// The shop for in-game currencies: the free daily pack and the coin packs. It scrolls to the part that gives what
/// the player lacks when it is opened for a shortage.
/// </summary>
[ScreenInfo(ShopPackScreenView.Address)]
public class ShopPackScreenPresenter : PaviskBaseScreenPresenter<ShopPackScreenView>
{
    public const float ScrollDuration = 0.5f;

    public const float CoinPackScrollPosition = 0.08f;

    public const float AdsTicketPackScrollPosition = 0.73f;

    private readonly PaviskBadgeNotifySystem _badges;
    private readonly IFreePackService _freePackService;
    private readonly IGameAssets _gameAssets;

    public ShopPackScreenPresenter(SignalBus signalBus, ILogService logger, PaviskBadgeNotifySystem badges, IFreePackService freePackService, IGameAssets gameAssets)
        : base(signalBus, logger)
    {
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _freePackService = freePackService ?? throw new ArgumentNullException(nameof(freePackService));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>Where the list's vertical position goes for a shortage: 1 the top, lower values further down.</summary>
    public static float ScrollTargetOf(InsufficientType insufficientType) => insufficientType switch
    {
        InsufficientType.None => 1f,
        InsufficientType.CoinPack => CoinPackScrollPosition,
        InsufficientType.AdTicketPack => AdsTicketPackScrollPosition,
        _ => throw new ArgumentOutOfRangeException(nameof(insufficientType), insufficientType, "The shop scrolls for None, CoinPack or AdTicketPack only."),
    };

    public override Task BindData() => Task.CompletedTask;

    /// <summary>Opens the shop and, once it is open, scrolls it to the part for <paramref name="insufficientType"/>.</summary>
    public static async Task OpenAndScrollTo(IScreenManager screenManager, InsufficientType insufficientType)
    {
        ArgumentNullException.ThrowIfNull(screenManager);
        var shop = await screenManager.OpenScreen<ShopPackScreenPresenter>();
        shop?.SmoothScrollTo(insufficientType);
    }

    /// <summary>Glides the list to the part for <paramref name="insufficientType"/>; a later scroll stops the one before.</summary>
    public void SmoothScrollTo(InsufficientType insufficientType)
    {
        var target = ScrollTargetOf(insufficientType);
        var scroll = View.ScrollRect;
        Tween.Kill(scroll);
        scroll.StopMovement();
        // A menu animation: outside a run the game's time stands still.
        Tween.To(() => scroll.VerticalNormalizedPosition, value => scroll.VerticalNormalizedPosition = value, target, ScrollDuration)
            .SetEase(Ease.OutQuad).SetUnscaled().SetTarget(scroll);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // Opened from a run, the shop may come before home ever showed: the balances and the tabs join it here.
        if (View.GameObject.Scene is { } scene)
        {
            Home.CurrencyTopBarView.EnsureIn(scene);
            TabBar.BottomNavigatorBarView.EnsureIn(scene);
        }
        for (var i = 0; i < View.IconImages.Count; i++) View.IconImages[i].Sprite = _gameAssets.ForceLoadAsset<Sprite>(View.IconKeys[i]);
        _badges.RegisterBadge(View.FreePackItemView.ClaimBadge, this, () => _freePackService.GetPackStatus(FreePackSetting.DailyPackId) == ItemStatus.Normal);
    }
}
