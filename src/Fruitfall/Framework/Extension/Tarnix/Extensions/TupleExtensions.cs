namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Operations over sequences of pairs.</summary>
public static class TupleExtensions
{
    /// <summary>Lazily, <paramref name="selector"/> of each pair's two elements, in order.</summary>
    public static IEnumerable<TResult> Select<TFirst, TSecond, TResult>(this IEnumerable<(TFirst First, TSecond Second)> tuples,
        Func<TFirst, TSecond, TResult> selector)
    {
        foreach (var (first, second) in tuples) yield return selector(first, second);
    }

    /// <summary>Calls <paramref name="action"/> with the two elements of each pair, in order.</summary>
    public static void ForEach<TFirst, TSecond>(this IEnumerable<(TFirst First, TSecond Second)> tuples, Action<TFirst, TSecond> action) =>
        EnumerableExtensions.ForEach(tuples, pair => action(pair.First, pair.Second));
}
