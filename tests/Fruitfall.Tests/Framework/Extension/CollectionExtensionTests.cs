/*
 * Checks the framework's helpers for lists, queues, dictionaries and sequences, chiefly their edge
 * cases: empty input, missing keys, indexes out of range and callbacks that throw. Random helpers
 * take their source as an argument. RandomSource with a fixed seed shows that results repeat, and
 * FixedRandom, which returns chosen fractions, pins down exactly which element a draw selects. The
 * alias for the framework's CollectionExtensions lets Clear be called as a static method, apart
 * from the list's own Clear and from other classes of that name.
 */
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Extension;
using FrameworkCollections = Fruitfall.Framework.Extension.CollectionExtensions;

namespace Fruitfall.Tests.Framework.Extension;

// The framework library's collection operations (the ones outside IterTools).
public class CollectionExtensionTests
{
    [Fact]
    public void ClearVisitsEveryElementThenEmptiesButKeepsAllWhenTheActionFails()
    {
        var seen = new List<int>();
        var numbers = new List<int> { 1, 2, 3 };
        FrameworkCollections.Clear(numbers, seen.Add);
        Assert.Equal(new[] { 1, 2, 3 }, seen);
        Assert.Empty(numbers);

        var kept = new List<int> { 1, 2, 3 };
        // The action fails on the second element, after the first has been visited. All three must
        // remain, so the list is emptied only once every call has succeeded, never element by
        // element.
        Assert.Throws<InvalidOperationException>(() => FrameworkCollections.Clear(kept, n => { if (n == 2) throw new InvalidOperationException(); }));
        Assert.Equal(new[] { 1, 2, 3 }, kept);
    }

    [Fact]
    public void DequeueOrDefaultGivesTheOldestOrTheDefault()
    {
        var queue = new Queue<string>(new[] { "a", "b" });
        Assert.Equal("a", queue.DequeueOrDefault());
        Assert.Single(queue);
        Assert.Null(new Queue<string>().DequeueOrDefault());
        // For a value type the default is 0, which a caller can't tell from a queued 0.
        Assert.Equal(0, new Queue<int>().DequeueOrDefault());
    }

    [Fact]
    public void ShuffleAndSampleDrawAFreshOrderOfDistinctElementsOnEveryIterationFromTheSeededSource()
    {
        var source = Enumerable.Range(0, 20).ToList();
        // One lazy sequence holding one random source. The second iteration goes on drawing where
        // the first stopped, hence a new order.
        var shuffled = EnumerableExtension.Shuffle(source, new RandomSource(5));

        var first = shuffled.ToList();
        var second = shuffled.ToList();

        // Sorting the result and comparing it with the source shows that no element was lost or
        // repeated.
        Assert.Equal(source, first.Order());
        Assert.Equal(source, second.Order());
        Assert.NotEqual(first, second); // 20! orders: equal only by a fault
        // The same seed gives the same orders, whichever library's name is called.
        Assert.Equal(first, EnumerableExtension.Shuffle(source, new RandomSource(5)).ToList());
        // A new source with seed 5 is made for each call, since one already drawn from would be
        // further along. Sample and PickRandom match the first three elements of the full shuffle,
        // so all of these share one algorithm and one order of draws.
        Assert.Equal(first, source.ShuffleSource(new RandomSource(5)).ToList());
        Assert.Equal(first.Take(3), EnumerableExtension.Sample(source, 3, new RandomSource(5)));
        Assert.Equal(first.Take(3), source.PickRandom(3, new RandomSource(5)));
        Assert.NotEqual(first, EnumerableExtension.Shuffle(source, new RandomSource(6)).ToList());
    }

