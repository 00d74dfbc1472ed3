using Fruitfall.Engine.Scenes;

namespace Fruitfall.Framework.Extension;

/// <summary>Scene-object helpers of the framework. Partial: other framework modules add their own helpers here.</summary>
public static partial class ExtensionMethod
{
    /// <summary>The node's path from its root, names joined by "/" (for example "A/B/C"); for messages, not lookups.</summary>
    public static string GetPath(this Transform current)
    {
        ArgumentNullException.ThrowIfNull(current);
        return current.Parent == null ? current.GameObject.Name : current.Parent.GetPath() + "/" + current.GameObject.Name;
    }

    /// <summary><see cref="GetPath"/> of the object's transform.</summary>
    public static string Path(this GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.Transform.GetPath();
    }
}
