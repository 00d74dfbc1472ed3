namespace Fruitfall.PlayerData.Connectivity;

/// <summary>Whether the network is reachable, and the day test of the daily reward.</summary>
public interface IInternetService
{
    /// <summary>The last polled answer; true until the first poll.</summary>
    bool IsInternetAvailable { get; }

    /// <summary>True when <paramref name="newTime"/> is at least one whole day (24 hours) after <paramref name="timeCompare"/>.</summary>
    bool IsDifferentDay(DateTime timeCompare, DateTime newTime);
}
