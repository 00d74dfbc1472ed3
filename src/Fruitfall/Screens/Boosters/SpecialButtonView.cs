using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Screens.Boosters;

/// <summary>
/// The button of one booster slot on the gameplay screen: the booster equipped in the slot with its stock, or a
/// badge telling how a press would be paid (an ads ticket, or the plus that leads to the offer), and the "used"
/// effect while the booster is in action. The gameplay screen handles the press.
/// </summary>
public sealed class SpecialButtonView : Component
{
    private IGameAssets _gameAssets = null!;
    private PaviskInventoryDataController _inventory = null!;
    private GameplayBoosterStateDataController _boosters = null!;
    private SignalBus _signalBus = null!;
    private PaviskItemBlueprint _items = null!;
    private Action<FTUETriggerSignal>? _onFtueTrigger;
    private Action<OnSpecialItemCollisionEnterSignal>? _onSpecialItemUsed;
    private Action<OnSpecialMoveCompleteSignal>? _onSpecialMoveCompleted;
    private int _shownAmount = -1;
    private bool _subscribed;

    public BoosterSlot BoosterSlot { get; set; }

    public Image ImgBooster { get; set; } = null!;

    public Button Btn { get; set; } = null!;

    public TextLabel TxtAmount { get; set; } = null!;

    public GameObject ObjItemCount { get; set; } = null!;

    public GameObject IconPlus { get; set; } = null!;

    public GameObject IconAdTicket { get; set; } = null!;

    /// <summary>The tutorial step whose trigger grants one booster when the player has none.</summary>
    public string FtueStepId { get; set; } = "";

    public UsedEffect VfxUsed { get; set; } = null!;

    /// <summary>The booster equipped in this button's slot; also the currency id of its stock.</summary>
    public string Id => _boosters.GetBoosterAtSlot(BoosterSlot);

    public int Amount => _inventory.GetCurrencyValue(Id);

    public Button Button => Btn;

    /// <summary>Shows the equipped booster's picture.</summary>
    public void UpdateBoosterView()
    {
        var item = _inventory.GetItemData(Id);
        var key = _items.TryGetValue(item.Id, out var row) ? row.ImageAddress : "";
        ImgBooster.Sprite = string.IsNullOrEmpty(key) ? null : _gameAssets.ForceLoadAsset<Sprite>(key);
    }

    public void SetActiveUsedVfx(bool isActive)
    {
        if (isActive) VfxUsed.Play();
        else VfxUsed.Stop();
    }

    /// <summary>Shows the stock, or the badge of how a press would be paid.</summary>
    public void CheckButtonStatus()
    {
        TxtAmount.GameObject.SetActive(false);
        IconPlus.SetActive(false);
        IconAdTicket.SetActive(false);
        var amount = Amount;
        if (amount >= 1)
        {
            ObjItemCount.SetActive(true);
            TxtAmount.GameObject.SetActive(true);
            // Rebuilt only when the count changes: this runs every frame.
            if (amount != _shownAmount) TxtAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
            _shownAmount = amount;
            Btn.Interactable = true;
            return;
        }
        ObjItemCount.SetActive(false);
        if (_inventory.GetCurrencyValue(Currency.AdsTicket) >= 1)
        {
            IconAdTicket.SetActive(true);
            Btn.Interactable = true;
        }
        else
        {
            IconPlus.SetActive(true);
        }
    }

    public void OnFTUETriggerHandler(FTUETriggerSignal signal)
    {
        if (signal == null || !string.Equals(signal.StepId, FtueStepId, StringComparison.Ordinal) || Amount > 0) return;
        _inventory.AddCurrency(1, Id).Forget();
    }

    public void OnSpecialItemUsed(OnSpecialItemCollisionEnterSignal signal)
    {
        if (signal?.SpecialItem?.Model != null && string.Equals(signal.SpecialItem.Model.Id, Id, StringComparison.Ordinal)) VfxUsed.Stop();
    }

    public void OnSpecialMoveCompleted(OnSpecialMoveCompleteSignal signal)
    {
        if (signal != null && string.Equals(signal.SpecialMoveId, Id, StringComparison.Ordinal)) VfxUsed.Stop();
    }

    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _gameAssets = container.Resolve<IGameAssets>();
        _inventory = container.Resolve<PaviskInventoryDataController>();
        _boosters = container.Resolve<GameplayBoosterStateDataController>();
        _signalBus = container.Resolve<SignalBus>();
        _items = container.Resolve<PaviskItemBlueprint>();
        if (IconAdTicket.GetComponent<Image>() is { } ticket) ticket.Sprite = _gameAssets.ForceLoadAsset<Sprite>("icon_ads_ticket");
        // Click reporting names the button after its slot's object.
        Btn.GameObject.Name = GameObject.Name;
        VfxUsed.Stop();
    }

    protected override void Start()
    {
        _onFtueTrigger ??= OnFTUETriggerHandler;
        _onSpecialItemUsed ??= OnSpecialItemUsed;
        _onSpecialMoveCompleted ??= OnSpecialMoveCompleted;
        _signalBus.Subscribe(_onFtueTrigger);
        _signalBus.Subscribe(_onSpecialItemUsed);
        _signalBus.Subscribe(_onSpecialMoveCompleted);
        _subscribed = true;
    }

    protected override void Update() => CheckButtonStatus();

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onFtueTrigger!);
        _signalBus.TryUnsubscribe(_onSpecialItemUsed!);
        _signalBus.TryUnsubscribe(_onSpecialMoveCompleted!);
    }
}
