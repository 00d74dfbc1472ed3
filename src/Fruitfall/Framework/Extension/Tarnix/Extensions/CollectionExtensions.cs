using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Random picks from lists.</summary>
/// <remarks>
/// The name matches <see cref="System.Collections.Generic.CollectionExtensions"/>: call it as an extension, or qualify
/// the class when calling statically.
/// </remarks>
public static class CollectionExtensions
{
    /// <summary>An element at an index drawn uniformly from <paramref name="random"/> (the running host's seeded source when omitted).</summary>
    /// <exception cref="InvalidOperationException">"List empty".</exception>
    public static T Random<T>(this IList<T> list, IRandomSource? random = null)
    {
        if (list.Count == 0) throw new InvalidOperationException("List empty");
        var source = EngineRandom.Or(random);
        return list[source.Next(list.Count)];
    }
}
