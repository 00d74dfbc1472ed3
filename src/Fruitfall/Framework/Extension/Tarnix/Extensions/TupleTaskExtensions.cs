namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Awaitable loops over sequences of pairs.</summary>
public static class TupleTaskExtensions
{
    /// <summary>As <see cref="EnumerableTaskExtensions.ForEachAsync{T}"/>, each pair's two elements passed to <paramref name="action"/>.</summary>
    public static Task ForEachAsync<TFirst, TSecond>(this IEnumerable<(TFirst First, TSecond Second)> tuples, Func<TFirst, TSecond, Task> action) =>
        EnumerableTaskExtensions.ForEachAsync(TupleExtensions.Select(tuples, action), static task => task);
}
