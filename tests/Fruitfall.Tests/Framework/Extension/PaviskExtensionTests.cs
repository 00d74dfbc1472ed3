/*
 * Checks weighted random choice, the timed gacha roll and random points in a box. Choices are
 * tested by feeding FixedRandom a fraction and expecting the element whose interval contains it;
 * without an explicit source the draws come from the running host. Timed rolls need a HeadlessHost
 * created first, since they advance only when it is stepped, and the tests count callbacks or note
 * their times. Invalid arguments have to fail at the call itself.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class PaviskExtensionTests
{
    /// <summary>
    /// Each weight takes its share of 0 to 1, in list order, with the lower end included. Weights
    /// 1, 0, 3 sum to 4, so a has 0 to 0.25, b has nothing and c has the rest; a draw of exactly
    /// 0.25 is therefore c. With 2, 2, 4 the limits are 0.25 and 0.5, so 0.49 gives b and 0.51
    /// gives c.
    /// </summary>
    public static TheoryData<float[], float, int, string> WeightedCases => new()
    {
        // weights, drawn value, default index, expected element
        { new[] { 1f, 0f, 3f }, 0.0f, 0, "a" },
        { new[] { 1f, 0f, 3f }, 0.2499f, 0, "a" },
        { new[] { 1f, 0f, 3f }, 0.25f, 0, "c" }, // the zero weight's empty interval is skipped
        { new[] { 1f, 0f, 3f }, 0.9999f, 0, "c" },
        { new[] { 0f, 5f, 0f }, 0.0f, 0, "b" },
        { new[] { 0f, 5f, 0f }, 0.9999f, 2, "b" },
        { new[] { 0f, 0f, 0f }, 0.5f, 0, "a" }, // all zeros: the default
        { new[] { 0f, 0f, 0f }, 0.0f, 2, "c" },
        { new[] { 2f, 2f, 4f }, 0.49f, 0, "b" }, // weights need not sum to 1
        { new[] { 2f, 2f, 4f }, 0.51f, 0, "c" },
    };

    [Theory]
    [MemberData(nameof(WeightedCases))]
    public void WeightedChoiceFollowsTheDrawThroughTheIntervals(float[] weights, float drawn, int defaultIndex, string expected)
    {
        var chosen = new[] { "a", "b", "c" }.RandomGachaWithWeight(weights, defaultIndex, new FixedRandom(drawn));

        Assert.Equal(expected, chosen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.99999f)]
    public void ASingleElementIsAlwaysChosen(float drawn)
    {
        // The weight of 0.3 is below most of these draws, so a draw compared with it unscaled
        // would run past the only element.
        Assert.Equal(42, new[] { 42 }.RandomGachaWithWeight(new[] { 0.3f }, random: new FixedRandom(drawn)));
    }

    [Theory]
    [InlineData(0.0f, 0, 7)]
    [InlineData(0.49f, 0, 7)]
    [InlineData(0.5f, 0, 9)]
    [InlineData(0.99f, 0, 9)]
    public void DictionaryFormChoosesKeysInInsertionOrder(float drawn, int defaultIndex, int expected)
    {
        // The weights split the range at 0.5, and a draw of exactly 0.5 belongs to the second key.
        // A dictionary with nothing removed enumerates in insertion order, which gives 7 the lower
        // half.
        var weights = new Dictionary<int, float> { [7] = 2f, [9] = 2f };

        Assert.Equal(expected, weights.RandomGachaWithWeight(defaultIndex, new FixedRandom(drawn)));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 9)]
    public void DictionaryOfZeroWeightsGivesTheKeyAtTheDefaultIndex(int defaultIndex, int expected)
    {
        var weights = new Dictionary<int, float> { [7] = 0f, [9] = 0f };

        // With a sum of zero there are no intervals, so the drawn 0.3 has no influence and the
        // index alone decides.
        Assert.Equal(expected, weights.RandomGachaWithWeight(defaultIndex, new FixedRandom(0.3f)));
    }

    [Fact]
    public void BadListsFailWithInvalidInputBeforeDrawing()
    {
        var random = new FixedRandom(0.5f);

        // Assert.Throws wants this exact type, so a null list must not raise
        // ArgumentNullException. The message is compared whole as well, and passing a parameter
        // name to the exception would extend it.
        var unequal = Assert.Throws<ArgumentException>(() => new[] { 1, 2 }.RandomGachaWithWeight(new[] { 1f, 1f, 1f }, random: random));
        var empty = Assert.Throws<ArgumentException>(() => Array.Empty<int>().RandomGachaWithWeight(Array.Empty<float>(), random: random));
        var absent = Assert.Throws<ArgumentException>(() => ((int[])null!).RandomGachaWithWeight(new[] { 1f }, random: random));
        var emptyDictionary = Assert.Throws<ArgumentException>(() => new Dictionary<int, float>().RandomGachaWithWeight(random: random));

        Assert.All(new[] { unequal, empty, absent, emptyDictionary }, e => Assert.Equal("Invalid input", e.Message));
        // The check comes before the draw, so a rejected call doesn't shift the sequence of a
        // shared random source.
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void NegativeWeightsAndBadDefaultIndexesAreRejected()
    {
        var random = new FixedRandom(0.5f);

        Assert.Throws<ArgumentException>(() => new[] { 1, 2, 3 }.RandomGachaWithWeight(new[] { 1f, -1f, 1f }, random: random));
        // NaN needs its own case: every ordering comparison with it is false, so a plain test for
        // a weight below zero would let it through.
        Assert.Throws<ArgumentException>(() => new[] { 1, 2 }.RandomGachaWithWeight(new[] { 1f, float.NaN }, random: random));
        // The weights are usable and the default would not be needed, yet index 2 for two elements
        // is rejected all the same.
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1, 2 }.RandomGachaWithWeight(new[] { 1f, 1f }, 2, random));
    }

    [Fact]
    public void WithoutASourceTheHostsSeedReplaysTheSameChoices()
    {
        var elements = Enumerable.Range(0, 10).ToArray();
        var weights = Enumerable.Repeat(1f, 10).ToArray();

        int[] Run()
        {
            using var host = new HeadlessHost(seed: 123);
            // ToArray forces the twenty draws while the host is still alive; a lazy result would
            // run them after its disposal.
            return Enumerable.Range(0, 20).Select(_ => elements.RandomGachaWithWeight(weights)).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void GachaRollsEveryCycleThenCompletesRightAfterTheLastRoll()
    {
        using var host = new HeadlessHost(seed: 1);
        host.FrameDelta = 0.05;
        var calls = new List<(string Kind, int Item, double Time)>();

        // The first roll happens at time 0 and the next ones every 0.5 s until the cooldown of 1 s
        // is reached: 0, 0.5 and 1.0. Completion follows at 1.0 with the item at finalItemIndex,
        // 30, whatever the rolls showed.
        PaviskExtension.GachaItemWithTimer(new[] { 10, 20, 30 },
            item => calls.Add(("complete", item, host.Time.UnscaledTime)),
            item => calls.Add(("cycle", item, host.Time.UnscaledTime)),
            currentCooldownTime: 1f, currentCycle: 0.5f, finalItemIndex: 2);
        host.StepSeconds(2);

        Assert.Equal(new[] { "cycle", "cycle", "cycle", "complete" }, calls.Select(c => c.Kind));
        // Rounded because adding up frames of 0.05 s leaves small floating-point errors.
        Assert.Equal(new[] { 0, 0.5, 1.0, 1.0 }, calls.Select(c => Math.Round(c.Time, 2)));
        Assert.Equal(30, calls[^1].Item);
    }

    [Fact]
    public void GachaRollRunsOnUnscaledTimeAndStopsWhenItsHandleIsDisposed()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Time.TimeScale = 0; // a popup froze the game
        var cycles = 0;
        var completed = false;

        var handle = PaviskExtension.GachaItemWithTimer(new[] { "x", "y" }, _ => completed = true, _ => cycles++,
            currentCooldownTime: 10f, currentCycle: 0.5f);
        // Slightly more than one second, so the roll due at 1.0 is included: 0, 0.5 and 1.0 make
        // three.
        host.StepSeconds(1.01);
        Assert.Equal(3, cycles);

        handle.Dispose();
        // Passes the 10 s cooldown, so a roll that was still alive would have both cycled and
        // completed by now.
        host.StepSeconds(12);

        Assert.Equal(3, cycles);
        Assert.False(completed);
    }

    [Fact]
    public void GachaRollThatThrowsIsLoggedAndStopped()
    {
        var sink = new RecordingLogSink();
        using var host = new HeadlessHost(logSink: sink);
        var cycles = 0;
        PaviskExtension.GachaItemWithTimer(new[] { 1 }, null, _ =>
        {
            // Fails on the second roll, due at 0.1 s. The remaining time would allow several more,
            // so a count that stays at 2 shows the roll was stopped and not just logged.
            if (++cycles == 2) throw new InvalidOperationException("view gone");
        }, currentCooldownTime: 5f, currentCycle: 0.1f);
        host.StepSeconds(1);

        Assert.Equal(2, cycles);
        Assert.Contains(sink.Messages(LogSeverity.Exception), m => m.Contains("view gone"));
    }

    [Fact]
    public void GachaRollRejectsArgumentsThatCouldNeverFinish()
    {
        using var host = new HeadlessHost();

        Assert.Throws<ArgumentException>(() => PaviskExtension.GachaItemWithTimer(Array.Empty<int>(), null, null, 1, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => PaviskExtension.GachaItemWithTimer(new[] { 1 }, null, null, 1, 0.5f, finalItemIndex: 1));
        // With a cycle of 0 the roll would never move forward in time, so it is refused at the
        // start.
        Assert.Throws<ArgumentOutOfRangeException>(() => PaviskExtension.GachaItemWithTimer(new[] { 1 }, null, null, 1, 0f));
    }

    [Fact]
    public void RandomPointStaysInsideTheBoxOnEveryAxisEndsIncluded()
    {
        // The second vector is half the size, so the box runs from (0.5, 1, 1) to (1.5, 3, 5).
        // Draws of 0 and 1 must land exactly on those corners.
        var bounds = new Bounds(new Vector3(1, 2, 3), new Vector3(0.5f, 1, 2));

        Assert.Equal(new Vector3(0.5f, 1, 1), PaviskExtension.RandomPointInBounds(bounds, new FixedRandom(0f)));
        Assert.Equal(new Vector3(1.5f, 3, 5), PaviskExtension.RandomPointInBounds(bounds, new FixedRandom(1f)));
        // x, then y, then z take the draws in that order.
        Assert.Equal(new Vector3(0.5f, 2, 5), PaviskExtension.RandomPointInBounds(bounds, new FixedRandom(0f, 0.5f, 1f)));
    }
}
