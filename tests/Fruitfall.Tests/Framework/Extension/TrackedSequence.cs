/*
 * Lets a test see how lazily a sequence is consumed. Sequences given the same log list interleave
 * their entries in it, which shows the order in which several sources are opened, advanced and
 * released.
 */
using System.Collections;

namespace Fruitfall.Tests.Framework.Extension;

/// <summary>A sequence that writes every iterator it hands out, every step and every release into a shared log.</summary>
internal sealed class TrackedSequence<T> : IEnumerable<T>
{
    private readonly string _name;
    private readonly List<string> _log;
    private readonly T[] _items;

    public TrackedSequence(string name, List<string> log, params T[] items)
    {
        _name = name;
        _log = log;
        _items = items;
    }

    /// <summary>
    /// Totals the steps of all iterators of this sequence, including the one that finds the end: a
    /// full walk over 3 items counts 4.
    /// </summary>
    public int Moves { get; private set; }

    public IEnumerator<T> GetEnumerator()
    {
        // Logged at the call itself, before any MoveNext, because this method is not an iterator
        // block.
        _log.Add("get " + _name);
        return new Tracker(this);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Tracker(TrackedSequence<T> owner) : IEnumerator<T>
    {
        private int _index = -1;

        /// <summary>
        /// Valid only after a MoveNext that returned true; before the first or past the end the
        /// index is outside the array and this throws.
        /// </summary>
        public T Current => owner._items[_index];

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            owner.Moves++;
            owner._log.Add("move " + owner._name);
            return ++_index < owner._items.Length;
        }

        public void Reset() => throw new NotSupportedException();

        /// <summary>
        /// Writes an entry on each call, so a double release shows up in the log.
        /// </summary>
        public void Dispose() => owner._log.Add("release " + owner._name);
    }
}
