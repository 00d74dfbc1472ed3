using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Sliders;

/// <summary>
/// Sweeps a slider back and forth over a row of choices and reports the choice under its handle. The sweep runs on
/// game time, so it stands still while the game is paused; <see cref="OnChoiceChanged"/> hears of each new choice once.
/// </summary>
public sealed class PaviskChoiceSlider : Component
{
    private float[] _widths = new float[8];
    private Tween? _tween;

    /// <summary>The slider moved, with values from 0 to 1.</summary>
    public Slider? Slider { get; set; }

    /// <summary>The row of choices: its children, left to right with its spacing.</summary>
    public HorizontalLayoutGroup? LayoutGroup { get; set; }

    /// <summary>Seconds of one sweep from the start value to 1.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The choice last reported to <see cref="OnChoiceChanged"/>; -1 before the first.</summary>
    public int LastChoiceIndex { get; private set; } = -1;

    /// <summary>The running sweep, once started.</summary>
    public Tween? Tween => _tween;

    /// <summary>Called with the new choice index whenever the choice under the handle changes.</summary>
    public Action<int>? OnChoiceChanged { get; set; }

    /// <summary>The choice under the handle now (-1 for none).</summary>
    public int ChoiceIndex => GetCurrentChoiceIndex();

    /// <summary>Plays the sweep, resuming where it was paused.</summary>
    public void StartSlider() => _tween?.Play();

    /// <summary>Pauses the sweep; the slider stays where it is.</summary>
    public void StopSlider() => _tween?.Pause();

    /// <summary>Plays the sweep again from its start value, its delay included.</summary>
    public void RestartSlider() => _tween?.Restart();

    /// <summary>
    /// The index of the choice under the handle among the row's laid-out children (inactive ones count, those the
    /// layout ignores do not), or -1 for a row without width.
    /// </summary>
    public int GetCurrentChoiceIndex()
    {
        if (Slider == null || LayoutGroup == null || Slider.IsDestroyed || LayoutGroup.IsDestroyed) return -1;
        var children = LayoutGroup.Transform.Children;
        if (_widths.Length < children.Count) _widths = new float[Math.Max(children.Count, _widths.Length * 2)];
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child) continue;
            if (child.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            _widths[count++] = child.Size.X;
        }
        return ChoiceRow.GetChoiceIndex(_widths.AsSpan(0, count), LayoutGroup.Spacing, Slider.Value);
    }

    protected override void Start()
    {
        if (Slider == null || LayoutGroup == null)
        {
            LogService.Of(this).Error("[PaviskChoiceSlider] " + GameObject.Path() + " needs its Slider and LayoutGroup set before its first frame.");
            return;
        }
        if (!(Speed > 0f)) LogService.Of(this).Warning("[PaviskChoiceSlider] Speed " + Speed + " on " + GameObject.Path() + " must be above 0 seconds: the slider jumps to its end.");
        var slider = Slider;
        _tween = Engine.Tweens.Tween.To(
                () => slider.Value,
                value =>
                {
                    if (!slider.IsDestroyed) slider.Value = value;
                },
                1f,
                Speed)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    protected override void LateUpdate()
    {
        if (OnChoiceChanged == null) return;
        var index = GetCurrentChoiceIndex();
        if (index == LastChoiceIndex) return;
        OnChoiceChanged(index);
        LastChoiceIndex = index;
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }

    protected override void OnCloned(Component original)
    {
        // The copy sweeps its own slider with its own tween when it starts.
        _tween = null;
        _widths = new float[_widths.Length];
    }
}
