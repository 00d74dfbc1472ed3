using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Screens.Common;

/// <summary>The store rating until the game's rating service is in: it remembers the offer in the stored settings and logs it.</summary>
public sealed class RunStoreRatingStandIn : IRunStoreRating
{
    public const string StoreRatingKey = "LD_StoreRating";

    private readonly KeyValueStore _store;
    private readonly ILogService _log;

    public RunStoreRatingStandIn(KeyValueStore store, ILogService log)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public bool IsRated => _store.Has(StoreRatingKey);

    public void LaunchStoreRating()
    {
        _store.SetString(StoreRatingKey, "TRUE");
        _log.Log("store review requested");
    }
}
