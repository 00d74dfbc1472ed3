namespace Fruitfall.Framework.Extension;

/// <summary>Operations on modifiable collections and queues.</summary>
/// <remarks>
/// The name matches <see cref="System.Collections.Generic.CollectionExtensions"/>: call these as extensions, or
/// qualify the class when calling statically.
/// </remarks>
public static class CollectionExtensions
{
    /// <summary>
    /// Calls <paramref name="action"/> on every element in order, then removes them all. When the action throws,
    /// the failure propagates and the collection is left as it was.
    /// </summary>
    public static void Clear<T>(this ICollection<T> collection, Action<T> action)
    {
        collection.ForEach(action);
        collection.Clear();
    }

    /// <summary>Removes and returns the oldest element, or returns the default of <typeparamref name="T"/> for an empty queue.</summary>
    public static T? DequeueOrDefault<T>(this Queue<T> queue) => queue.TryDequeue(out var item) ? item : default;
}
