namespace Fruitfall.Framework.Extension;

/// <summary>
/// Lazy element-by-element pairing: <see cref="Zip{TFirst, TSecond, TResult}(IEnumerable{TFirst}, IEnumerable{TSecond}, Func{TFirst, TSecond, TResult})"/>
/// ends with the shortest source, <see cref="StrictZip{TFirst, TSecond, TResult}(IEnumerable{TFirst}, IEnumerable{TSecond}, Func{TFirst, TSecond, TResult})"/>
/// fails when the lengths differ. Sources are read only while the result is iterated; their iterators are taken in
/// argument order and released in reverse, also when an iteration fails or is abandoned.
/// </summary>
/// <remarks>
/// LINQ's <c>Zip</c> has the same shape: with both namespaces imported, call <c>IterTools.Zip(a, b)</c> by class.
/// <c>Tarnix.Extensions.IterTools.Zip</c> is strict; this one is not.
/// </remarks>
public static class IterTools
{
    /// <summary>Pairs elements by position until either source runs out.</summary>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TResult>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second,
        Func<TFirst, TSecond, TResult> resultSelector)
    {
        using var firstItems = first.GetEnumerator();
        using var secondItems = second.GetEnumerator();
        while (firstItems.MoveNext() && secondItems.MoveNext())
            yield return resultSelector(firstItems.Current, secondItems.Current);
    }

    /// <summary>Combines elements by position until any of the three sources runs out.</summary>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TThird, TResult>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second,
        IEnumerable<TThird> third, Func<TFirst, TSecond, TThird, TResult> resultSelector)
    {
        using var firstItems = first.GetEnumerator();
        using var secondItems = second.GetEnumerator();
        using var thirdItems = third.GetEnumerator();
        while (firstItems.MoveNext() && secondItems.MoveNext() && thirdItems.MoveNext())
            yield return resultSelector(firstItems.Current, secondItems.Current, thirdItems.Current);
    }

    /// <summary>Pairs (a, b) by position until either source runs out.</summary>
    public static IEnumerable<(TFirst First, TSecond Second)> Zip<TFirst, TSecond>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Zip(first, second, Pairs<TFirst, TSecond>.Make);

    /// <summary>Pairs elements by position; the sources must have the same length.</summary>
    /// <exception cref="InvalidOperationException">"The number of items is different", at the step where one source runs out.</exception>
    public static IEnumerable<TResult> StrictZip<TFirst, TSecond, TResult>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second,
        Func<TFirst, TSecond, TResult> resultSelector)
    {
        using var firstItems = first.GetEnumerator();
        using var secondItems = second.GetEnumerator();
        while (true)
        {
            var hasFirst = firstItems.MoveNext();
            var hasSecond = secondItems.MoveNext();
            if (hasFirst != hasSecond) throw new InvalidOperationException("The number of items is different");
            if (!hasFirst) yield break;
            yield return resultSelector(firstItems.Current, secondItems.Current);
        }
    }

    /// <summary>Pairs (a, b) by position; the sources must have the same length.</summary>
    public static IEnumerable<(TFirst First, TSecond Second)> StrictZip<TFirst, TSecond>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        StrictZip(first, second, Pairs<TFirst, TSecond>.Make);

    /// <summary><paramref name="count"/> results of fresh calls of <paramref name="itemFactory"/>, each made when its element is reached.</summary>
    public static IEnumerable<T> Repeat<T>(Func<T> itemFactory, int count)
    {
        for (var left = count; left > 0; left--) yield return itemFactory();
    }

    private static class Pairs<TFirst, TSecond>
    {
        public static readonly Func<TFirst, TSecond, (TFirst, TSecond)> Make = static (a, b) => (a, b);
    }
}
