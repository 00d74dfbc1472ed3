namespace Fruitfall.Tables.Loading;

/// <summary>
/// Fired once on the main thread when every table task has ended, whether or not each table loaded. Code that drops
/// stored data because a table no longer lists it must first check <see cref="IsLoaded"/> for that table.
/// </summary>
public sealed class LoadBlueprintDataSucceedSignal
{
    private readonly HashSet<Type> _loaded;

    public LoadBlueprintDataSucceedSignal(IReadOnlyList<BlueprintLoadFailure> failedBlueprints, IEnumerable<Type> loadedBlueprints)
    {
        FailedBlueprints = failedBlueprints;
        _loaded = new HashSet<Type>(loadedBlueprints);
    }

    /// <summary>The tables whose text was missing or whose read failed, in load order.</summary>
    public IReadOnlyList<BlueprintLoadFailure> FailedBlueprints { get; }

    public bool HasFailures => FailedBlueprints.Count > 0;

    /// <summary>Whether the table of that class was read completely.</summary>
    public bool IsLoaded(Type blueprintType) => _loaded.Contains(blueprintType);

    /// <inheritdoc cref="IsLoaded(Type)"/>
    public bool IsLoaded<T>() => IsLoaded(typeof(T));
}
