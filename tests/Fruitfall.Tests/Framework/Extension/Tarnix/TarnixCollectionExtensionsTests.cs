/*
 * Checks random picks, lookups, loops, sampling, shuffling and splitting over lists, dictionaries
 * and pairs. Several of these methods share a name with LINQ or with the framework's own
 * extensions, so they are called as static methods through the aliases above the class, which
 * fixes the one under test. Random results are made repeatable with a fixed or seeded source, and
 * counters in the lambdas show when a callback runs.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Extension.Tarnix.Extensions;
using TarnixDictionaries = Fruitfall.Framework.Extension.Tarnix.Extensions.DictionaryExtensions;
using TarnixEnumerables = Fruitfall.Framework.Extension.Tarnix.Extensions.EnumerableExtensions;
using TarnixTuples = Fruitfall.Framework.Extension.Tarnix.Extensions.TupleExtensions;

namespace Fruitfall.Tests.Framework.Extension.Tarnix;

// The Tarnix library's collection operations; IterTools sits beside the framework's in IterToolsTests.
public class TarnixCollectionExtensionsTests
{
    [Fact]
    public void RandomChecksForAnEmptyListAndDrawsFromTheGivenSource()
    {
        // Without a source, the seeded one of the current host.
        using (new HeadlessHost()) Assert.Equal("only", new List<string> { "only" }.Random());
        // With the source fixed at 0.5, the middle of the three elements has to come back.
        Assert.Equal("b", new[] { "a", "b", "c" }.Random(new FixedRandom(0.5f)));
        Assert.Equal("List empty", Assert.Throws<InvalidOperationException>(() => new List<int>().Random()).Message);
    }

    [Fact]
    public void GetOrDefaultFallsBackToTheGivenDefault()
    {
        var scores = new Dictionary<string, int> { ["k"] = 7 };

        Assert.Equal(7, TarnixDictionaries.GetOrDefault(scores, "k"));
        // Without a third argument an absent key gives the default of the value type, 0 for int.
        Assert.Equal(0, TarnixDictionaries.GetOrDefault(scores, "other"));
        Assert.Equal(9, TarnixDictionaries.GetOrDefault(scores, "other", 9));
        // Unlike the framework's lookup, a null key is the dictionary's own failure.
        Assert.Throws<ArgumentNullException>(() => TarnixDictionaries.GetOrDefault(scores, null!));
    }

    [Fact]
    public void TryAddCallsTheFactoryOnlyForAnAbsentKey()
    {
        var calls = 0;
        var cache = new Dictionary<int, string> { [1] = "one" };

        // A lambda can't convert to string, so this binds to the extension and not to Dictionary's
        // own TryAdd.
        Assert.False(cache.TryAdd(1, () => { calls++; return "uno"; }));
        Assert.Equal(0, calls);
        Assert.True(cache.TryAdd(2, () => { calls++; return "two"; }));
        Assert.Equal(1, calls);
        Assert.Equal("two", cache[2]);

        // The factory has to run before the key is inserted; otherwise its failure would leave an
        // entry without a proper value.
        Assert.Throws<FormatException>(() => cache.TryAdd(3, () => throw new FormatException()));
        Assert.False(cache.ContainsKey(3));
    }

    [Fact]
    public void GetOrAddWithoutAFactoryBuildsNestedLevelsOnce()
    {
        var scores = new Dictionary<string, Dictionary<DateTime, List<int>>>();
        var start = new DateTime(2024, 5, 12);

        // Each call creates and stores an empty value for a missing key, first the inner
        // dictionary and then the list, so the caller can add to it straight away.
        var list = scores.GetOrAdd("HighestScore").GetOrAdd(start);
        list.Add(10);

        // The same chain now finds both levels. A new list here would mean the 10 had been lost.
        Assert.Same(list, scores.GetOrAdd("HighestScore").GetOrAdd(start));
        Assert.Equal(0, new Dictionary<string, int>().GetOrAdd("n"));
        Assert.Equal("made", new Dictionary<int, string>().GetOrAdd(1, () => "made"));
    }

    [Fact]
    public void SelectOverADictionaryIsLazyAndKeepsItsOrder()
    {
        var calls = 0;
        var dictionary = new Dictionary<int, string> { [1] = "a", [2] = "b" };

        var joined = TarnixDictionaries.Select(dictionary, (k, v) => { calls++; return k + v; });
        // Nothing has run yet. The comparison below enumerates once, which accounts for exactly 2
        // calls.
        Assert.Equal(0, calls);

        Assert.Equal(new[] { "1a", "2b" }, joined);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ForEachStopsAtAFailingAction()
    {
        var seen = new List<int>();

        // The action throws for 2 before it adds it, and 3 is not reached, so seen holds just 1.
        Assert.Throws<InvalidOperationException>(() =>
            TarnixEnumerables.ForEach(new[] { 1, 2, 3 }, n => { if (n == 2) throw new InvalidOperationException(); seen.Add(n); }));

        Assert.Equal(new[] { 1 }, seen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void SampleTakesDistinctElementsUpToTheCount(int count, int expected)
    {
        var source = new[] { 1, 2, 3, 4 };

        // ToList fixes one draw for both assertions, since enumerating a lazy sample again could
        // draw anew. Comparing the distinct count and the plain count with the same number rules
        // out repeats: a count of 9 gives the 4 elements once each, and -1 gives none.
        var sample = TarnixEnumerables.Sample(source, count, new RandomSource(1)).ToList();

        Assert.Equal(expected, sample.Distinct().Count());
        Assert.Equal(expected, sample.Count);
    }

    [Fact]
    public void ShuffleIsAFreshPermutationOnEveryIteration()
    {
        var source = Enumerable.Range(0, 20).ToArray();
        // Both iterations draw from this one source, so the second continues where the first
        // stopped and gets another order. Only the first can match a shuffle on a new source with
        // seed 3.
        var shuffled = TarnixEnumerables.Shuffle(source, new RandomSource(3));

        var first = shuffled.ToList();
        var second = shuffled.ToList();

        // Sorting brings back 0 to 19, so no element was lost or doubled.
        Assert.Equal(source, first.Order());
        Assert.NotEqual(first, second);
        // The framework library's shuffle on the same seed: one shuffle for both.
        Assert.Equal(first, Fruitfall.Framework.Extension.EnumerableExtension.Shuffle(source, new RandomSource(3)).ToList());
    }

    [Fact]
    public void SplitDividesByThePredicate()
    {
        // Matches come first in the tuple, the rest second, and both keep the source order.
        var (even, odd) = TarnixEnumerables.Split(new[] { 1, 2, 3, 4 }, n => n % 2 == 0);

        Assert.Equal(new[] { 2, 4 }, even);
        Assert.Equal(new[] { 1, 3 }, odd);
    }

    [Fact]
    public void PairsSelectLazilyAndForEachInOrder()
    {
        var pairs = new[] { ("a", 1), ("b", 2) };
        var seen = new List<string>();

        // The lambda takes the two parts of a pair as separate parameters, so callers don't unpack
        // tuples.
        TarnixTuples.ForEach(pairs, (s, n) => seen.Add(s + n));

        Assert.Equal(new[] { "a1", "b2" }, seen);
        Assert.Equal(new[] { "a1", "b2" }, TarnixTuples.Select(pairs, (s, n) => s + n));
    }
}
