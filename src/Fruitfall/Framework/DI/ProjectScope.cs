using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>
/// The root scope of the game. It lives on its own object in the scene that survives loads, so it ends with the
/// application (when the host unloads every scene) or when that object is destroyed. Each host has its own.
/// </summary>
public sealed class ProjectScope : Component
{
    private GameHost? _owner;

    /// <summary>The scope's container; set once <see cref="Create"/> has built it.</summary>
    public ContainerScope Container { get; private set; } = null!;

    /// <summary>The project scope of the current host (see <see cref="GameHost.Current"/>) while it is alive, or null.</summary>
    public static ProjectScope? Current => GameHost.Current is { } host ? For(host) : null;

    /// <summary>The project scope of a host while it is alive, or null when it has none.</summary>
    public static ProjectScope? For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.TryGetFeature<ProjectScope>() is { IsDestroyed: false, Container.IsDisposed: false } scope ? scope : null;
    }

    /// <summary>
    /// Builds the project scope of a host. <paramref name="configure"/> makes its registrations and gets the scope's
    /// own object, under which framework components are placed.
    /// </summary>
    public static ProjectScope Create(GameHost host, Action<ContainerBuilder, Transform> configure)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(configure);
        if (For(host) != null) throw new InvalidOperationException("This host already has a project scope; create it once, at start-up.");
        using var current = host.Enter();
        var scene = host.Scenes.PersistentScene;
        var go = new GameObject(nameof(ProjectScope));
        var scope = go.AddComponent<ProjectScope>();
        scene.Add(go);
        try
        {
            var builder = new ContainerBuilder();
            configure(builder, go.Transform);
            scope.Container = builder.Build(host, scene);
        }
        catch
        {
            GameObject.DestroyImmediate(go);
            throw;
        }
        scope._owner = host;
        host.SetFeature(scope);
        return scope;
    }

    protected override void OnDestroy()
    {
        _owner?.ClearFeature(this);
        Container?.Dispose();
    }
}
