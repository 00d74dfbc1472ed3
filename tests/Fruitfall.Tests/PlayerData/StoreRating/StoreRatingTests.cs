/*
 * Covers store rating at three levels: the Android service that talks to the review client, the
 * handler that remembers the game as rated, and PaviskRateUsService, which opens the rate popup
 * when a screen is shown. The service is tested against a fake client that counts calls and can be
 * told to fail. The popup tests set the session number and the elapsed time, then open the home
 * screen and look at which screen is active or how often the popup was shown.
 */
using Fruitfall.Engine.Device;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.StoreRating;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.PlayerData.StoreRating;

public sealed class StoreRatingTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public StoreRatingTests()
    {
        // The home screens would offer the daily reward as well; only the rate popup is looked at here.
        _scope.Resolve<PaviskFeatureConfig>().IsDailyRewardEnable = false;
    }

    public void Dispose() => _scope.Dispose();

    private UrlOpener Urls => _scope.Resolve<DeviceServices>().Urls;

    /// <summary>
    /// Calls are counted before a failure is returned, so the counters show attempts and not
    /// successes.
    /// </summary>
    private sealed class FakeReviewClient : IReviewClient
    {
        public int Requests { get; private set; }

        public int Launches { get; private set; }

        public bool FailRequest { get; set; }

        public bool FailLaunch { get; set; }

        public Task<ReviewTicket> RequestReviewFlowAsync(CancellationToken cancellation)
        {
            Requests++;
            // A failure comes back as a faulted task instead of being thrown by the call itself,
            // so the service meets it when it awaits. Each ticket carries the running request
            // count, which makes it distinct.
            return FailRequest ? Task.FromException<ReviewTicket>(new ReviewException("no ticket")) : Task.FromResult(new ReviewTicket(Requests));
        }

        public Task LaunchReviewFlowAsync(ReviewTicket ticket)
        {
            Launches++;
            return FailLaunch ? Task.FromException(new ReviewException("flow failed")) : Task.CompletedTask;
        }
    }

    /// <summary>
    /// The factory returns the same client for every launch, so its counters add up across
    /// launches.
    /// </summary>
    private AndroidStoreRatingService Service(FakeReviewClient client) => new(_scope.Resolve<DeviceServices>(), _scope.Host) { CreateClient = () => client };

    [Fact]
    public void EveryLaunchAsksForAFreshTicketAndAFailedStepOpensTheStorePageOnce()
    {
        var client = new FakeReviewClient();
        var service = Service(client);

        _scope.Game.Run(service.LaunchStoreRating());
        _scope.Game.Run(service.LaunchStoreRating());
        Assert.Equal((2, 2), (client.Requests, client.Launches));
        Assert.Empty(Urls.Opened);

        // With no ticket there is nothing to launch: Launches stays at 2 and the store page opens
        // in its place.
        client.FailRequest = true;
        _scope.Game.Run(service.LaunchStoreRating());
        Assert.Equal(2, client.Launches);
        Assert.Equal([AndroidStoreRatingService.StorePageUrl], Urls.Opened);
        Assert.EndsWith("/store/apps/details?id=" + AndroidStoreRatingService.PackageIdentifier, Urls.Opened[0], StringComparison.Ordinal);

        client.FailRequest = false;
        // Now the ticket is granted but the flow fails. The opened pages go from 1 to 2, so a
        // failure at either step opens the page exactly once per launch.
        client.FailLaunch = true;
        _scope.Game.Run(service.LaunchStoreRating());
        Assert.Equal(2, Urls.Opened.Count);
    }

    [Fact]
    public void TheGameCountsAsRatedFromTheFirstLaunchWhateverTheFlowThenDoes()
    {
        var handler = _scope.Resolve<PaviskStoreRatingHandler>();
        Assert.False(handler.IsRated);

        // No frame is run between the call and the check, so the flag has to be stored during the
        // call itself, before the outcome of the flow can matter.
        handler.LaunchStoreRating();

        Assert.True(handler.IsRated);
        Assert.Equal("TRUE", _scope.Game.Store.GetString(PaviskStoreRatingHandler.StoreRatingKey, ""));
    }

    /// <summary>
    /// The first row meets every rule and the next three each break one: first session, 50 seconds,
    /// already rated. The last two limit the popup to named screens, and since the test opens
    /// GameHomePresenter, only the row that names it opens the popup.
    /// </summary>
    [Theory]
    // session, seconds since start, rated, custom trigger names, opens
    [InlineData(2, 61, false, null, true)]
    [InlineData(1, 61, false, null, false)]
    [InlineData(2, 50, false, null, false)]
    [InlineData(2, 61, true, null, false)]
    [InlineData(2, 61, false, nameof(GameHomePresenter), true)]
    [InlineData(2, 61, false, nameof(TestShopPresenter), false)]
    public void TheRatePopupOpensOnAShowOnlyWhenEveryRuleHolds(int session, double seconds, bool rated, string? trigger, bool opens)
    {
        _scope.Resolve<PaviskGameSessionData>().OpenTime = session;
        if (rated) _scope.Game.Store.SetString(PaviskStoreRatingHandler.StoreRatingKey, "TRUE");
        var config = _scope.Resolve<GameFeaturesSetting>().RateUsConfig;
        config.IsCustomScreenTrigger = trigger != null;
        config.ScreenTriggerIds = trigger == null ? null : [trigger];
        var service = (PaviskRateUsService)_scope.Game.Scope.Container.Instantiate(typeof(PaviskRateUsService), []);
        service.Initialize();
        // Building the scope may already have used up some time, so only the remainder is run. If
        // 2 seconds have passed and 61 are wanted, 59 are stepped.
        _scope.Seconds(seconds - _scope.Host.Time.RealtimeSinceStartup);

        _scope.Game.Open<GameHomePresenter>();
        // The frames let the popup finish opening, and in the negative rows give an unwanted one
        // time to appear.
        _scope.Host.Step(30);

        Assert.Equal(opens, _scope.Game.Manager.CurrentActiveScreen.CurrentValue is PaviskRateGamePopupPresenter);
        Assert.Equal(opens, service.IsShownInCurrentSession);
        service.Dispose();
    }

    [Fact]
    public void TheRatePopupOpensOncePerRun()
    {
        _scope.Resolve<PaviskGameSessionData>().OpenTime = 3;
        var service = (PaviskRateUsService)_scope.Game.Scope.Container.Instantiate(typeof(PaviskRateUsService), []);
        service.Initialize();
        _scope.Seconds(61);
        var opened = 0;
        _scope.Game.Bus.Subscribe<Fruitfall.UI.Screens.ScreenShowSignal>(s => opened += s.ScreenPresenter is PaviskRateGamePopupPresenter ? 1 : 0);

        _scope.Game.Open<GameHomePresenter>();
        _scope.Host.Step(30);
        // The popup is closed and another screen is opened in between, so that the home screen is
        // shown a second time. Session 3 and the 61 seconds still satisfy the rules, which leaves
        // the once-per-run memory as the thing that keeps the count at 1.
        _scope.Game.Run(_scope.Game.Manager.CloseCurrentScreen());
        _scope.Game.Open<TestHomePresenter>();
        _scope.Game.Open<GameHomePresenter>();
        _scope.Host.Step(30);

        Assert.Equal(1, opened);
        service.Dispose();
    }
}
