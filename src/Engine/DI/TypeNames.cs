/*
 * Builds readable type names by recursing through array elements and generic arguments.
 */
namespace Fruitfall.Engine.DI;

internal static class TypeNames
{
    /// <summary>A type's name as code writes it ("ISignalPublisher&lt;ScoreSignal&gt;"), for messages.</summary>
    public static string Of(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        // A type nested in a generic one, such as the Enumerator of List, has generic arguments
        // but no backtick, so its name stays whole.
        if (tick >= 0) name = name[..tick];
        var arguments = type.GetGenericArguments();
        var parts = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++) parts[i] = Of(arguments[i]);
        return name + "<" + string.Join(", ", parts) + ">";
    }
}
