using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;

namespace Fruitfall.PlayerData.StoreRating;

/// <summary>
/// Runs the store's in-app review flow with a fresh ticket each time; when the ticket cannot be had or the flow
/// reports an error, opens the game's page in the store instead.
/// </summary>
public sealed class AndroidStoreRatingService : IStoreRatingService
{
    /// <summary>The store's app-details page; the package identifier goes in its "id" query key.</summary>
    public const string StoreDetailsAddress = "https://store.fruitfall.example/store/apps/details";

    public const string PackageIdentifier = "com.fruitfall.game";

    /// <summary>The longest wait for a review ticket before the store page opens instead.</summary>
    public const float TicketWaitSeconds = 10f;

    private readonly DeviceServices _device;
    private readonly GameHost _host;
    private IReviewClient? _reviewManager;
    private ReviewTicket? _playReviewInfo;
    private CancellationTokenSource? _initReviewTaskSource;

    public AndroidStoreRatingService(DeviceServices device, GameHost host)
    {
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        CreateClient = () => new DesktopReviewClient(_device.Review);
    }

    /// <summary>Makes the review client on first use; by default the desktop client (tests give their own).</summary>
    public Func<IReviewClient> CreateClient { get; init; }

    /// <summary>The store page's full address.</summary>
    public static string StorePageUrl => StoreDetailsAddress + "?id=" + Uri.EscapeDataString(PackageIdentifier);

    public Task LaunchStoreRating() => LaunchReview();

    private async Task LaunchReview()
    {
        if (_playReviewInfo == null)
        {
            _initReviewTaskSource?.Dispose();
            _initReviewTaskSource = null;
            if (!await InitReview(force: true)) return;
        }
        try
        {
            await _reviewManager!.LaunchReviewFlowAsync(_playReviewInfo!);
        }
        catch (ReviewException)
        {
            DirectlyOpen();
        }
        finally
        {
            _playReviewInfo = null;
        }
    }

    private async Task<bool> InitReview(bool force)
    {
        _initReviewTaskSource = new CancellationTokenSource();
        _reviewManager ??= CreateClient();
        var source = _initReviewTaskSource;
        try
        {
            // The store answers on its own time: a request that never answers must not hold the rating for ever.
            var request = _reviewManager.RequestReviewFlowAsync(source.Token);
            var limit = _host.Tasks.Delay(TicketWaitSeconds, unscaled: true, source.Token);
            if (await Task.WhenAny(request, limit) != request)
            {
                source.Cancel();
                throw new ReviewException("The store gave no review ticket within " + TicketWaitSeconds + " s.");
            }
            _playReviewInfo = await request;
            source.Cancel();
            source.Dispose();
            if (ReferenceEquals(_initReviewTaskSource, source)) _initReviewTaskSource = null;
            return true;
        }
        catch (Exception e) when (e is ReviewException or OperationCanceledException)
        {
            if (force) DirectlyOpen();
            return false;
        }
    }

    private void DirectlyOpen() => _device.Urls.Open(StorePageUrl);
}
