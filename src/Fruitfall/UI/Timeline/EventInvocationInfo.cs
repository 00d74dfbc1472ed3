using System.Reflection;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.UI.Timeline;

/// <summary>An event clip's handler as resolved for a key: the component found and its operation (or none).</summary>
public sealed class EventInvocationInfo
{
    /// <summary>The argument types a handler may take, besides enumerations.</summary>
    public static readonly Type[] SupportedTypes = [typeof(string), typeof(float), typeof(int), typeof(bool)];

    public EventInvocationInfo(string key, Component targetBehaviour, MethodInfo? method)
    {
        Key = key;
        TargetBehaviour = targetBehaviour;
        Method = method;
    }

    public string Key { get; }

    public Component TargetBehaviour { get; }

    /// <summary>The handler, or null when the component has none of that name and shape.</summary>
    public MethodInfo? Method { get; }
}
