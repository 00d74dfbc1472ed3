using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>
/// A timeline track made of clips with behaviours, played by the engine's <see cref="TimelinePlayer"/>. When a
/// player starts the timeline the track builds its graph for that player: a mixer and a copy of every clip's
/// behaviour. Each evaluated frame, clips that stopped being active are paused first, clips that became active are
/// played, the active ones process the frame, and then the mixer does. A clip is active from its start up to (not
/// including) its end; the timeline pausing or stopping pauses every playing clip.
/// </summary>
public abstract class ClipTrack<TClip, TBehaviour, TMixer> : TimelineTrack
    where TClip : ClipAsset<TBehaviour>, new()
    where TBehaviour : ClipBehaviour, new()
    where TMixer : MixerBehaviour<TBehaviour>, new()
{
    private readonly List<TClip> _clips = new();
    private readonly Dictionary<TimelinePlayer, Graph> _graphs = new();

    protected ClipTrack(string name) : base(name)
    {
    }

    public IReadOnlyList<TClip> Clips => _clips;

    public override double End
    {
        get
        {
            var end = 0.0;
            for (var i = 0; i < _clips.Count; i++) end = Math.Max(end, _clips[i].End);
            return end;
        }
    }

    /// <summary>Adds a clip; <paramref name="configure"/> sets its template's fields.</summary>
    public TClip AddClip(double start, double duration, Action<TBehaviour>? configure = null)
    {
        if (!(start >= 0) || !(duration >= 0)) throw new ArgumentOutOfRangeException(nameof(start), "Clips start at 0 or later and last 0 or more seconds.");
        var clip = new TClip { Start = start, Duration = duration };
        configure?.Invoke(clip.Template);
        _clips.Add(clip);
        return clip;
    }

    /// <summary>The mixer of a player's graph, or null when the track has no graph for it.</summary>
    public TMixer? MixerOf(TimelinePlayer player) => _graphs.TryGetValue(player, out var graph) ? graph.Mixer : null;

    /// <summary>The behaviours of a player's graph, in clip order, or null.</summary>
    public IReadOnlyList<TBehaviour>? BehavioursOf(TimelinePlayer player) => _graphs.TryGetValue(player, out var graph) ? graph.Behaviours : null;

    /// <summary>Makes the mixer of a new graph; the clips' behaviours are made already.</summary>
    protected virtual TMixer CreateMixer(TimelinePlayer player, GameObject? binding, IReadOnlyList<TClip> clips, IReadOnlyList<TBehaviour> behaviours) => new();

    protected override void OnPlay(TimelinePlayer player, GameObject? binding)
    {
        Drop(player, binding);
        Build(player, binding);
    }

    protected override void OnStop(TimelinePlayer player, GameObject? binding) => Drop(player, binding);

    protected override void Evaluate(TimelinePlayer player, GameObject? binding, double time)
    {
        if (!_graphs.TryGetValue(player, out var graph)) graph = Build(player, binding);
        var deltaTime = player.Host.Time.DeltaTime;
        var first = graph.IsFirstFrame;
        graph.IsFirstFrame = false;
        var behaviours = graph.Behaviours;
        for (var i = 0; i < behaviours.Length; i++)
        {
            var clip = _clips[i];
            var active = time >= clip.Start && time < clip.End;
            graph.Weights[i] = active ? 1f : 0f;
            if (active || !graph.Playing[i]) continue;
            graph.Playing[i] = false;
            behaviours[i].OnBehaviourPause(Frame(player, binding, clip, time, deltaTime, first));
        }
        for (var i = 0; i < behaviours.Length; i++)
        {
            if (graph.Weights[i] <= 0f || graph.Playing[i]) continue;
            // Marked first: a clip whose start fails is not started again every frame.
            graph.Playing[i] = true;
            behaviours[i].OnBehaviourPlay(Frame(player, binding, _clips[i], time, deltaTime, first));
        }
        for (var i = 0; i < behaviours.Length; i++)
            if (graph.Weights[i] > 0f) behaviours[i].ProcessFrame(Frame(player, binding, _clips[i], time, deltaTime, first));
        graph.Mixer.ProcessFrame(player, binding, behaviours, graph.Weights);
    }

    private static ClipFrame Frame(TimelinePlayer player, GameObject? binding, TClip clip, double time, float deltaTime, bool first) =>
        new(player, binding, time - clip.Start, clip.Duration, deltaTime, first);

    private Graph Build(TimelinePlayer player, GameObject? binding)
    {
        var behaviours = new TBehaviour[_clips.Count];
        for (var i = 0; i < behaviours.Length; i++) behaviours[i] = _clips[i].CreateBehaviour();
        var graph = new Graph(behaviours, CreateMixer(player, binding, _clips, behaviours));
        graph.OnPaused = paused => PauseAll(paused, paused.GetBinding(this));
        player.Paused += graph.OnPaused;
        _graphs[player] = graph;
        return graph;
    }

    private void Drop(TimelinePlayer player, GameObject? binding)
    {
        if (!_graphs.Remove(player, out var graph)) return;
        player.Paused -= graph.OnPaused;
        PauseAll(graph, player, binding);
    }

    private void PauseAll(TimelinePlayer player, GameObject? binding)
    {
        if (_graphs.TryGetValue(player, out var graph)) PauseAll(graph, player, binding);
    }

    private void PauseAll(Graph graph, TimelinePlayer player, GameObject? binding)
    {
        var deltaTime = player.Host.Time.DeltaTime;
        for (var i = 0; i < graph.Behaviours.Length; i++)
        {
            if (!graph.Playing[i]) continue;
            graph.Playing[i] = false;
            graph.Behaviours[i].OnBehaviourPause(Frame(player, binding, _clips[i], player.Time, deltaTime, false));
        }
    }

    private sealed class Graph(TBehaviour[] behaviours, TMixer mixer)
    {
        public readonly TBehaviour[] Behaviours = behaviours;
        public readonly TMixer Mixer = mixer;
        public readonly float[] Weights = new float[behaviours.Length];
        public readonly bool[] Playing = new bool[behaviours.Length];
        public bool IsFirstFrame = true;
        public Action<TimelinePlayer> OnPaused = null!;
    }
}
