namespace Fruitfall.UI.Timeline;

/// <summary>A clip on a track: where it sits and the template behaviour whose fields are set when the timeline is made.</summary>
public abstract class ClipAsset<TBehaviour> where TBehaviour : ClipBehaviour, new()
{
    /// <summary>Start on the timeline, in seconds.</summary>
    public double Start { get; set; }

    /// <summary>Length in seconds.</summary>
    public double Duration { get; set; }

    public double End => Start + Duration;

    /// <summary>The name the clip shows in a timeline view.</summary>
    public string DisplayName { get; set; } = "";

    /// <summary>The behaviour that each play copies.</summary>
    public TBehaviour Template { get; set; } = new();

    /// <summary>The behaviour of one play: a copy of <see cref="Template"/>.</summary>
    public virtual TBehaviour CreateBehaviour() => (TBehaviour)Template.Clone();
}
