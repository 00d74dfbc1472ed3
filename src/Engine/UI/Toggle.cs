using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>An on/off widget: a click flips <see cref="IsOn"/>, which shows or hides <see cref="Checkmark"/>; toggles in one <see cref="ToggleGroup"/> exclude each other.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new state after it changed.</summary>
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The object shown while on (a check mark or a knob).</summary>
    public GameObject? Checkmark { get; set; }

    /// <summary>The object shown while off, if any.</summary>
    public GameObject? OffMark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    /// <summary>Changes the state without calling the listeners (when binding data).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDestroy() => _group?.Remove(this);

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = new UIEvent<bool>();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            Refresh();
            return;
        }
        _isOn = value;
        if (value) _group?.NotifyOn(this);
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        Checkmark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
