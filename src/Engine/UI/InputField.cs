using System.Numerics;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// A single line of text the player types into. A press on the field selects it and the keyboard then edits it:
/// typed characters insert at the caret (up to <see cref="CharacterLimit"/>), Backspace and Delete remove, the
/// arrows, Home and End move the caret, Enter submits and Escape ends the edit. Its label must be a child whose
/// rich text is off, inside a node with a <see cref="RectMask"/> so long text scrolls rather than spills.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret;
    private float _scroll;
    private Image? _caretImage;

    /// <summary>Raised with the new text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when editing ends (deselected, Enter or Escape).</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UIEvent<string> OnSubmit { get; private set; } = new();

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public GameObject? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Colour of the blinking caret.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    public bool IsFocused { get; private set; }

    /// <summary>Caret index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The text; setting it cuts it to <see cref="CharacterLimit"/> and calls the change listeners.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Sets the text without calling the listeners (when binding data).</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>Selects the field so the keyboard edits it.</summary>
    public void Focus() => UIEventSystem.Of(Host).SetSelected(GameObject);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable() && !IsFocused) Focus();
    }

    public void OnSelect()
    {
        if (!IsInteractable())
        {
            UIEventSystem.Of(Host).SetSelected(null);
            return;
        }
        IsFocused = true;
        _caret = _text.Length;
        Refresh();
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            UIEventSystem.Of(Host).SetSelected(null);
            return;
        }
        var input = Host.Input;
        var typed = input.TypedCharacters;
        if (typed.Count > 0) Insert(typed);
        if (input.GetKeyRepeat(Key.Backspace) && _caret > 0)
        {
            _caret--;
            SetText(_text.Remove(_caret, 1), notify: true, keepCaret: true);
        }
        if (input.GetKeyRepeat(Key.Delete) && _caret < _text.Length) SetText(_text.Remove(_caret, 1), notify: true, keepCaret: true);
        if (input.GetKeyRepeat(Key.Left)) CaretPosition = _caret - 1;
        if (input.GetKeyRepeat(Key.Right)) CaretPosition = _caret + 1;
        if (input.GetKeyDown(Key.Home)) _caret = 0;
        if (input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(_text);
            UIEventSystem.Of(Host).SetSelected(null);
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            UIEventSystem.Of(Host).SetSelected(null);
            return;
        }
        UpdateCaret();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused && UIEventSystem.Of(Host).Selected == GameObject) UIEventSystem.Of(Host).SetSelected(null);
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        OnSubmit = new UIEvent<string>();
        IsFocused = false;
        _caretImage = null;
    }

    private void Insert(IReadOnlyList<char> typed)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        if (room <= 0) return;
        var chars = new System.Text.StringBuilder();
        for (var i = 0; i < typed.Count && chars.Length < room; i++)
        {
            var c = typed[i];
            // A single line holds no control characters.
            if (!char.IsControl(c)) chars.Append(c);
        }
        if (chars.Length == 0) return;
        var inserted = chars.ToString();
        var caret = _caret;
        SetText(_text.Insert(caret, inserted), notify: true, keepCaret: true);
        _caret = Math.Min(caret + inserted.Length, _text.Length);
    }

    private void SetText(string value, bool notify, bool keepCaret = false)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = keepCaret ? Math.Clamp(_caret, 0, _text.Length) : _text.Length;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        Placeholder?.SetActive(_text.Length == 0 && !IsFocused);
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (TextComponent == null) return;
        var label = TextComponent.RectTransform;
        if (label.Parent is not RectTransform area) return;
        // The label scrolls so the caret stays in view.
        var areaWidth = area.Size.X;
        var prefix = TextComponent.MeasurePrefix(_caret);
        var full = TextComponent.PreferredWidth;
        if (!IsFocused) _scroll = 0;
        else
        {
            if (prefix - _scroll > areaWidth - CaretWidth) _scroll = prefix - areaWidth + CaretWidth;
            if (prefix - _scroll < 0) _scroll = prefix;
            if (full <= areaWidth - CaretWidth) _scroll = 0;
        }
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = new Vector2(0, 1);
        label.Pivot = new Vector2(0, 0.5f);
        label.SizeDelta = new Vector2(Math.Max(areaWidth, full + CaretWidth), 0);
        label.AnchoredPosition = new Vector2(-_scroll, 0);

        if (_caretImage == null && IsFocused)
        {
            var node = UINode.Create("Caret", area);
            node.AnchorMin = new Vector2(0, 0.15f);
            node.AnchorMax = new Vector2(0, 0.85f);
            node.Pivot = new Vector2(0.5f, 0.5f);
            _caretImage = node.GameObject.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        if (_caretImage == null) return;
        var caretNode = _caretImage.RectTransform;
        caretNode.GameObject.SetActive(IsFocused);
        if (!IsFocused) return;
        caretNode.SizeDelta = new Vector2(CaretWidth, 0);
        caretNode.AnchoredPosition = new Vector2(prefix - _scroll + CaretWidth / 2, 0);
        // Blinks twice a second on real time, so it also blinks while the game is paused.
        var visible = ((long)(Host.Time.UnscaledTime * 2)) % 2 == 0;
        _caretImage.Color = CaretColor with { A = visible ? CaretColor.A : 0f };
    }
}
