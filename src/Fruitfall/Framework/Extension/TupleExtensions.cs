namespace Fruitfall.Framework.Extension;

/// <summary>Operations over sequences of pairs.</summary>
public static class TupleExtensions
{
    /// <summary>Calls <paramref name="action"/> with the two elements of each pair, in order.</summary>
    public static void ForEach<TFirst, TSecond>(this IEnumerable<(TFirst First, TSecond Second)> tuples, Action<TFirst, TSecond> action)
    {
        foreach (var (first, second) in tuples) action(first, second);
    }
}
