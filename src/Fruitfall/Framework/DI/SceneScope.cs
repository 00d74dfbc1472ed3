using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.DI;

/// <summary>
/// The scope of one scene, a child of the project scope. Subclasses make the scene's registrations in
/// <see cref="Configure"/>. It is built when its object wakes (create that object first in the scene's builder, so
/// the scene's other components find it) and ends when its object is destroyed, as when the scene unloads.
/// </summary>
public abstract class SceneScope : Component
{
    /// <summary>The scene's container, or null before it is built.</summary>
    public ContainerScope? Container { get; private set; }

    /// <summary>True while the scope is built and has not ended.</summary>
    public bool IsBuilt => Container is { IsDisposed: false };

    /// <summary>Builds the scope now if it is not built yet.</summary>
    public void Build()
    {
        if (Container != null) return;
        var project = ProjectScope.For(Host)
            ?? throw new InvalidOperationException(GetType().Name + " needs the project scope: create it with ProjectScope.Create before loading scenes.");
        Container = project.Container.CreateScope(Configure, GameObject.Scene);
    }

    /// <summary>Adds the scene's registrations and build callbacks.</summary>
    protected abstract void Configure(ContainerBuilder builder);

    protected override void Awake() => Build();

    protected override void OnDestroy()
    {
        DIExtensions.Forget(this);
        Container?.Dispose();
    }
}
