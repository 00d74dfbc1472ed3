/*
 * Checks two sets of sequence helpers side by side, aliased as Shortest and Strict because both
 * classes are called IterTools. Beyond the results, the tests fix how sources are read: nothing
 * before iteration, enumerators released in reverse order, and each iteration starting afresh.
 * TrackedSequence writes every get, move and release to a shared log and counts its moves, so the
 * order across several sources can be compared as one list.
 */
using Shortest = Fruitfall.Framework.Extension.IterTools;
using Strict = Fruitfall.Framework.Extension.Tarnix.Extensions.IterTools;

namespace Fruitfall.Tests.Framework.Extension;

// Both libraries keep their own Zip: the framework's ends with the shortest source, Tarnix's fails on a mismatch.
public class IterToolsTests
{
    public static TheoryData<int[], string[], string[], bool> ZipCases => new()
    {
        // first, second, pairs produced before the end, whether the strict zip then fails
        { new[] { 1, 2 }, new[] { "a", "b" }, new[] { "1a", "2b" }, false },
        { new[] { 1, 2, 3 }, new[] { "a", "b" }, new[] { "1a", "2b" }, true },
        { new[] { 1 }, new[] { "a", "b" }, new[] { "1a" }, true },
        { Array.Empty<int>(), Array.Empty<string>(), Array.Empty<string>(), false },
        { Array.Empty<int>(), new[] { "a" }, Array.Empty<string>(), true },
    };

    [Theory]
    [MemberData(nameof(ZipCases))]
    public void ZipsAgreeOnEqualLengthsAndDifferOnUnequalOnes(int[] first, string[] second, string[] pairs, bool strictFails)
    {
        Assert.Equal(pairs, Shortest.Zip(first, second, (a, b) => a + b));

        // Filled one pair at a time by the local functions below, so the pairs survive when the
        // iteration throws. Collecting with ToList would lose them.
        var strictSeen = new List<string>();
        var strictFramework = new List<string>();
        void RunTarnix() { foreach (var p in Strict.Zip(first, second, (a, b) => a + b)) strictSeen.Add(p); }
        void RunFramework() { foreach (var p in Shortest.StrictZip(first, second, (a, b) => a + b)) strictFramework.Add(p); }

        if (strictFails)
        {
            // Both strict versions throw the same exception type, but each has its own message.
            Assert.Equal(Strict.DifferentLengthsMessage, Assert.Throws<InvalidOperationException>(RunTarnix).Message);
            Assert.Equal("The number of items is different", Assert.Throws<InvalidOperationException>(RunFramework).Message);
        }
        else
        {
            RunTarnix();
            RunFramework();
        }
        // The pairs before the mismatch have been handed out before the failure.
        Assert.Equal(pairs, strictSeen);
        Assert.Equal(pairs, strictFramework);
    }

    [Fact]
    public void ShortestZipStopsWhenASourceEndsHavingMovedTheFirstOnceMore()
    {
        var log = new List<string>();
        var first = new TrackedSequence<int>("first", log, 1, 2, 3);
        var second = new TrackedSequence<string>("second", log, "a");

        var pairs = Shortest.Zip(first, second).ToList();

        Assert.Equal(new[] { (1, "a") }, pairs);
        // The first source yields 1, then 2, before the second is found to have ended. That 2 is
        // read and dropped, which matters to a caller whose source can't be read twice.
        Assert.Equal(2, first.Moves);
        Assert.Equal(new[] { "get first", "get second", "move first", "move second", "move first", "move second", "release second", "release first" }, log);
    }

    [Fact]
    public void ZipOfThreeStopsAtTheFirstSourceWithoutAnElement()
    {
        var log = new List<string>();
        var first = new TrackedSequence<int>("first", log, 1, 2);
        var second = new TrackedSequence<int>("second", log);
        var third = new TrackedSequence<int>("third", log, 5);

        Assert.Empty(Shortest.Zip(first, second, third, (a, b, c) => a + b + c));

        // The second source is empty, so the round ends before the third is asked. Its enumerator
        // was still obtained at the start, and so it still has to be released.
        Assert.Equal(0, third.Moves);
        Assert.Equal(new[] { "get first", "get second", "get third", "move first", "move second", "release third", "release second", "release first" }, log);
    }

    [Fact]
    public void ZipsReadNothingUntilIteratedAndReleaseInReverseWhenAbandonedOrFailing()
    {
        var log = new List<string>();
        var first = new TrackedSequence<int>("first", log, 1, 2, 3);
        var second = new TrackedSequence<int>("second", log, 1, 2, 3);

        // Building the zip only stores the sources; the empty log shows that neither has been
        // opened.
        var lazy = Strict.Zip(first, second, (a, b) => a + b);
        Assert.Empty(log);

        using (var iteration = lazy.GetEnumerator())
        {
            // Takes one pair of three and then leaves the using block, as a foreach with a break
            // would. Disposing the outer enumerator has to release both inner ones.
            iteration.MoveNext();
            Assert.Throws<NotSupportedException>(iteration.Reset);
        }
        Assert.Equal(new[] { "release second", "release first" }, log.TakeLast(2));

        log.Clear();
        // The selector throws on the second pair, while both sources are open, so this covers
        // release during an exception rather than after an early exit.
        var failing = Shortest.StrictZip(first, second, (a, _) => a == 2 ? throw new FormatException() : a);
        Assert.Throws<FormatException>(() => failing.ToList());
        Assert.Equal(new[] { "release second", "release first" }, log.TakeLast(2));
    }

    [Fact]
    public void EveryIterationOfALazyResultStartsOver()
    {
        var zipped = Shortest.Zip(new[] { 1, 2 }, new[] { 3, 4 }, (a, b) => a * b);

        // The same object is read twice; a result tied to a single enumerator would be empty the
        // second time.
        Assert.Equal(new[] { 3, 8 }, zipped.ToList());
        Assert.Equal(new[] { 3, 8 }, zipped.ToList());
    }

    [Fact]
    public void RepeatCallsItsFactoryOncePerElementOnlyWhenReached()
    {
        var calls = 0;
        var repeated = Shortest.Repeat(() => ++calls, 3);
        Assert.Equal(0, calls);

        // The factory runs again on each iteration, so the second pass continues with 4, 5, 6
        // instead of repeating stored values.
        Assert.Equal(new[] { 1, 2, 3 }, repeated);
        Assert.Equal(new[] { 4, 5, 6 }, repeated);
        Assert.Empty(Shortest.Repeat(() => ++calls, 0));
        Assert.Empty(Shortest.Repeat(() => ++calls, -2));
        // Two passes of three calls; the counts of 0 and -2 called the factory not once.
        Assert.Equal(6, calls);
    }

    [Fact]
    public void ProductGivesEveryCombinationFirstOuterAndRereadsTheSecond()
    {
        var log = new List<string>();
        var periods = new TrackedSequence<string>("periods", log, "Daily", "Weekly");

        var combos = Strict.Product(new[] { "k1", "k2" }, periods).ToList();

        Assert.Equal(new[] { ("k1", "Daily"), ("k1", "Weekly"), ("k2", "Daily"), ("k2", "Weekly") }, combos);
        // The second source is opened once per element of the first, here twice. It has to be a
        // sequence that can be iterated repeatedly, as its elements are not buffered.
        Assert.Equal(2, log.Count(l => l == "get periods"));
        Assert.Empty(Strict.Product(Array.Empty<string>(), periods));
        Assert.Empty(Strict.Product(new[] { "k1" }, Array.Empty<string>()));
        Assert.Equal(2, log.Count(l => l == "get periods")); // an empty first never touches the second
    }
}
