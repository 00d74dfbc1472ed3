/*
 * Writes a counting whole number to the TextRenderer of the bound object. The behaviour does the
 * work in ProcessFrame, with its progress taken from CounterProgress; the track, clip and mixer
 * add no logic of their own.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.UI.Timeline;

/// <summary>Counts a whole number in a world-space text bound to the track.</summary>
public sealed class RichTextTextCounterTrack : ClipTrack<RichTextTextCounterClip, RichTextTextCounterBehaviour, RichTextTextCounterMixerBehaviour>
{
    public RichTextTextCounterTrack(string name = "Text counter") : base(name)
    {
    }
}

public sealed class RichTextTextCounterClip : ClipAsset<RichTextTextCounterBehaviour>
{
}

/// <summary>Every active frame: start + (end − start) × progress, rounded to the nearest integer (halves to even), shown through <see cref="Format"/>.</summary>
public sealed class RichTextTextCounterBehaviour : ClipBehaviour
{
    /// <summary>
    /// Null until the first write, so the first number is shown even when it is 0.
    /// </summary>
    private int? _shown;

    public int StartValue { get; set; }

    public int EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    public float Curve { get; set; }

    public string Format { get; set; } = "{0}";

    public override void ProcessFrame(in ClipFrame frame)
    {
        var text = frame.Binding?.GetComponent<TextRenderer>();
        if (text == null || text.IsDestroyed) return;
        var progress = CounterProgress.Of(CurveType, Curve, frame, halfFrame: true);
        // Counting 0 to 100, at 0.5 s of a 1 s clip with a 0.02 s frame, progress is 0.51 and 51
        // is shown.
        var value = (int)Math.Round(StartValue + (EndValue - StartValue) * progress, MidpointRounding.ToEven);
        // An unchanged number leaves the text alone, so text set from elsewhere stays until the
        // number changes.
        if (value == _shown) return;
        _shown = value;
        text.Text = string.Format(CultureInfo.CurrentCulture, Format, value);
    }

    public override ClipBehaviour Clone()
    {
        var copy = (RichTextTextCounterBehaviour)base.Clone();
        // The copy has to write its own first number, even if it equals the last one shown here.
        copy._shown = null;
        return copy;
    }
}

public sealed class RichTextTextCounterMixerBehaviour : MixerBehaviour<RichTextTextCounterBehaviour>
{
}
