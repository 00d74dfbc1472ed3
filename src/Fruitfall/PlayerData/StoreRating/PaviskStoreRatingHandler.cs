using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tasks;

namespace Fruitfall.PlayerData.StoreRating;

/// <summary>Starts the store rating and remembers, in the stored settings, that it was offered, so nothing asks again.</summary>
public class PaviskStoreRatingHandler
{
    public const string StoreRatingKey = "LD_StoreRating";

    private readonly IStoreRatingService _storeRatingService;
    private readonly KeyValueStore _store;

    public PaviskStoreRatingHandler(IStoreRatingService storeRatingService, KeyValueStore store)
    {
        _storeRatingService = storeRatingService ?? throw new ArgumentNullException(nameof(storeRatingService));
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>True once a rating was offered, whatever the player then did.</summary>
    public bool IsRated => _store.Has(StoreRatingKey);

    /// <summary>Starts the rating without waiting for it and marks the game rated at once.</summary>
    public void LaunchStoreRating()
    {
        _storeRatingService.LaunchStoreRating().Forget();
        _store.SetString(StoreRatingKey, "TRUE");
    }
}
