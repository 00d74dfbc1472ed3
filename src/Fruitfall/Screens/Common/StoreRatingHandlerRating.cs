using Fruitfall.PlayerData.StoreRating;

namespace Fruitfall.Screens.Common;

/// <summary>The run screens' store rating: the game's rating handler, which remembers that the rating was offered.</summary>
public sealed class StoreRatingHandlerRating : IRunStoreRating
{
    private readonly PaviskStoreRatingHandler _handler;

    public StoreRatingHandlerRating(PaviskStoreRatingHandler handler)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
    }

    public bool IsRated => _handler.IsRated;

    public void LaunchStoreRating() => _handler.LaunchStoreRating();
}
