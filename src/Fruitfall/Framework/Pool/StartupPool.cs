using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Pool;

/// <summary>
/// Creates a list of pools when its scene starts. Set its mode and list before its object goes live (build the object
/// detached, then add it to the scene), since <see cref="StartupPoolMode.WhenCreated"/> acts as soon as it wakes.
/// </summary>
public sealed class StartupPool : Component
{
    private StartupPoolModel[]? _startupPools;
    private bool _startupPoolsCreated;

    public StartupPoolMode StartupPoolMode { get; set; } = StartupPoolMode.WhenCreated;

    /// <summary>The pools to create, in order.</summary>
    public StartupPoolModel[]? StartupPools
    {
        get => _startupPools;
        set => _startupPools = value;
    }

    public bool StartupPoolsCreated => _startupPoolsCreated;

    /// <summary>Creates the pools once; later calls do nothing.</summary>
    public void CreateStartupPools()
    {
        if (_startupPoolsCreated) return;
        _startupPoolsCreated = true;
        if (_startupPools == null) return;
        foreach (var entry in _startupPools) entry.Prefab?.CreatePool(entry.Size);
    }

    protected override void Awake()
    {
        if (StartupPoolMode == StartupPoolMode.WhenCreated) CreateStartupPools();
    }

    protected override void Start()
    {
        if (StartupPoolMode == StartupPoolMode.BeforeFirstFrame) CreateStartupPools();
    }

    /// <summary>One pool to create: its template and how many idle copies it starts with.</summary>
    public sealed class StartupPoolModel
    {
        public int Size { get; set; }

        public GameObject? Prefab { get; set; }
    }
}
