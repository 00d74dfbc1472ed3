using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>How scene components and list items that the container did not build reach the services.</summary>
public static class DIExtensions
{
    /// <summary>The scene scope found last; looked up again once it is destroyed.</summary>
    public static SceneScope? CurrentSceneContext { get; set; }

    /// <summary>
    /// The container of the current scene's scope: the one found last while it lives, else the first built scene scope
    /// among the loaded scenes, else the project scope's.
    /// </summary>
    public static IDependencyContainer GetCurrentContainer()
    {
        if (CurrentSceneContext is not { IsDestroyed: false, IsBuilt: true }) CurrentSceneContext = FindSceneScope(GameHost.Current);
        return ContainerOf(CurrentSceneContext?.Container);
    }

    /// <summary>
    /// For a component or object in a scene that has a scene scope, that scope's container; otherwise the same as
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
        return GetCurrentContainer();
    }

    private static SceneScope? FindSceneScope(GameHost? host)
    {
        if (host == null) return null;
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            if (scene.FindObjectOfType<SceneScope>() is { IsBuilt: true, IsActiveAndEnabled: true } scope) return scope;
        }
        return null;
    }

    private static IDependencyContainer ContainerOf(ContainerScope? sceneScope)
    {
        var scope = sceneScope ?? ProjectScope.Current?.Container
            ?? throw new InvalidOperationException("No scope is running: build the project scope with ProjectScope.Create first.");
        return scope.Resolve<IDependencyContainer>();
    }
}
