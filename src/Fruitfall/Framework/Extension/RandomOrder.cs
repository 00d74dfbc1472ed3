using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// The one shuffle of the game: Fisher-Yates on a seeded random source, so a run started with the same seed
/// repeats its shuffles. Both extension libraries and the board's random picks use it.
/// </summary>
internal static class RandomOrder
{
    /// <summary>Reads the whole source once and returns its elements in an order drawn from <paramref name="random"/>.</summary>
    public static T[] Of<T>(IEnumerable<T> source, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var items = source.ToArray();
        Shuffle(items, random);
        return items;
    }

    /// <summary>Shuffles the list in place: each order is equally likely, and the same source of draws gives the same order.</summary>
    public static void Shuffle<T>(IList<T> list, IRandomSource random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
