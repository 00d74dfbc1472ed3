using Fruitfall.Engine.Device;

namespace Fruitfall.PlayerData.StoreRating;

/// <summary>The review client over the desktop's review stand-in: every request gives a ticket, every flow is dismissed at once.</summary>
public sealed class DesktopReviewClient : IReviewClient
{
    private readonly StoreReview _review;
    private int _tickets;

    public DesktopReviewClient(StoreReview review)
    {
        _review = review ?? throw new ArgumentNullException(nameof(review));
    }

    public Task<ReviewTicket> RequestReviewFlowAsync(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        return Task.FromResult(new ReviewTicket(++_tickets));
    }

    public Task LaunchReviewFlowAsync(ReviewTicket ticket)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        return _review.RequestAsync();
    }
}
