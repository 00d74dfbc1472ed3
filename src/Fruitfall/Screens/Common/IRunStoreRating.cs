namespace Fruitfall.Screens.Common;

/// <summary>The store rating as the rate-us popup and the gameplay screen use it.</summary>
public interface IRunStoreRating
{
    /// <summary>True once the rating was offered.</summary>
    bool IsRated { get; }

    /// <summary>Starts the store's review flow and remembers that it was offered.</summary>
    void LaunchStoreRating();
}
