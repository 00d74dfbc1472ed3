/*
 * Describes the outcome of a remote-configuration fetch as an immutable snapshot, whose failure
 * reason is read only when the status is Failure; a success carries Invalid there.
 */
namespace Fruitfall.Analytics.Firebase;

public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}

/// <summary>What the service says of the last fetch.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime)
{
    /// <summary>
    /// The state before a first fetch has ended: pending, with both times at DateTime.MinValue.
    /// </summary>
    public static ConfigInfo None { get; } = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
}
