using System.Runtime.CompilerServices;

namespace Fruitfall.Engine.Assets;

/// <summary>Where a load stands.</summary>
public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>
/// The shared load of one key of an <see cref="AssetCatalog"/>: every load of the key gets this same handle until
/// the key is released as many times as it was loaded. Await it, or read <see cref="Status"/> and the result.
/// </summary>
public abstract class AssetHandle
{
    private protected AssetHandle(string key, Type assetType)
    {
        Key = key;
        AssetType = assetType;
    }

    public string Key { get; }

    /// <summary>The type the key was loaded as.</summary>
    public Type AssetType { get; }

    public AssetStatus Status { get; private protected set; }

    /// <summary>Why the load failed, when it did.</summary>
    public Exception? Error { get; private protected set; }

    public bool IsDone => Status != AssetStatus.Loading;

    /// <summary>The asset, or null while loading or after a failure.</summary>
    public abstract object? UntypedResult { get; }

    /// <summary>Completes when the load ends (faulted when it failed).</summary>
    public abstract Task Task { get; }

    internal abstract void Complete(object? asset, Exception? error);
}

/// <summary>A load of an asset of type <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    private readonly TaskCompletionSource<T> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal AssetHandle(string key) : base(key, typeof(T))
    {
    }

    /// <summary>The asset, or null while loading or after a failure.</summary>
    public T? Result { get; private set; }

    public override object? UntypedResult => Result;

    public override Task Task => _completion.Task;

    /// <summary>The load as a task of the asset.</summary>
    public Task<T> AsTask() => _completion.Task;

    public TaskAwaiter<T> GetAwaiter() => _completion.Task.GetAwaiter();

    internal override void Complete(object? asset, Exception? error)
    {
        if (IsDone) return;
        if (error == null && asset is T typed)
        {
            Result = typed;
            Status = AssetStatus.Succeeded;
            _completion.TrySetResult(typed);
            return;
        }
        Error = error ?? new InvalidOperationException("The asset " + Key + " is not a " + typeof(T).Name + ".");
        Status = AssetStatus.Failed;
        _completion.TrySetException(Error);
        // Nobody has to await a failed load: its error is logged where it happened.
        _ = _completion.Task.Exception;
    }
}
