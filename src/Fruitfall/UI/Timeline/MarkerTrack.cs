namespace Fruitfall.UI.Timeline;

/// <summary>Inert clips that mark spans of a timeline for whoever edits it; nothing happens at run time.</summary>
public sealed class MarkerTrack : ClipTrack<MarkerClip, MarkerBehaviour, MarkerMixerBehaviour>
{
    public MarkerTrack(string name = "Markers") : base(name)
    {
    }
}

public sealed class MarkerClip : ClipAsset<MarkerBehaviour>
{
}

public sealed class MarkerBehaviour : ClipBehaviour
{
}

public sealed class MarkerMixerBehaviour : MixerBehaviour<MarkerBehaviour>
{
}
