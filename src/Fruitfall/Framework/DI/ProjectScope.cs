using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>
/// The root scope of the game. It lives on its own object in the scene that survives loads, so it ends with the
/// application (when the host unloads every scene) or when that object is destroyed.
/// </summary>
public sealed class ProjectScope : Component
{
    private static ProjectScope? _current;

    /// <summary>The scope's container; set once <see cref="Create"/> has built it.</summary>
    public ContainerScope Container { get; private set; } = null!;

    /// <summary>The project scope that is alive now, or null.</summary>
    public static ProjectScope? Current => _current is { IsDestroyed: false, Container.IsDisposed: false } ? _current : null;

    /// <summary>The project scope of a host, or null when it has none.</summary>
    public static ProjectScope? For(GameHost host) => Current is { } current && current.Host == host ? current : null;

    /// <summary>
    /// Builds the project scope of a host. <paramref name="configure"/> makes its registrations and gets the scope's
    /// own object, under which framework components are placed.
    /// </summary>
    public static ProjectScope Create(GameHost host, Action<ContainerBuilder, Transform> configure)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(configure);
        if (For(host) != null) throw new InvalidOperationException("This host already has a project scope; create it once, at start-up.");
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
        _current = scope;
        return scope;
    }

    protected override void OnDestroy()
    {
        if (_current == this) _current = null;
        Container?.Dispose();
    }
}
