using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>A compact drop-down list: its caption shows the chosen option; each press of it moves to the next one.</summary>
public sealed class DropdownList : Component
{
    private readonly List<string> _options = new();

    public TextLabel? CaptionText { get; set; }

    public Button? Button { get; set; }

    public IReadOnlyList<string> Options => _options;

    /// <summary>The chosen option's place; -1 while there is none.</summary>
    public int Value { get; private set; } = -1;

    /// <summary>The chosen option, or empty.</summary>
    public string SelectedText => Value >= 0 && Value < _options.Count ? _options[Value] : "";

    public void ClearOptions()
    {
        _options.Clear();
        SetValue(-1);
    }

    public void AddOptions(IEnumerable<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options.AddRange(options);
        if (Value < 0 && _options.Count > 0) SetValue(0);
    }

    public void SetValue(int value)
    {
        Value = _options.Count == 0 ? -1 : Math.Clamp(value, 0, _options.Count - 1);
        if (CaptionText != null) CaptionText.Text = SelectedText + "  ↓";
    }

    protected override void Awake() => Button?.OnClick.AddListener(() => SetValue(_options.Count == 0 ? -1 : (Value + 1) % _options.Count));

    protected override void OnCloned(Component original)
    {
        _options.Clear();
        Value = -1;
    }
}
