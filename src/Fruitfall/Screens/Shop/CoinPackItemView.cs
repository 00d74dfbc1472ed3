using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Screens.Shop;

/// <summary>
/// One coin pack of the shop: <see cref="CoinValue"/> coins for <see cref="CoinPrice"/> ad tickets. Its buy button
/// follows the ticket balance every frame: usable and in colour while the balance covers the price.
/// </summary>
public sealed class CoinPackItemView : Component
{
    public const string AdsTicketCurrency = "AdsTicket";

    private PaviskInventoryDataController? _inventory;
    private int _shownValue = -1;
    private int _shownPrice = -1;

    /// <summary>Coins received.</summary>
    public int CoinValue { get; set; }

    /// <summary>Ad tickets paid.</summary>
    public int CoinPrice { get; set; }

    public TextLabel TxtCoinValue { get; set; } = null!;

    public TextLabel TxtCoinPrice { get; set; } = null!;

    public Image ImgBuy { get; set; } = null!;

    public Button BtnBuy { get; set; } = null!;

    /// <summary>Whether the player can pay the pack now.</summary>
    public bool IsAffordable => _inventory != null && _inventory.GetCurrencyValue(AdsTicketCurrency) >= CoinPrice;

    /// <summary>Pays the price in tickets, then adds the coins; nothing happens while the balance is short.</summary>
    public async Task OnBuyCoin()
    {
        if (_inventory == null || !IsAffordable) return;
        if (await _inventory.AddCurrency(-CoinPrice, AdsTicketCurrency)) await _inventory.AddCurrency(CoinValue);
    }

    protected override void Awake()
    {
        _inventory = this.GetCurrentContainer().Resolve<PaviskInventoryDataController>();
        Bind();
        BtnBuy.OnClick.RemoveAllListeners();
        BtnBuy.OnClick.AddListener(() => OnBuyCoin().Forget());
    }

    protected override void Update() => Bind();

    protected override void OnCloned(Component original)
    {
        _inventory = null;
        _shownValue = -1;
        _shownPrice = -1;
    }

    private void Bind()
    {
        // The texts are rebuilt only when a number changes: this runs every frame.
        if (_shownValue != CoinValue)
        {
            _shownValue = CoinValue;
            TxtCoinValue.Text = CoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_shownPrice != CoinPrice)
        {
            _shownPrice = CoinPrice;
            TxtCoinPrice.Text = CoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var affordable = IsAffordable;
        BtnBuy.Interactable = affordable;
        ImgBuy.Grayscale = !affordable;
    }
}
