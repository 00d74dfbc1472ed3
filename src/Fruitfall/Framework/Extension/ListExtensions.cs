namespace Fruitfall.Framework.Extension;

/// <summary>Lookups with a default and iteration over lists.</summary>
public static class ListExtensions
{
    /// <summary>The value under <paramref name="key"/>, or the default of <typeparamref name="T"/> when it is absent or null (a null key is not looked up).</summary>
    public static T? GetOrDefault<TK, T>(this IDictionary<TK, T> dictionary, TK key)
    {
        if (key is null) return default;
        return dictionary.TryGetValue(key, out var value) ? value : default;
    }

    /// <summary>The position of the first element for which <paramref name="func"/> holds, or -1.</summary>
    public static int FirstIndex<T>(this IList<T> list, Func<T, bool> func)
    {
        var index = 0;
        foreach (var item in list)
        {
            if (func(item)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>Calls <paramref name="action"/> on each element in order (iterated, so a change of the list while it runs fails).</summary>
    /// <remarks><see cref="List{T}.ForEach"/> wins over this for a variable typed <see cref="List{T}"/>; both behave alike.</remarks>
    public static void ForEach<T>(this IList<T> list, Action<T> action)
    {
        foreach (var item in list) action(item);
    }
}
