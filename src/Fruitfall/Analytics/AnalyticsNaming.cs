using System.Collections.Concurrent;
using System.Reflection;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Analytics;

/// <summary>
/// How an event record becomes a name and parameters on the wire: its class's simple name and its public members'
/// names in snake case unless a back end maps the raw name to a text of its own; the values as they are, the public
/// fields first (the class's own, then inherited ones), then the public properties.
/// </summary>
public static class AnalyticsNaming
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    /// <summary>The sent form of a raw class or member name.</summary>
    public static string GetCorrectName(string rawName, IReadOnlyDictionary<string, string>? customKeys = null)
    {
        ArgumentNullException.ThrowIfNull(rawName);
        if (customKeys != null && customKeys.TryGetValue(rawName, out var mapped)) return mapped;
        return rawName.ToSnakeCase();
    }

    /// <summary>The parameters of an event record, in member order; two members of one sent name are refused.</summary>
    public static OrderedParameters ConvertObjectToDic(IEvent trackedEvent, IReadOnlyDictionary<string, string>? customKeys = null)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        var parameters = new OrderedParameters();
        foreach (var member in MembersOf(trackedEvent.GetType()))
        {
            var name = GetCorrectName(member.Name, customKeys);
            var value = member is FieldInfo field ? field.GetValue(trackedEvent) : ((PropertyInfo)member).GetValue(trackedEvent);
            if (parameters.ContainsKey(name))
                throw new InvalidOperationException("The event " + trackedEvent.GetType().Name + " has two members sent as " + name + "; rename one.");
            parameters.Add(name, value);
        }
        return parameters;
    }

    private static MemberInfo[] MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var current = t; current != null && current != typeof(object); current = current.BaseType) chain.Add(current);
        var members = new List<MemberInfo>();
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var level in chain)
        {
            var fields = level.GetFields(declared);
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            members.AddRange(fields);
        }
        foreach (var level in chain)
        {
            var properties = Array.FindAll(level.GetProperties(declared), p => p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true });
            Array.Sort(properties, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            members.AddRange(properties);
        }
        return members.ToArray();
    });
}
