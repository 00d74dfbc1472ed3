namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Loops that run an awaitable action for every element, one after another or all at once.</summary>
/// <remarks>Continuations resume where the awaited tasks complete: on the main thread for the frame loop's waits.</remarks>
public static class EnumerableTaskExtensions
{
    /// <summary>
    /// Runs the actions one at a time: the next element's action starts only after the previous task completed. The
    /// first failure ends the loop (the rest are not visited) and fails the returned task. The source is held across
    /// the waits and must not change until the loop ends; see <see cref="SafeForEachAwaitAsync{T}"/>.
    /// </summary>
    public static async Task ForEachAwaitAsync<T>(this IEnumerable<T> enumerable, Func<T, Task> action)
    {
        using var items = enumerable.GetEnumerator();
        while (items.MoveNext()) await action(items.Current);
    }

    /// <summary>
    /// Starts every element's action in order without waiting in between, then waits for all of them. Fails with the
    /// first failure the wait reports; the other actions are not cancelled. An empty source completes at once.
    /// </summary>
    public static async Task ForEachAsync<T>(this IEnumerable<T> enumerable, Func<T, Task> action)
    {
        var tasks = new List<Task>();
        foreach (var item in enumerable) tasks.Add(action(item));
        await Task.WhenAll(tasks);
    }

    /// <summary>
    /// <see cref="ForEachAwaitAsync{T}"/> over a copy of the elements taken at the call, so actions may change the source.
    /// </summary>
    public static Task SafeForEachAwaitAsync<T>(this IEnumerable<T> enumerable, Func<T, Task> action)
    {
        var copy = enumerable.ToArray();
        return ForEachAwaitAsync(copy, action);
    }
}
