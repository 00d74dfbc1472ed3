using System.Collections;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Items;

/// <summary>
/// The ordered models of a recycled list. Every change of the contents tells the list its new count; the scroll
/// position and velocity are kept, so adding an item while the player flicks does not stop the flick.
/// </summary>
public sealed class ListModels<T> : IReadOnlyList<T>
{
    private readonly List<T> _items = new();
    private readonly RecycledList _list;

    public ListModels(RecycledList list)
    {
        _list = list ?? throw new ArgumentNullException(nameof(list));
    }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>Replaces every model.</summary>
    public void Reset(IEnumerable<T> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        _items.Clear();
        _items.AddRange(models);
        Changed();
    }

    public void Add(T model)
    {
        _items.Add(model);
        Changed();
    }

    public void Insert(int index, T model)
    {
        _items.Insert(index, model);
        Changed();
    }

    public void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        Changed();
    }

    public void Clear()
    {
        _items.Clear();
        Changed();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    private void Changed() => _list.ResetItems(_items.Count, keepPosition: true);
}
