using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// Shows one currency's balance. When a change of that currency has finished its flying-icon animation it counts
/// from the balance before the change to the new one, green for a gain and red for a spend, punching its icon. It
/// does not follow changes that come without that signal.
/// </summary>
public class PaviskCurrencyView : PaviskFlyingAnimationView
{
    private static readonly Color Gain = new(0f, 1f, 0f, 1f);
    private static readonly Color Spend = new(1f, 0f, 0f, 1f);

    private SignalBus? _signalBus;
    private PaviskInventoryDataController? _inventory;
    private Action<OnFinishCurrencyAnimationSignal>? _onUpdateCurrency;
    private Tween? _countTween;
    private int? _shownValue;

    /// <summary>The label that shows the balance; required.</summary>
    public TextLabel CurrencyValueText { get; set; } = null!;

    /// <summary>The currency id, for example "Coin".</summary>
    public string CurrencyId { get; set; } = "";

    /// <summary>Seconds the count takes.</summary>
    public float AnimDuration { get; set; } = 1.5f;

    /// <summary>The icon that punches and that flying icons land on.</summary>
    public GameObject? CurrencyIcon { get; set; }

    /// <summary>The label's colour outside counts; taken from the label when the view is created.</summary>
    public Color DefaultColor { get; private set; } = Color.White;

    public override string CurrencyKey => CurrencyId;

    /// <summary>Shows a balance as plain digits.</summary>
    public void UpdateData(int newValue)
    {
        // The text is rebuilt only when the number changes: a count sets the same value on many frames.
        if (_shownValue == newValue) return;
        _shownValue = newValue;
        CurrencyValueText.Text = newValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Icon at scale 1, no count running, the label in its default colour.</summary>
    public void ResetState()
    {
        if (CurrencyIcon != null) CurrencyIcon.Transform.LocalScale = System.Numerics.Vector2.One;
        _countTween?.Kill();
        _countTween = null;
        if (CurrencyValueText != null) CurrencyValueText.Color = DefaultColor;
    }

    /// <summary>Subscribes to the finished-animation signal and shows the current balance.</summary>
    public void Initialize()
    {
        _onUpdateCurrency ??= OnUpdateCurrency;
        _signalBus!.Subscribe(_onUpdateCurrency);
        UpdateData(_inventory!.GetCurrencyValue(CurrencyId));
        if (CurrencyValueText != null) DefaultColor = CurrencyValueText.Color;
    }

    /// <summary>Counts to the signal's balance when it is this view's currency.</summary>
    public void OnUpdateCurrency(OnFinishCurrencyAnimationSignal signal)
    {
        if (signal == null || !string.Equals(signal.Id, CurrencyId, StringComparison.Ordinal)) return;
        // A menu animation: it plays while the game is paused.
        CurrencyIcon?.Transform.TweenScale(1.2f, AnimDuration * 0.25f).SetLoops(4, LoopType.Yoyo).SetUnscaled();
        _countTween?.Kill();
        CurrencyValueText.Color = signal.Amount < 0 ? Spend : Gain;
        var start = signal.FinalValue - signal.Amount;
        var end = signal.FinalValue;
        UpdateData(start);
        _countTween = Tween.To(() => start, UpdateData, end, AnimDuration)
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(() =>
            {
                UpdateData(end);
                ResetState();
            });
    }

    /// <summary>Resolves the services, subscribes and shows the balance; a subclass calls the base first.</summary>
    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _signalBus = container.Resolve<SignalBus>();
        _inventory = container.Resolve<PaviskInventoryDataController>();
        Initialize();
        ResetState();
    }

    protected override void OnDestroy()
    {
        if (_signalBus != null && _onUpdateCurrency != null) _signalBus.TryUnsubscribe(_onUpdateCurrency);
        _countTween?.Kill();
    }

    protected override void OnCloned(Component original)
    {
        _signalBus = null;
        _inventory = null;
        _onUpdateCurrency = null;
        _countTween = null;
        _shownValue = null;
    }
}
