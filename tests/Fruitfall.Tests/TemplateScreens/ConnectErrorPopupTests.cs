/*
 * Checks the reconnect cycle of the connection error popup against a fake connectivity service
 * that notes the time of each read. A test opens the popup through Open, taps Reconnect, advances
 * the host by seconds and then compares the reads and the view's state. The timings depend on real
 * time, since the time scale is 0 throughout. The cases cover staying offline until the timeout,
 * coming back online, closing halfway and a subclass with a longer timeout.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class ConnectErrorPopupTests : IDisposable
{
    private readonly RewardsScope _scope = new();
    private readonly CountingInternet _internet;

    public ConnectErrorPopupTests()
    {
        _internet = new CountingInternet(_scope.Host);
        // A menu over a paused game: the reconnect counts real time.
        _scope.Host.Time.TimeScale = 0f;
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void OfflineTheReconnectReadsAfterNineTenthsOfASecondThenOnceASecondAndReturnsToTheErrorAfterFiveSeconds()
    {
        var popup = Open(_internet);
        var view = popup.View;
        Assert.Equal(popup.ConnectErrorMessage, view.Message.Text);
        Assert.Equal("Reconnect", view.ButtonText.Text);
        Assert.Equal((true, false), (view.ConnectErrorImage.ActiveSelf, view.ConnectingImage.ActiveSelf));

        // Taken just before the tap, so the read times below can be given relative to it.
        var tap = _scope.Host.Time.RealtimeSinceStartup;
        view.Reconnect.Click();
        Assert.Equal("Trying to reconnect...\nPlease wait...", view.Message.Text);
        Assert.Equal("Reconnecting", view.ButtonText.Text);
        Assert.False(view.Reconnect.Interactable);
        Assert.Equal((false, true), (view.ConnectErrorImage.ActiveSelf, view.ConnectingImage.ActiveSelf));

        // 4.95 s is just short of the five-second limit, so the button is still disabled; the next
        // 0.1 s passes it.
        _scope.Seconds(4.95);
        Assert.False(view.Reconnect.Interactable);
        _scope.Seconds(0.1);
        var reads = _internet.Reads.Select(t => t - tap).ToList();
        // Reads fall near 0.9, 1.9, 2.9, 3.9 and 4.9 s, which makes five before the limit.
        Assert.Equal(5, reads.Count);
        // The first read 0.9 s after the tap, each later one a second (and at most the rest of a frame) after the last.
        const double frame = 1.0 / 60;
        Assert.InRange(reads[0], 0.9 - 1e-6, 0.9 + frame + 1e-6);
        for (var i = 1; i < reads.Count; i++) Assert.InRange(reads[i] - reads[i - 1], 1.0 - 1e-6, 1.0 + frame + 1e-6);
        Assert.Equal("Your connection has been lost!\nCheck your internet connection and try again", view.Message.Text);
        Assert.Equal("Reconnect", view.ButtonText.Text);
        Assert.True(view.Reconnect.Interactable);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.False(popup.IsReconnecting);
    }

    [Fact]
    public void BackOnlineTheFirstReadClosesThePopup()
    {
        _internet.IsInternetAvailable = true;
        var popup = Open(_internet);

        popup.View.Reconnect.Click();
        // At 0.85 s the first read is not yet due; 0.1 s more brings the clock to 0.95, past the
        // 0.9 mark.
        _scope.Seconds(0.85);
        Assert.Empty(_internet.Reads);
        _scope.Seconds(0.1);

        Assert.Single(_internet.Reads);
        Assert.NotEqual(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Fact]
    public void ClosingThePopupStopsItsReconnectAndTheNextOpeningStartsInTheErrorState()
    {
        var popup = Open(_internet);
        popup.View.Reconnect.Click();
        _scope.Seconds(1);
        // After one second only the read at 0.9 s has happened; the next would be due at about 1.9
        // s.
        Assert.Single(_internet.Reads);

        _scope.Game.Run(popup.CloseViewAsync());
        // Going online while the popup is closed shows that no leftover loop reads the service:
        // the count stays at one over the next three seconds.
        _internet.IsInternetAvailable = true;
        _scope.Seconds(3);
        Assert.Single(_internet.Reads);
        Assert.False(popup.IsReconnecting);

        _scope.Game.Run(popup.OpenViewAsync());
        Assert.True(popup.View.Reconnect.Interactable);
        Assert.Equal(popup.ConnectErrorMessage, popup.View.Message.Text);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Fact]
    public void AGameThatWaitsTenSecondsPollsForTenSeconds()
    {
        var popup = Open(_internet, typeof(PatientConnectErrorPresenter));

        popup.View.Reconnect.Click();
        _scope.Seconds(9.9);
        Assert.False(popup.View.Reconnect.Interactable);
        _scope.Seconds(0.2);

        Assert.True(popup.View.Reconnect.Interactable);
        // Reads start at 0.9 s and come a second apart, so the tenth is due at about 9.9 s. Each
        // may slip by part of a frame, which can push that one past the limit and leave nine.
        Assert.InRange(_internet.Reads.Count, 9, 10);
        Assert.True(_internet.Reads[^1] - _internet.Reads[0] > 8, "the reads stopped early");
    }

    // The popup over a connectivity service that records when it is read, opened on a view of the game's template.
    private PaviskConnectErrorPresenter Open(IInternetService internet, Type? type = null)
    {
        var game = _scope.Game;
        // Only the connectivity service is handed over; the container supplies the other
        // constructor arguments. The type can be replaced by a subclass.
        var presenter = (PaviskConnectErrorPresenter)game.Scope.Container.Instantiate(type ?? typeof(PaviskConnectErrorPresenter), [new Given<IInternetService>(internet)]);
        var view = game.Assets.Instantiate(PaviskConnectErrorPopupView.Address, game.Canvas.RootUIShow).GetComponent<PaviskConnectErrorPopupView>()!;
        // The view has to be set before opening, because opening puts the error text and images on
        // it.
        presenter.SetView(view);
        game.Run(presenter.OpenViewAsync());
        game.Settle();
        return presenter;
    }

    private sealed class PatientConnectErrorPresenter(Fruitfall.Framework.Signals.SignalBus signalBus, Fruitfall.Framework.Logging.ILogService logger,
        IScreenManager screenManager, IInternetService internetService) : PaviskConnectErrorPresenter(signalBus, logger, screenManager, internetService)
    {
        public override double CheckTimeout => 10;
    }

    private sealed class Given<T>(T value) : Fruitfall.Engine.DI.IInjectParameter
    {
        /// <summary>
        /// Matches the declared parameter type exactly, so T has to be the interface and not the
        /// class of the value.
        /// </summary>
        public bool Match(Type parameterType, string? parameterName) => parameterType == typeof(T);

        public object? GetValue() => value;
    }

    private sealed class CountingInternet(GameHost host) : IInternetService
    {
        private bool _isAvailable;

        public List<double> Reads { get; } = new();

        public bool IsInternetAvailable
        {
            get
            {
                // Reading has a side effect: each get adds a timestamp. A test that looked at this
                // property itself would spoil the count; setting it records nothing.
                Reads.Add(host.Time.RealtimeSinceStartup);
                return _isAvailable;
            }
            set => _isAvailable = value;
        }

        /// <summary>
        /// Counts full 24-hour spans, not calendar dates: 23:00 to 01:00 the next day is two hours
        /// and gives false.
        /// </summary>
        public bool IsDifferentDay(DateTime timeCompare, DateTime newTime) => (newTime - timeCompare).TotalDays >= 1;
    }
}
