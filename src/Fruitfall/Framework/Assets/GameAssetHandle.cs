using System.Runtime.CompilerServices;
using Fruitfall.Engine.Assets;

namespace Fruitfall.Framework.Assets;

/// <summary>
/// The shared load of one asset key, typed by the asset. Every request for the key gets a view of the same load. An
/// empty handle names no load (the request failed at once and was logged); awaiting it fails.
/// </summary>
public readonly struct GameAssetHandle<T> where T : class
{
    private readonly AssetHandle<T>? _handle;
    private readonly string? _key;

    internal GameAssetHandle(AssetHandle<T>? handle, string? key)
    {
        _handle = handle;
        _key = key;
    }

    /// <summary>False for the empty handle.</summary>
    public bool IsValid => _handle != null;

    public string? Key => _handle?.Key ?? _key;

    /// <summary>True once the load ended, and always for the empty handle.</summary>
    public bool IsDone => _handle?.IsDone ?? true;

    public AssetStatus Status => _handle?.Status ?? AssetStatus.Failed;

    /// <summary>The asset, or null while loading, after a failure and for the empty handle.</summary>
    public T? Result => _handle?.Result;

    /// <summary>Why the load failed, when it did.</summary>
    public Exception? Error => _handle == null ? EmptyError(_key) : _handle.Error;

    /// <summary>Completes with the asset; faults when the load failed or the handle is empty.</summary>
    public Task<T> Task => _handle?.AsTask() ?? System.Threading.Tasks.Task.FromException<T>(EmptyError(_key));

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    /// <summary>The untyped view of the same load.</summary>
    public static implicit operator GameAssetHandle(GameAssetHandle<T> handle) => new(handle._handle, handle._key);

    internal AssetHandle<T>? Engine => _handle;

    private static InvalidOperationException EmptyError(string? key) =>
        new("Nothing is loading for the asset key '" + key + "': the request failed at once (see the error logged for it).");
}

/// <summary>The untyped view of an asset load; <see cref="Convert{T}"/> gives the typed view back.</summary>
public readonly struct GameAssetHandle
{
    private readonly AssetHandle? _handle;
    private readonly string? _key;

    internal GameAssetHandle(AssetHandle? handle, string? key)
    {
        _handle = handle;
        _key = key;
    }

    public bool IsValid => _handle != null;

    public string? Key => _handle?.Key ?? _key;

    public AssetStatus Status => _handle?.Status ?? AssetStatus.Failed;

    public object? Result => _handle?.UntypedResult;

    /// <summary>The typed view; throws when the load is of another asset type.</summary>
    public GameAssetHandle<T> Convert<T>() where T : class
    {
        if (_handle == null) return new GameAssetHandle<T>(null, _key);
        return _handle is AssetHandle<T> typed
            ? new GameAssetHandle<T>(typed, _key)
            : throw new InvalidCastException("The asset " + _handle.Key + " is loaded as " + _handle.AssetType.Name + ", not " + typeof(T).Name + ".");
    }
}
