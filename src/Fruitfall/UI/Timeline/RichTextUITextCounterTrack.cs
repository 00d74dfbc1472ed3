using System.Globalization;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Timeline;

/// <summary>Counts a number up (or down) in a UI label bound to the track.</summary>
public sealed class RichTextUITextCounterTrack : ClipTrack<RichTextUITextCounterClip, RichTextUITextCounterBehaviour, RichTextUITextCounterMixerBehaviour>
{
    public RichTextUITextCounterTrack(string name = "UI text counter") : base(name)
    {
    }
}

public sealed class RichTextUITextCounterClip : ClipAsset<RichTextUITextCounterBehaviour>
{
}

/// <summary>
/// Every active frame: value = start + (end − start) × progress, rounded to 3 decimals (halves to even), shown
/// through <see cref="Format"/> and told to <see cref="OnUpdate"/>.
/// </summary>
public sealed class RichTextUITextCounterBehaviour : ClipBehaviour
{
    private float _shown = float.NaN;

    public float StartValue { get; set; }

    public float EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    /// <summary>The progress while <see cref="CurveType"/> is <see cref="TimelineCurve.Custom"/>.</summary>
    public float Curve { get; set; }

    /// <summary>A composite format with the value as argument 0, for example "{0}".</summary>
    public string Format { get; set; } = "{0}";

    public TextCounterEvent OnUpdate { get; set; } = new();

    public override void ProcessFrame(in ClipFrame frame)
    {
        var label = frame.Binding?.GetComponent<TextLabel>();
        if (label == null || label.IsDestroyed) return;
        var progress = CounterProgress.Of(CurveType, Curve, frame, halfFrame: true);
        var value = (float)Math.Round(StartValue + (EndValue - StartValue) * (double)progress, 3, MidpointRounding.ToEven);
        // The text is rebuilt only when the shown number changes.
        if (value != _shown)
        {
            _shown = value;
            label.Text = string.Format(CultureInfo.CurrentCulture, Format, value);
        }
        OnUpdate.Invoke(value);
    }

    public override ClipBehaviour Clone()
    {
        var copy = (RichTextUITextCounterBehaviour)base.Clone();
        copy._shown = float.NaN;
        return copy;
    }
}

public sealed class RichTextUITextCounterMixerBehaviour : MixerBehaviour<RichTextUITextCounterBehaviour>
{
}
