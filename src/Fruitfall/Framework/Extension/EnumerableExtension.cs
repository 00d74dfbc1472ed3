using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// Iteration, random order and splitting of sequences. <see cref="Shuffle{T}"/> and <see cref="Sample{T}"/> are
/// lazy: each iteration reads the source again and draws a new order.
/// </summary>
/// <remarks>
/// The runtime's LINQ has a <c>Shuffle</c> of its own; with both namespaces imported, call
/// <c>EnumerableExtension.Shuffle(source)</c> to get this one.
/// </remarks>
public static class EnumerableExtension
{
    /// <summary>Calls <paramref name="action"/> on each element in order; a failure ends the iteration there and propagates.</summary>
    public static void ForEach<T>(this IEnumerable<T> enumerable, Action<T> action)
    {
        foreach (var item in enumerable) action(item);
    }

    /// <summary>
    /// All elements in random order, drawn from <paramref name="random"/> (the host's seeded source) at the start of each
    /// iteration: each iteration gives a new order, and a run with the same seed gives the same orders.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> enumerable, IRandomSource random)
    {
        foreach (var item in RandomOrder.Of(enumerable, random)) yield return item;
    }

    /// <summary>The first <paramref name="count"/> elements of a fresh <see cref="Shuffle{T}"/>: distinct positions, random order; empty for 0 or less.</summary>
    public static IEnumerable<T> Sample<T>(this IEnumerable<T> enumerable, int count, IRandomSource random)
    {
        if (count <= 0) yield break;
        var taken = 0;
        foreach (var item in RandomOrder.Of(enumerable, random))
        {
            yield return item;
            if (++taken >= count) yield break;
        }
    }

    /// <summary>Two new lists, in source order: the elements for which <paramref name="predicate"/> holds, then the others.</summary>
    public static (List<T> Matching, List<T> Others) Split<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate)
    {
        var matching = new List<T>();
        var others = new List<T>();
        foreach (var item in enumerable) (predicate(item) ? matching : others).Add(item);
        return (matching, others);
    }

    /// <summary>A read-only view of a copy of the elements: later changes of the source do not show in it.</summary>
    public static IReadOnlyList<T> ToReadOnlyCollection<T>(this IEnumerable<T> enumerable) =>
        new List<T>(enumerable).AsReadOnly();
}
