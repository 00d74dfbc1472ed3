using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Timeline;

/// <summary>Moves the value of a slider bound to the track.</summary>
public sealed class SliderTrack : ClipTrack<SliderClip, SliderBehaviour, SliderMixerBehaviour>
{
    public SliderTrack(string name = "Slider") : base(name)
    {
    }
}

public sealed class SliderClip : ClipAsset<SliderBehaviour>
{
}

/// <summary>Every active frame: slider value = start + (end − start) × progress (local time over duration, no half frame).</summary>
public sealed class SliderBehaviour : ClipBehaviour
{
    public float StartValue { get; set; }

    public float EndValue { get; set; }

    public TimelineCurve CurveType { get; set; }

    public float Curve { get; set; }

    public override void ProcessFrame(in ClipFrame frame)
    {
        var slider = frame.Binding?.GetComponent<Slider>();
        if (slider == null || slider.IsDestroyed) return;
        var progress = CounterProgress.Of(CurveType, Curve, frame, halfFrame: false);
        slider.Value = StartValue + (EndValue - StartValue) * progress;
    }
}

public sealed class SliderMixerBehaviour : MixerBehaviour<SliderBehaviour>
{
}
