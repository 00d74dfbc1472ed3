namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// Lets one unlock, upgrade or purchase of an item run at a time, whichever cell or preview started it: a second tap
/// while the first is on its way (spending, waiting for an ad, playing its animation) does nothing, so a double tap
/// spends once. One per main scene.
/// </summary>
public sealed class CollectionActionGate
{
    private readonly HashSet<string> _running = new(StringComparer.Ordinal);

    /// <summary>Whether something runs for the item now.</summary>
    public bool IsRunning(string itemId) => _running.Contains(itemId);

    /// <summary>
    /// Runs <paramref name="action"/> for the item unless one already runs for it (then false, at once). The item is
    /// free again when the action ends, however it ends.
    /// </summary>
    public async Task<bool> RunAsync(string itemId, Func<Task> action)
    {
        ArgumentNullException.ThrowIfNull(itemId);
        ArgumentNullException.ThrowIfNull(action);
        if (!_running.Add(itemId)) return false;
        try
        {
            await action();
        }
        finally
        {
            _running.Remove(itemId);
        }
        return true;
    }
}
