namespace Fruitfall.PlayerData.StoreRating;

/// <summary>Asks the player for a store rating.</summary>
public interface IStoreRatingService
{
    Task LaunchStoreRating();
}
