using Fruitfall.Analytics.Leaderboard.Sdk;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>A call the leaderboard service refused or could not answer; the message is the service's own.</summary>
public sealed class PlayFabException(PlayFabError error) : Exception(error?.ErrorMessage)
{
    public PlayFabError Error { get; } = error ?? throw new ArgumentNullException(nameof(error));
}
