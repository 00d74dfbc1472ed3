namespace Fruitfall.PlayerData.StoreRating;

/// <summary>
/// The store's in-app review client as the rating service uses it: a ticket is asked for, then the review flow is
/// run with it. Either step may fail with <see cref="ReviewException"/>.
/// </summary>
public interface IReviewClient
{
    Task<ReviewTicket> RequestReviewFlowAsync(CancellationToken cancellation);

    Task LaunchReviewFlowAsync(ReviewTicket ticket);
}

/// <summary>The permission to show the review flow once.</summary>
public sealed record ReviewTicket(int Id);

/// <summary>The review client's error result.</summary>
public sealed class ReviewException(string message) : Exception(message);
