using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Base of the widgets that take input. It tracks hover and press, tints its <see cref="TargetGraphic"/> by state,
/// and answers <see cref="IsInteractable"/>: its own flag and those of the canvas groups above it.
/// <see cref="PressChanged"/> is the hook for press feedback (a scale pop, a sound).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;

    /// <summary>The widget's own switch; see <see cref="IsInteractable"/> for the effective state.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && IsPressed) SetPressed(false);
            InteractableChanged?.Invoke(this);
        }
    }

    /// <summary>The graphic that shows the state tint; the first graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic != null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(1.06f, 1.06f, 1.06f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Raised with true when the widget is pressed and false when the press ends (press feedback hook).</summary>
    public event Action<Selectable, bool>? PressChanged;

    /// <summary>Raised when <see cref="Interactable"/> changes.</summary>
    public event Action<Selectable>? InteractableChanged;

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;

    /// <summary>True when the widget and every canvas group above it allow input.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !Enabled) return false;
        for (var go = GameObject; go != null; go = go.Parent)
        {
            var group = go.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) SetPressed(true);
    }

    public virtual void OnPointerUp(PointerEventData data) => SetPressed(false);

    public virtual void OnPointerEnter(PointerEventData data) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData data) => IsHovered = false;

    protected override void Awake()
    {
        if (_targetGraphic == null) TargetGraphic = GetComponent<Graphic>();
        else _targetGraphic.TintSource = this;
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        if (IsPressed) SetPressed(false);
    }

    protected internal override void OnCloned(Component original)
    {
        PressChanged = null;
        InteractableChanged = null;
        IsPressed = IsHovered = false;
        if (_targetGraphic != null) _targetGraphic.TintSource = this;
    }

    private void SetPressed(bool pressed)
    {
        if (IsPressed == pressed) return;
        IsPressed = pressed;
        PressChanged?.Invoke(this, pressed);
    }
}
