using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Logging;
using R3;

namespace Fruitfall.Framework.Extension;

/// <summary>The template's shared helpers: weighted random choice, a rolling random pick, random points and a text test.</summary>
public static class PaviskExtension
{
    /// <summary>
    /// Picks one element with a probability proportional to its weight. Weights need not add up to anything in
    /// particular; an element of weight 0 is never picked; when nothing is picked (all weights 0, or rounding at
    /// the top end) the element at <paramref name="defaultElementIndex"/> is the result.
    /// </summary>
    /// <param name="random">Where the draw comes from; the running host's seeded source when omitted.</param>
    /// <exception cref="ArgumentException">"Invalid input" for absent, empty or unequal lists; a negative or non-finite weight.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="defaultElementIndex"/> is not an index of the list.</exception>
    public static T RandomGachaWithWeight<T>(this IReadOnlyList<T> elements, IReadOnlyList<float> weights,
        int defaultElementIndex = 0, IRandomSource? random = null)
    {
        if (elements == null || weights == null || elements.Count != weights.Count || elements.Count == 0)
            throw new ArgumentException("Invalid input");
        CheckDefaultIndex(defaultElementIndex, elements.Count);

        double total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            CheckWeight(weights[i], i);
            total += weights[i];
        }
        var sum = (float)total;

        double r = EngineRandom.Or(random).Value;
        for (var i = 0; i < weights.Count; i++)
        {
            // Normalised as floats, compared as doubles: all zeros give NaN, which never wins and leaves the default.
            var normalised = weights[i] / sum;
            if (r < normalised) return elements[i];
            r -= normalised;
        }
        return elements[defaultElementIndex];
    }

    /// <summary>
    /// <see cref="RandomGachaWithWeight{T}(IReadOnlyList{T}, IReadOnlyList{float}, int, IRandomSource?)"/> over a
    /// dictionary from element to weight, taken in the dictionary's enumeration order (insertion order for a
    /// dictionary that was only added to). The result is a key.
    /// </summary>
    public static T RandomGachaWithWeight<T>(this IDictionary<T, float> dictionary, int defaultElementIndex = 0,
        IRandomSource? random = null)
    {
        if (dictionary == null || dictionary.Count == 0) throw new ArgumentException("Invalid input");
        CheckDefaultIndex(defaultElementIndex, dictionary.Count);

        double total = 0;
        var index = 0;
        foreach (var pair in dictionary)
        {
            CheckWeight(pair.Value, index++);
            total += pair.Value;
        }
        var sum = (float)total;

        double r = EngineRandom.Or(random).Value;
        T? fallback = default;
        index = 0;
        foreach (var pair in dictionary)
        {
            if (index++ == defaultElementIndex) fallback = pair.Key;
            var normalised = pair.Value / sum;
            if (r < normalised) return pair.Key;
            r -= normalised;
        }
        return fallback!;
    }

    /// <summary>
    /// Rolls through random items for a gacha animation: <paramref name="everyCycle"/> gets a random item at once and
    /// then every <paramref name="currentCycle"/> seconds; once <paramref name="currentCooldownTime"/> has run down,
    /// <paramref name="onComplete"/> gets the final item (the one at <paramref name="finalItemIndex"/>, or a random
    /// one for -1) right after that tick's <paramref name="everyCycle"/>, and the timer stops.
    /// </summary>
    /// <remarks>
    /// Runs on unscaled time (the host's <see cref="GameHost.UnscaledTimeProvider"/> unless another provider is
    /// given), so it also rolls behind a popup that froze the game. Dispose the returned handle to stop it early;
    /// neither handler is called after that.
    /// </remarks>
    public static IDisposable GachaItemWithTimer<T>(IReadOnlyList<T> items, Action<T>? onComplete, Action<T>? everyCycle,
        float currentCooldownTime, float currentCycle, int finalItemIndex = -1, IRandomSource? random = null,
        TimeProvider? timeProvider = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("The gacha needs at least one item to roll through.", nameof(items));
        if (finalItemIndex != -1 && (uint)finalItemIndex >= (uint)items.Count)
            throw new ArgumentOutOfRangeException(nameof(finalItemIndex), finalItemIndex, "Use -1 for a random final item or an index of the items.");
        if (!(currentCycle > 0) || float.IsInfinity(currentCycle))
            throw new ArgumentOutOfRangeException(nameof(currentCycle), currentCycle, "The cycle must be a positive number of seconds.");

        var source = EngineRandom.Or(random);
        var provider = timeProvider ?? GameHost.Current?.UnscaledTimeProvider
            ?? throw new InvalidOperationException("No game host is running: pass a time provider or create a host first.");
        var roll = new GachaRoll<T>(items, onComplete, everyCycle, currentCooldownTime, currentCycle, finalItemIndex, source);
        // The first tick is taken here rather than by the timer, so the first item shows in the calling frame.
        if (!roll.Tick(Unit.Default)) return Disposable.Empty;
        roll.Subscription = Observable.Interval(TimeSpan.FromSeconds(currentCycle), provider)
            .TakeWhile(roll.Tick)
            .Subscribe(static _ => { }, roll.Fail, static _ => { });
        return roll;
    }

    /// <summary>A point drawn uniformly inside the box, x then y then z, both ends of each axis included.</summary>
    public static Vector3 RandomPointInBounds(Bounds bounds, IRandomSource? random = null)
    {
        var source = EngineRandom.Or(random);
        var min = bounds.Min;
        var max = bounds.Max;
        var x = source.Range(min.X, max.X);
        var y = source.Range(min.Y, max.Y);
        var z = source.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>True when the text is absent or empty.</summary>
    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);

    private static void CheckDefaultIndex(int index, int count)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException("defaultElementIndex", index, "The default element index must be an index of the elements (0 to " + (count - 1) + ").");
    }

    private static void CheckWeight(float weight, int index)
    {
        // A negative weight would silently starve the elements after it.
        if (!(weight >= 0) || float.IsInfinity(weight))
            throw new ArgumentException("Weight " + index + " is " + weight + "; weights must be finite and 0 or more.", "weights");
    }

    private sealed class GachaRoll<T>(IReadOnlyList<T> items, Action<T>? onComplete, Action<T>? everyCycle,
        float cooldown, float cycle, int finalItemIndex, IRandomSource random) : IDisposable
    {
        private float _cooldown = cooldown;
        private bool _stopped;

        public IDisposable? Subscription { get; set; }

        /// <summary>One tick of the roll; false once it is over.</summary>
        public bool Tick(Unit _)
        {
            if (_stopped) return false;
            everyCycle?.Invoke(items[random.Next(items.Count)]);
            if (_stopped) return false;
            if (_cooldown > 0)
            {
                _cooldown -= cycle;
                return true;
            }
            _stopped = true;
            var final = finalItemIndex == -1 ? items[random.Next(items.Count)] : items[finalItemIndex];
            onComplete?.Invoke(final);
            return false;
        }

        /// <summary>A handler threw inside a timer tick: log it and stop rolling rather than failing every cycle.</summary>
        public void Fail(Exception error)
        {
            LogService.Current.Log("Gacha roll: " + error, LogLevel.EXCEPTION);
            Dispose();
        }

        public void Dispose()
        {
            _stopped = true;
            Subscription?.Dispose();
        }
    }
}
