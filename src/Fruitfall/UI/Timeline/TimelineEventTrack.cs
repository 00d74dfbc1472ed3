using System.Globalization;
using System.Reflection;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Timeline;

/// <summary>Calls named handlers on components of the object bound to the track when its clips start.</summary>
public sealed class TimelineEventTrack : ClipTrack<TimelineEventClip, TimelineEventBehaviour, TimelineEventMixerBehaviour>
{
    public TimelineEventTrack(string name = "Events") : base(name)
    {
    }

    protected override TimelineEventMixerBehaviour CreateMixer(TimelinePlayer player, GameObject? binding, IReadOnlyList<TimelineEventClip> clips, IReadOnlyList<TimelineEventBehaviour> behaviours)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            clips[i].TrackTargetObject = binding;
            behaviours[i].TargetObject = binding;
        }
        return new TimelineEventMixerBehaviour();
    }
}

public sealed class TimelineEventClip : ClipAsset<TimelineEventBehaviour>
{
    /// <summary>The object the track was bound to when its graph was last built.</summary>
    public GameObject? TrackTargetObject { get; set; }

    public override TimelineEventBehaviour CreateBehaviour()
    {
        var behaviour = base.CreateBehaviour();
        behaviour.TargetObject = TrackTargetObject;
        return behaviour;
    }
}

/// <summary>
/// When its clip starts (in the first frame of the graph, or in a frame that moved time forward), calls the handler
/// named by <see cref="HandlerKey"/>: "Namespace.ComponentType.Handler" on the first component of the target object
/// whose type, or base type, has that full name. Empty or "none" calls nothing.
/// </summary>
public sealed class TimelineEventBehaviour : ClipBehaviour
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    public string HandlerKey { get; set; } = "";

    /// <summary>The handler takes one argument, <see cref="ArgValue"/> converted to its type.</summary>
    public bool IsMethodWithParam { get; set; }

    /// <summary>Also call handlers while a timeline is previewed in an editor (the game always runs them).</summary>
    public bool InvokeEventsInEditMode { get; set; }

    public string ArgValue { get; set; } = "";

    public GameObject? TargetObject { get; set; }

    /// <summary>The last resolution, kept while the key stays the same.</summary>
    public EventInvocationInfo? Invocation { get; private set; }

    public override void OnBehaviourPlay(in ClipFrame frame)
    {
        if (!frame.IsFirstFrameOfGraph && !(frame.DeltaTime > 0f)) return;
        var invocation = Resolve();
        if (invocation != null) Call(invocation);
    }

    public override ClipBehaviour Clone()
    {
        var copy = (TimelineEventBehaviour)base.Clone();
        copy.Invocation = null;
        return copy;
    }

    /// <summary>Finds the handler of <see cref="HandlerKey"/>; null for an empty or "none" key.</summary>
    public EventInvocationInfo? Resolve()
    {
        var key = HandlerKey;
        if (string.IsNullOrEmpty(key) || string.Equals(key, "none", StringComparison.OrdinalIgnoreCase)) return null;
        if (Invocation != null && Invocation.Key == key) return Invocation;
        var dot = key.LastIndexOf('.');
        if (dot <= 0 || dot == key.Length - 1) throw new FormatException("Unable to parse callback method: " + key);
        var typeName = key[..dot];
        var handlerName = key[(dot + 1)..];
        var target = TargetObject;
        if (target == null || target.IsDestroyed) throw new InvalidOperationException("No target set for key " + key);
        var behaviour = FindBehaviour(target, typeName)
            ?? throw new InvalidOperationException("Unable to find target behaviour: key " + key + " typename " + typeName);
        Invocation = new EventInvocationInfo(key, behaviour, FindHandler(behaviour.GetType(), handlerName, IsMethodWithParam ? 1 : 0));
        return Invocation;
    }

    private static Component? FindBehaviour(GameObject target, string typeName)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Transform) continue;
            var type = component.GetType();
            if (type.FullName == typeName || type.BaseType?.FullName == typeName) return component;
        }
        return null;
    }

    private static MethodInfo? FindHandler(Type type, string name, int parameterCount)
    {
        foreach (var method in type.GetMethods(PublicInstance))
            if (method.Name == name && method.ReturnType == typeof(void) && !method.IsGenericMethodDefinition && method.GetParameters().Length == parameterCount)
                return method;
        return null;
    }

    private void Call(EventInvocationInfo invocation)
    {
        var method = invocation.Method;
        if (method == null) return;
        if (!IsMethodWithParam)
        {
            method.Invoke(invocation.TargetBehaviour, null);
            return;
        }
        var parameterType = method.GetParameters()[0].ParameterType;
        if (!TryConvert(ArgValue, parameterType, out var argument))
        {
            LogService.Of(invocation.TargetBehaviour).Warning("Could not parse argument value " + ArgValue + " for method " + method.Name + ". Ignoring");
            return;
        }
        method.Invoke(invocation.TargetBehaviour, [argument]);
    }

    private static bool TryConvert(string text, Type type, out object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type.IsEnum)
        {
            value = Enum.ToObject(type, int.TryParse(text, NumberStyles.Integer, invariant, out var number) ? number : 0);
            return true;
        }
        if (type == typeof(string))
        {
            value = text;
            return true;
        }
        if (type == typeof(int))
        {
            value = int.TryParse(text, NumberStyles.Integer, invariant, out var number) ? number : 0;
            return true;
        }
        if (type == typeof(float))
        {
            value = float.TryParse(text, NumberStyles.Float, invariant, out var number) ? number : 0f;
            return true;
        }
        if (type == typeof(bool))
        {
            value = bool.TryParse(text, out var flag) && flag;
            return true;
        }
        value = null;
        return false;
    }
}

public sealed class TimelineEventMixerBehaviour : MixerBehaviour<TimelineEventBehaviour>
{
}
