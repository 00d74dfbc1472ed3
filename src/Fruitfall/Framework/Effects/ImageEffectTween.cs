using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Effects;

/// <summary>
/// Animates the picture effect and the colour shift of its UI picture without end: each property whose shift is on
/// runs from its option's start to its end value, on real time so it also moves in paused menus.
/// </summary>
/// <remarks>The tweens belong to this component: they stop when it is destroyed, and never write into a destroyed effect.</remarks>
public sealed class ImageEffectTween : Component
{
    private readonly List<Tween> _tweens = new();
    private PictureEffect? _pictureEffect;
    private ColorShift? _colourShift;

    public bool EffectFactorShift { get; set; }

    public Option EffectFactorOption { get; set; } = new(0f, 1f);

    public bool BlurFactorShift { get; set; }

    public Option BlurFactorOption { get; set; } = new(0f, 1f);

    public bool HueShift { get; set; }

    public Option HueOption { get; set; } = new(-0.5f, 0.5f);

    public bool SaturationShift { get; set; }

    public Option SaturationOption { get; set; } = new(-0.5f, 0.5f);

    public bool ValueShift { get; set; }

    public Option ValueOption { get; set; } = new(-0.5f, 0.5f);

    /// <summary>The picture effect of this object, found when the component wakes.</summary>
    public PictureEffect? PictureEffect => _pictureEffect;

    /// <summary>The colour shift of this object, found when the component wakes.</summary>
    public ColorShift? ColourShift => _colourShift;

    public bool HasPictureEffectComponent => _pictureEffect != null;

    public bool HasColourShiftComponent => _colourShift != null;

    /// <summary>The tweens started so far (killed ones included until the component goes).</summary>
    public IReadOnlyList<Tween> Tweens => _tweens;

    /// <summary>
    /// Starts an endless-by-default float tween of <paramref name="target"/>'s public property
    /// <paramref name="propertyName"/> from <see cref="Option.ValueFrom"/> to <see cref="Option.ValueTo"/>, on real time.
    /// A target without such a float property is logged and left alone.
    /// </summary>
    public void AddTween<T>(T target, string propertyName, Option option) where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(propertyName);
        ArgumentNullException.ThrowIfNull(option);
        var write = FloatPropertySetter.Find(target.GetType(), propertyName);
        if (write == null)
            LogService.Of(this).Warning("[ImageEffectTween] " + target.GetType().Name + " has no public float property \"" + propertyName
                + "\" on " + GameObject.Path() + ": the tween runs but changes nothing.");
        var from = option.ValueFrom;
        var tween = Tween.To(
                // Every loop starts from the configured value, not from wherever the property was left.
                () => from,
                value =>
                {
                    if (write == null || target is Component { IsDestroyed: true }) return;
                    write(target, value);
                },
                option.ValueTo,
                option.Duration)
            .SetEase(option.Ease)
            .SetLoops(option.LoopTimes < 0 ? -1 : Math.Max(1, option.LoopTimes), option.LoopType)
            .SetUnscaled()
            .SetTarget(this);
        _tweens.Add(tween);
    }

    protected override void Awake() => FindEffects();

    protected override void Start()
    {
        // Objects built in code may get their effects after this component: look again before deciding.
        FindEffects();
        if (_pictureEffect != null)
        {
            if (_pictureEffect.EffectMode != EffectMode.None && EffectFactorShift) AddTween(_pictureEffect, "effectFactor", EffectFactorOption);
            if (_pictureEffect.BlurMode != BlurMode.None && BlurFactorShift) AddTween(_pictureEffect, "blurFactor", BlurFactorOption);
        }
        if (_colourShift != null)
        {
            if (HueShift) AddTween(_colourShift, "hue", HueOption);
            if (SaturationShift) AddTween(_colourShift, "saturation", SaturationOption);
            if (ValueShift) AddTween(_colourShift, "value", ValueOption);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }

    protected override void OnCloned(Component original)
    {
        // A copy starts its own tweens and gets its own options; the original's keep driving the original.
        _tweens.Clear();
        EffectFactorOption = EffectFactorOption.Copy();
        BlurFactorOption = BlurFactorOption.Copy();
        HueOption = HueOption.Copy();
        SaturationOption = SaturationOption.Copy();
        ValueOption = ValueOption.Copy();
    }

    private void FindEffects()
    {
        _pictureEffect ??= GameObject.GetComponent<PictureEffect>();
        _colourShift ??= GameObject.GetComponent<ColorShift>();
    }

    /// <summary>How one effect property is animated.</summary>
    public sealed class Option
    {
        public Option(float valueFrom, float valueTo)
        {
            ValueFrom = valueFrom;
            ValueTo = valueTo;
        }

        /// <summary>Seconds of one loop.</summary>
        public float Duration { get; set; } = 1f;

        public Ease Ease { get; set; } = Ease.Linear;

        public LoopType LoopType { get; set; } = LoopType.Restart;

        /// <summary>Number of loops; -1 (or any negative) loops without end, 0 plays once.</summary>
        public int LoopTimes { get; set; } = -1;

        public float ValueFrom { get; set; }

        public float ValueTo { get; set; }

        internal Option Copy() => (Option)MemberwiseClone();
    }
}