    [Fact]
    public void TheShuffleSwapsEachPlaceFromTheEndWithADrawnOneBelowIt()
    {
        // Every draw is 0: the last place swaps with the first, then the one before it, and so on.
        Assert.Equal(["b", "c", "a"], EnumerableExtension.Shuffle(["a", "b", "c"], new FixedRandom(0f)));
        // Every draw is the highest: each place keeps its element.
        Assert.Equal(["a", "b", "c"], EnumerableExtension.Shuffle(["a", "b", "c"], new FixedRandom(0.999f)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void SampleAndPickRandomTakeDistinctElementsUpToTheCount(int count, int expected)
    {
        var source = new[] { "a", "b", "c" };

        // Both names run on the same seed and must meet the same limits: a count of zero or less
        // gives nothing, and one above the three elements gives all three.
        foreach (var sample in new[] { EnumerableExtension.Sample(source, count, new RandomSource(1)).ToList(), source.PickRandom(count, new RandomSource(1)).ToList() })
        {
            Assert.Equal(expected, sample.Count);
            // Distinct elements in the source make a repeated pick visible as a lower distinct
            // count.
            Assert.Equal(expected, sample.Distinct().Count());
            Assert.All(sample, s => Assert.Contains(s, source));
        }
    }

    [Fact]
    public void PickRandomOfOneTakesTheOnlyElementAndFailsOnNone()
    {
        Assert.Equal(7, new[] { 7 }.PickRandom(new RandomSource(1)));
        // Unlike the form with a count, which may return an empty sequence, the single pick has
        // nothing to return and must throw.
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickRandom(new RandomSource(1)));
    }

    [Fact]
    public void RandomElementUsesTheSeededSourceAndFailsOnAnEmptyList()
    {
        var list = new List<string> { "a", "b", "c", "d" };

        // The draw maps to index (int)(0.6 × 4) = 2, the third element.
        Assert.Equal("c", list.RandomElement(new FixedRandom(0.6f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RandomElement(new FixedRandom(0.5f)));
    }

    [Fact]
    public void SplitKeepsSourceOrderInTwoNewLists()
    {
        var (even, odd) = new[] { 1, 2, 3, 4 }.Split(n => n % 2 == 0);
        Assert.Equal(new[] { 2, 4 }, even);
        Assert.Equal(new[] { 1, 3 }, odd);

        var (none, alsoNone) = Array.Empty<int>().Split(_ => true);
        // Even with no elements each side gets its own list, so a caller that adds to one does not
        // change the other.
        Assert.NotSame(none, alsoNone);
        Assert.Empty(none);
    }

    [Fact]
    public void ToReadOnlyCollectionIsASnapshot()
    {
        var list = new List<int> { 1, 2 };
        var snapshot = list.ToReadOnlyCollection();

        // Added after the snapshot was taken; a read-only wrapper around the list would now show
        // three elements.
        list.Add(3);

        Assert.Equal(2, snapshot.Count);
    }

    [Theory]
    [InlineData(0, "x,a,b")]
    [InlineData(1, "a,x,b")]
    [InlineData(2, "a,b,x")]
    [InlineData(5, "a,b,x")]
    [InlineData(-1, "a,b,x")]
    public void TryInsertPlacesInsideTheListOrAppends(int index, string expected)
    {
        var list = new List<string> { "a", "b" };

        // Indexes 0 to 2 are valid, 2 being the end of the list. An index of 5 or -1, for which
        // List.Insert would throw, appends instead.
        list.TryInsert("x", index);

        Assert.Equal(expected, string.Join(",", list));
    }

    [Fact]
    public void FirstIndexAndGetOrDefaultFallBackWithoutFailing()
    {
        var numbers = new List<int> { 3, 5, 6, 8 };
        // The result is a position and not the element: 6 is the first even number and stands at
        // index 2. No match gives -1.
        Assert.Equal(2, numbers.FirstIndex(n => n % 2 == 0));
        Assert.Equal(-1, numbers.FirstIndex(n => n < 0));

        var byName = new Dictionary<string, int> { ["k"] = 7 };
        Assert.Equal(7, byName.GetOrDefault("k"));
        Assert.Equal(0, byName.GetOrDefault("other"));
        // A null key counts as missing, although the dictionary's own lookup throws on one.
        Assert.Equal(0, byName.GetOrDefault(null!));
    }

    [Fact]
    public void PairsForEachHandsBothElements()
    {
        var seen = new List<string>();

        new[] { (1, "a"), (2, "b") }.ForEach((n, s) => seen.Add(n + s));

        Assert.Equal(new[] { "1a", "2b" }, seen);
    }

    [Fact]
    public void GetOrAddCallsTheFactoryOnceAndAddsNothingWhenItFails()
    {
        var calls = 0;
        var cache = new Dictionary<string, List<int>>();

        var first = cache.GetOrAdd("k", () => { calls++; return new List<int>(); });
        // This factory would make a different list, so getting the first one back with calls still
        // at 1 proves it did not run.
        var again = cache.GetOrAdd("k", () => { calls++; return new List<int>(); });
        Assert.Same(first, again);
        Assert.Equal(1, calls);

        Assert.Throws<InvalidOperationException>(() => cache.GetOrAdd("bad", () => throw new InvalidOperationException()));
        Assert.False(cache.ContainsKey("bad"));
        // A null result is returned as it is and not treated as a failure.
        Assert.Null(new Dictionary<string, string?>().GetOrAdd("null", () => null));
    }

    [Fact]
    public void CopyIsIndependentKeepsOrderAndComparerAndSharesValues()
    {
        var shared = new List<int>();
        var source = new Dictionary<string, List<int>>(StringComparer.OrdinalIgnoreCase) { ["b"] = shared, ["a"] = new() };

        // The copy finds "B" under "b" only because it takes over the case-insensitive comparer.
        // The lists inside are not cloned, so a change to one shows in both dictionaries.
        var copy = source.Copy();
        copy["c"] = new List<int>();

        Assert.Equal(new[] { "b", "a", "c" }, copy.Keys);
        Assert.Equal(2, source.Count);
        Assert.Same(shared, copy["B"]);
        // A null dictionary copies to an empty one, so callers need no check of their own.
        Assert.Empty(((IReadOnlyDictionary<string, int>?)null).Copy());
    }
}
