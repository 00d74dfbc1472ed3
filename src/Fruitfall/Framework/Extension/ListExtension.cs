using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>Random picks from lists and sequences, and an insert that never fails on its index.</summary>
public static class ListExtension
{
    /// <summary>
    /// The element at an index drawn uniformly from <paramref name="random"/> (the running host's seeded source when
    /// omitted). No emptiness check: an empty list fails with its own index error.
    /// </summary>
    public static T RandomElement<T>(this IList<T> list, IRandomSource? random = null) =>
        list[EngineRandom.Or(random).Next(list.Count)];

    /// <summary>As <see cref="EnumerableExtension.Shuffle{T}"/>: a lazy random order drawn from <paramref name="random"/>.</summary>
    public static IEnumerable<T> ShuffleSource<T>(this IEnumerable<T> source, IRandomSource random)
    {
        foreach (var item in RandomOrder.Of(source, random)) yield return item;
    }

    /// <summary>As <see cref="EnumerableExtension.Sample{T}"/>: <paramref name="count"/> elements of a fresh random order.</summary>
    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count, IRandomSource random)
    {
        if (count <= 0) yield break;
        var taken = 0;
        foreach (var item in RandomOrder.Of(source, random))
        {
            yield return item;
            if (++taken >= count) yield break;
        }
    }

    /// <summary>One element chosen uniformly by a shuffle of the whole source.</summary>
    /// <exception cref="InvalidOperationException">The source is empty.</exception>
    public static T PickRandom<T>(this IEnumerable<T> source, IRandomSource random)
    {
        foreach (var item in source.PickRandom(1, random)) return item;
        throw new InvalidOperationException("Cannot pick a random element: the source has no element.");
    }

    /// <summary>Inserts at <paramref name="index"/> when it is inside the list (0 to count - 1), else appends.</summary>
    public static void TryInsert<T>(this IList<T> list, T item, int index)
    {
        if (index >= 0 && index < list.Count) list.Insert(index, item);
        else list.Add(item);
    }
}
