using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.InRun;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Rewards;

/// <summary>
/// Whenever a payment fails for lack of currency, opens the redirect popup: to the shop for coins and ad tickets
/// (scrolled to the pack that gives what is missing), to the gacha for shards. No screen handles a shortage itself.
/// </summary>
public sealed class RedirectService : IInitializable, IDisposable
{
    public static readonly IReadOnlyList<string> SoftCurrencies = ["Coin", "AdsTicket"];

    private readonly SignalBus _signalBus;
    private readonly IScreenManager _screenManager;
    private readonly Action<OnNotEnoughCurrencySignal> _onNotEnough;

    public RedirectService(SignalBus signalBus, IScreenManager screenManager)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _onNotEnough = RedirectShop;
    }

    public void Initialize() => _signalBus.Subscribe(_onNotEnough);

    public void Dispose() => _signalBus.TryUnsubscribe(_onNotEnough);

    /// <summary>The popup's model for a missing currency, or null when nothing sells it.</summary>
    public static RedirectShopPopupModel? ModelFor(string? currencyId)
    {
        if (currencyId == null) return null;
        if (currencyId == "Coin") return new RedirectShopPopupModel(RedirectType.Shop, InsufficientType.CoinPack);
        if (currencyId == "AdsTicket") return new RedirectShopPopupModel(RedirectType.Shop, InsufficientType.AdTicketPack);
        if (currencyId.StartsWith("shard", StringComparison.Ordinal)) return new RedirectShopPopupModel(RedirectType.Gacha, InsufficientType.AdTicketPack);
        return null;
    }

    public void RedirectShop(OnNotEnoughCurrencySignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var model = ModelFor(signal.Id);
        if (model == null) return;
        _screenManager.OpenScreen<RedirectShopPopupPresenter, RedirectShopPopupModel>(model).Forget();
    }
}
