using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// A sliding on/off switch: a tap slides the handle to the other end, fading it and the background through the
/// middle. It changes no setting itself: its owner listens to <see cref="Button"/> and calls <see cref="Init"/>.
/// </summary>
public class PaviskBlendButton : Component
{
    private Button? _button;

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public Image HandleImage { get; set; } = null!;

    public Slider Slider { get; set; } = null!;

    public Image BackgroundImage { get; set; } = null!;

    public Sprite? BgOnSprite { get; set; }

    public Sprite? BgOffSprite { get; set; }

    /// <summary>Seconds of a slide.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>The button on the same object unless set.</summary>
    public Button Button
    {
        get => _button ??= GetComponent<Button>() ?? throw new InvalidOperationException(Name + " has no button.");
        set => _button = value;
    }

    /// <summary>Shows a state without sliding.</summary>
    public void Init(bool isOn)
    {
        var handle = HandleImage.Color;
        HandleImage.Color = handle with { A = 1f };
        HandleImage.Sprite = isOn ? OnSprite : OffSprite;
        BackgroundImage.Color = new Color(handle.R, handle.G, handle.B, 1f);
        BackgroundImage.Sprite = isOn ? BgOnSprite : BgOffSprite;
        Slider.SetValueWithoutNotify(isOn ? 1f : 0f);
        InitColorText(isOn);
    }

    /// <summary>Slides to the other end; the button takes no taps meanwhile.</summary>
    public void OnClick()
    {
        Button.Interactable = false;
        var to = Slider.Value > 0.5f ? 0f : 1f;
        // A menu animation: it slides while the game is paused.
        Tween.Value(Slider.Value, to, Duration, value =>
            {
                Slider.Value = value;
                OnValueChanged(value);
            })
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(() => Button.Interactable = true);
    }

    public void OnValueChanged(float value)
    {
        var alpha = MathF.Abs(value - 0.5f) + 0.5f;
        var on = value > 0.5f;
        var handle = HandleImage.Color;
        var faded = new Color(handle.R, handle.G, handle.B, alpha);
        HandleImage.Color = faded;
        HandleImage.Sprite = on ? OnSprite : OffSprite;
        BackgroundImage.Color = faded;
        BackgroundImage.Sprite = on ? BgOnSprite : BgOffSprite;
        ChangeColorText(value);
    }

    /// <summary>For subclasses that colour a label with the handle's position.</summary>
    protected virtual void ChangeColorText(float value)
    {
    }

    protected virtual void InitColorText(bool isOn)
    {
    }

    protected override void Awake() => Button.OnClick.AddListener(OnClick);

    protected override void OnCloned(Component original) => _button = null;
}
