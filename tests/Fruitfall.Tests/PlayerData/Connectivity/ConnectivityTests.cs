/*
 * Checks the internet service's day comparison and network poll, and the service that opens the
 * connect-error popup after repeated failed checks. The tests drive both by overriding
 * Reachability and letting host time pass, so the waits are chosen around the poll and check
 * times. PaviskNoInternetService is created, initialized and disposed by hand in the tests that
 * need it.
 */
using Fruitfall.Engine.Device;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.PlayerData.Session;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.PlayerData.Connectivity;

public sealed class ConnectivityTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    private IInternetService Internet => _scope.Resolve<IInternetService>();

    private Reachability Reachability => _scope.Resolve<DeviceServices>().Reachability;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Elapsed time decides, not the calendar: 1439 minutes after 08:00 is 07:59 on the next date
    /// and still the same day, 1440 is a different one. A clock three days back gives false.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(-3 * 24 * 60, false)]
    public void ADifferentDayIsAtLeastTwentyFourHoursLater(int minutes, bool different)
    {
        var then = new DateTime(2026, 5, 1, 8, 0, 0);

        Assert.Equal(different, Internet.IsDifferentDay(then, then.AddMinutes(minutes)));
    }

    [Fact]
    public void ThePollFollowsTheNetworkEveryTwoSecondsEvenWhileTheGameIsPaused()
    {
        _scope.Host.Time.TimeScale = 0f;
        Assert.True(Internet.IsInternetAvailable);

        Reachability.Override = NetworkReachability.NotReachable;
        // Slightly more than the two-second poll, so one poll is sure to fall inside the wait.
        _scope.Seconds(2.1);
        Assert.False(Internet.IsInternetAvailable);

        Reachability.Override = NetworkReachability.ReachableViaCarrierDataNetwork;
        _scope.Seconds(2.1);
        Assert.True(Internet.IsInternetAvailable);
    }

    [Fact]
    public void ALostNetworkOpensTheConnectErrorPopupOnTheThirdFailedCheckAndItsButtonClosesItOnceBack()
    {
        // Makes this a second session; in the first one failed checks are not counted.
        _scope.Resolve<PaviskGameSessionData>().OpenTime = 2;
        var service = (PaviskNoInternetService)_scope.Game.Scope.Container.Instantiate(typeof(PaviskNoInternetService), []);
        service.Initialize();
        _scope.Game.Open<TestHomePresenter>();
        Reachability.Override = NetworkReachability.NotReachable;

        // Nothing is counted in the first 30 seconds after start (the boot itself may have taken some of them).
        var booted = _scope.Host.Time.RealtimeSinceStartup;
        Assert.True(booted < 20, "the boot took " + booted + " s of the game's real time");
        // Brings real time to 29 seconds whatever the boot took: after a boot of 3 it waits 26.
        // The assertion above keeps this wait positive.
        _scope.Seconds(29 - booted);
        Assert.Equal(0, service.ContinuousNoInternetChecked);
        Assert.False(IsErrorUp());
        // Now at about 31.2 seconds. The number of checks since second 30 depends on where they
        // fall, hence the range of 1 to 2.
        _scope.Seconds(2.2);
        Assert.InRange(service.ContinuousNoInternetChecked, 1, 2);
        _scope.Seconds(1.5);
        Assert.True(IsErrorUp());
        // Opening the popup resets the count, so a later loss starts again from zero.
        Assert.Equal(0, service.ContinuousNoInternetChecked);

        // While the popup itself is the shown screen, nothing counts and nothing opens again.
        _scope.Seconds(5);
        Assert.Equal(0, service.ContinuousNoInternetChecked);

        // Still offline: the reconnect tries for five seconds, then the popup says so again.
        var popup = (PaviskConnectErrorPresenter)_scope.Game.Manager.CurrentActiveScreen.CurrentValue!;
        popup.View.Reconnect.Click();
        _scope.Seconds(5.5);
        Assert.True(IsErrorUp());
        Assert.True(popup.View.Reconnect.Interactable);

        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The poll has to notice the network before the click.
        _scope.Seconds(2.1);
        popup.View.Reconnect.Click();
        _scope.Seconds(1.5);
        Assert.False(IsErrorUp());
        service.Dispose();
    }

    [Fact]
    public void TheFirstSessionNeverCountsFailedChecks()
    {
        var service = (PaviskNoInternetService)_scope.Game.Scope.Container.Instantiate(typeof(PaviskNoInternetService), []);
        service.Initialize();
        _scope.Game.Open<TestHomePresenter>();
        Reachability.Override = NetworkReachability.NotReachable;

        // Well past the point, near 33 seconds, where a second session would already show the
        // popup.
        _scope.Seconds(40);

        Assert.Equal(0, service.ContinuousNoInternetChecked);
        Assert.False(IsErrorUp());
        service.Dispose();
    }

    private bool IsErrorUp() => _scope.Game.Manager.CurrentActiveScreen.CurrentValue is PaviskConnectErrorPresenter;
}
