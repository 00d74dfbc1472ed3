namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>
/// Lazy pairings: a strict <see cref="Zip{TFirst, TSecond, TResult}(IEnumerable{TFirst}, IEnumerable{TSecond}, Func{TFirst, TSecond, TResult})"/>
/// that fails on unequal lengths, and the cartesian <see cref="Product{TFirst, TSecond, TResult}(IEnumerable{TFirst}, IEnumerable{TSecond}, Func{TFirst, TSecond, TResult})"/>.
/// </summary>
/// <remarks>
/// LINQ's <c>Zip</c> has the same shape and ends with the shorter source: with both namespaces imported, call
/// <c>IterTools.Zip(a, b)</c> by class. The framework's <c>Fruitfall.Framework.Extension.IterTools.Zip</c> ends with the
/// shortest source; this one does not.
/// </remarks>
public static class IterTools
{
    /// <summary>The message of a length mismatch in <see cref="Zip{TFirst, TSecond, TResult}(IEnumerable{TFirst}, IEnumerable{TSecond}, Func{TFirst, TSecond, TResult})"/>.</summary>
    public const string DifferentLengthsMessage =
        "The number of items is different. If this is intentional, use ZipShortest or ZipLongest instead.";

    /// <summary>Pairs elements by position; the sources must have the same length.</summary>
    /// <exception cref="InvalidOperationException"><see cref="DifferentLengthsMessage"/>, at the step where one source runs out.</exception>
    public static IEnumerable<TResult> Zip<TFirst, TSecond, TResult>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second,
        Func<TFirst, TSecond, TResult> resultSelector)
    {
        using var firstItems = first.GetEnumerator();
        using var secondItems = second.GetEnumerator();
        while (true)
        {
            var hasFirst = firstItems.MoveNext();
            var hasSecond = secondItems.MoveNext();
            if (hasFirst != hasSecond) throw new InvalidOperationException(DifferentLengthsMessage);
            if (!hasFirst) yield break;
            yield return resultSelector(firstItems.Current, secondItems.Current);
        }
    }

    /// <summary>Pairs (a, b) by position; the sources must have the same length.</summary>
    public static IEnumerable<(TFirst First, TSecond Second)> Zip<TFirst, TSecond>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Zip(first, second, Pairs<TFirst, TSecond>.Make);

    /// <summary>Every combination, <paramref name="first"/> outer: <paramref name="second"/> is iterated afresh for each element of <paramref name="first"/>.</summary>
    public static IEnumerable<TResult> Product<TFirst, TSecond, TResult>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second,
        Func<TFirst, TSecond, TResult> resultSelector)
    {
        foreach (var a in first)
        {
            foreach (var b in second) yield return resultSelector(a, b);
        }
    }

    /// <summary>Every pair (a, b), <paramref name="first"/> outer.</summary>
    public static IEnumerable<(TFirst First, TSecond Second)> Product<TFirst, TSecond>(this IEnumerable<TFirst> first, IEnumerable<TSecond> second) =>
        Product(first, second, Pairs<TFirst, TSecond>.Make);

    private static class Pairs<TFirst, TSecond>
    {
        public static readonly Func<TFirst, TSecond, (TFirst, TSecond)> Make = static (a, b) => (a, b);
    }
}
