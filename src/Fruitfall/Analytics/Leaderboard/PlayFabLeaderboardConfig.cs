/*
 * Crosses the given keys with the given periods into one flat list of pairs, which the manager
 * walks at login and on a full fetch, and holds the profile constraints sent with its reads.
 */
using Fruitfall.Analytics.Leaderboard.Sdk;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>The pairs in use and which parts of a profile the service's replies carry; fixed at construction.</summary>
public sealed class PlayFabLeaderboardConfig : ILeaderboardConfig
{
    public PlayFabLeaderboardConfig(IReadOnlyList<string> keys, IReadOnlyList<HighScoreType> periods, PlayerProfileViewConstraints profileConstraints)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(periods);
        ProfileConstraints = profileConstraints ?? throw new ArgumentNullException(nameof(profileConstraints));
        // Two keys and four periods give eight pairs, grouped by key; a repeated key or period
        // yields repeated pairs.
        var used = new List<(string, HighScoreType)>(keys.Count * periods.Count);
        foreach (var key in keys)
            foreach (var period in periods)
                used.Add((key, period));
        UsedValues = used;
    }

    public IReadOnlyList<(string Key, HighScoreType Type)> UsedValues { get; }

    public PlayerProfileViewConstraints ProfileConstraints { get; }
}
