namespace Fruitfall.Engine.Scenes;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> climbs to 0.9 while loading; the scene activates (its objects are
/// built and come to life) once <see cref="AllowSceneActivation"/> is true, and progress then reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, int loadFrames)
    {
        SceneName = sceneName;
        Mode = mode;
        LoadFrames = Math.Max(1, loadFrames);
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>From 0 to 0.9 while loading, 1 once activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops at 0.9 until it is set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>The activated scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Completes with the scene when activated; faults when building the scene threw.</summary>
    public Task<Scene> Task => _completion.Task;

    /// <summary>Raised on the main thread right after activation.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int LoadFrames { get; }

    internal int FramesLoaded { get; set; }

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        _completion.TrySetResult(scene);
        Completed?.Invoke(this);
    }

    internal void Fail(Exception error)
    {
        IsDone = true;
        _completion.TrySetException(error);
        Completed?.Invoke(this);
    }
}
