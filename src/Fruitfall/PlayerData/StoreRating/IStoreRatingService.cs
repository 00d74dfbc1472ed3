namespace Fruitfall.PlayerData;

/// <summary>Asks the player for a store rating.</summary>
public interface IStoreRatingService
{
    Task LaunchStoreRating();
}
