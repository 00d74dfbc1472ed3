/*
 * Guards that return silently or throw, called by PlayFabLeaderboardManager before it sends a
 * request. GetLeaderboardAsync runs them in a fixed order, so the missing login is reported ahead
 * of a bad range.
 */
namespace Fruitfall.Analytics.Leaderboard;

/// <summary>The argument guards of the online leaderboard; each fails before anything is sent.</summary>
public static class Throw
{
    public const string NotInitializedMessage = "Not initialized";

    public static void IfNotInitialized(ILeaderboardManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!manager.IsInitialized) throw new InvalidOperationException(NotInitializedMessage);
    }

    public static void IfLessThanZero(int value, string name)
    {
        if (value < 0) throw new ArgumentOutOfRangeException(name, value, name + " must be greater than or equal to zero");
    }

    /// <summary>
    /// The limit is inclusive: 100 passes and 101 throws.
    /// </summary>
    public static void IfGreaterThanOneHundred(int value, string name)
    {
        if (value > 100) throw new ArgumentOutOfRangeException(name, value, name + " must be less than or equal to one hundred");
    }
}
