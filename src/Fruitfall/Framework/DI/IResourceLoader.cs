namespace Fruitfall.Framework.DI;

/// <summary>
/// Loads packaged resources by path for <see cref="ContainerExtensions.RegisterResource{T}"/> and
/// <see cref="ContainerExtensions.RegisterComponentInNewPrefabResource{T}"/>. Register one in the project scope.
/// </summary>
public interface IResourceLoader
{
    /// <summary>A new copy of the resource of that type at the path (never a shared one), or null when there is none.</summary>
    object? LoadCopy(Type type, string path);

    /// <summary>The template object at the path (a detached GameObject or a Template; the container copies it), or null when there is none.</summary>
    object? LoadTemplate(string path);
}
