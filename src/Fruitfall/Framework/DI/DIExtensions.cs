using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>
/// How scene components and list items that the container did not build reach the services: through the scene
/// scope of their own host. Each host keeps its own current scene scope.
/// </summary>
public static class DIExtensions
{
    /// <summary>The scene scope found last on the current host (see <see cref="GameHost.Current"/>); looked up again once it is destroyed.</summary>
    public static SceneScope? CurrentSceneContext
    {
        get => GameHost.Current?.TryGetFeature<SceneContext>()?.Scope;
        set
        {
            var host = GameHost.Current;
            if (host != null) ContextOf(host).Scope = value;
            else if (value != null) throw new InvalidOperationException("No game host is current: a scene scope belongs to the host of its scene.");
        }
    }

    /// <summary>
    /// The container of the current host's scene scope: the one found last while it lives, else the first built scene
    /// scope among the host's loaded scenes, else the host's project scope's.
    /// </summary>
    public static IDependencyContainer GetCurrentContainer() =>
        ContainerOf(GameHost.Current ?? throw new InvalidOperationException("No game host is current: create a host and build the project scope with ProjectScope.Create first."));

    /// <summary>
    /// For a component or object in a scene that has a scene scope, that scope's container; for one in another scene
    /// of a host, or for a host, the current scene scope's container of that host; otherwise the same as
    /// <see cref="GetCurrentContainer()"/>.
    /// </summary>
    public static IDependencyContainer GetCurrentContainer(this object caller)
    {
        var scene = caller switch
        {
            Component component => component.GameObject?.Scene,
            GameObject go => go.Scene,
            _ => null,
        };
        if (scene != null && scene.FindObjectOfType<SceneScope>() is { IsBuilt: true } own) return ContainerOf(own.Container);
        if (scene != null) return ContainerOf(scene.Manager.Host);
        if (caller is GameHost host) return ContainerOf(host);
        return GetCurrentContainer();
    }

    /// <summary>
    /// As <see cref="GetCurrentContainer(object)"/>, but false where no scope is running (a component built on its own,
    /// outside the game's scopes).
    /// </summary>
    public static bool TryGetCurrentContainer(this object caller, out IDependencyContainer container)
    {
        var host = caller switch
        {
            Component component => component.GameObject?.Scene?.Manager.Host ?? GameHost.Current,
            GameObject go => go.Scene?.Manager.Host ?? GameHost.Current,
            GameHost own => own,
            _ => GameHost.Current,
        };
        if (host == null || ProjectScope.For(host) == null)
        {
            container = null!;
            return false;
        }
        container = caller.GetCurrentContainer();
        return true;
    }

    /// <summary>The container of a host's current scene scope (found again once destroyed), else of its project scope.</summary>
    private static IDependencyContainer ContainerOf(GameHost host)
    {
        var context = ContextOf(host);
        if (context.Scope is not { IsDestroyed: false, IsBuilt: true }) context.Scope = FindSceneScope(host);
        return ContainerOf(context.Scope?.Container ?? ProjectScope.For(host)?.Container);
    }

    /// <summary>Forgets a scene scope that ends, so that its host's next lookup finds the one that lives on.</summary>
    internal static void Forget(SceneScope scope)
    {
        var host = scope.GameObject.Scene?.Manager.Host;
        if (host?.TryGetFeature<SceneContext>() is { } context && context.Scope == scope) context.Scope = null;
    }

    private static SceneContext ContextOf(GameHost host) => host.GetFeature(static _ => new SceneContext());

    private static SceneScope? FindSceneScope(GameHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            if (scene.FindObjectOfType<SceneScope>() is { IsBuilt: true, IsActiveAndEnabled: true } scope) return scope;
        }
        return null;
    }

    private static IDependencyContainer ContainerOf(ContainerScope? scope) =>
        (scope ?? throw new InvalidOperationException("No scope is running: build the project scope with ProjectScope.Create first."))
            .Resolve<IDependencyContainer>();

    // The scene scope a host's components found last.
    private sealed class SceneContext
    {
        public SceneScope? Scope;
    }
}
