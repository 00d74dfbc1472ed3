/*
 * Checks a home screen presenter through a small subclass that counts its play clicks: whether the
 * screen opens by itself, and how it copes with a view that has only a play button. The
 * constructor registers the view with the fixture's assets before a test asks for the screen, and
 * each test sets the switch on the resolved settings before it requests the presenter.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.Tests.PlayerData;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class HomeScreenBaseTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public HomeScreenBaseTests() => GameHomeView.Register(_game.Assets);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, ScreenStatus.Opened)]
    [InlineData(false, ScreenStatus.Closed)]
    public void TheHomeOpensItselfOnlyWhenItsSwitchSaysSo(bool openItself, ScreenStatus status)
    {
        _game.Resolve<GameFeaturesSetting>().EnableInitHomeScreenManually = openItself;

        // GetScreen is used rather than Open, so nothing here asks the screen to open: an Opened
        // status can come only from the presenter itself.
        var home = _game.Run(_game.Manager.GetScreen<PlayOnlyHome>())!;
        _game.StepUntil(() => home.View != null && home.View.IsReadyToUse, 30);
        _game.Frame();

        Assert.Equal(status, home.ScreenStatus);
    }

    [Fact]
    public void AViewWithOnlyAPlayButtonBindsItToThePlayHandler()
    {
        _game.Resolve<GameFeaturesSetting>().EnableInitHomeScreenManually = false;
        var home = _game.Open<PlayOnlyHome>();

        home.View.PlayButton.OnClick.Invoke();

        // The view has neither of these buttons, so the opening has to get past both nulls before
        // the click can count.
        Assert.Null(home.View.LevelButton);
        Assert.Null(home.View.ShopButton);
        Assert.Equal(1, home.Plays);
    }

    [ScreenInfo(GameHomeView.Address)]
    private sealed class PlayOnlyHome(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting settings)
        : PaviskHomeSimpleScreenPresenter<GameHomeView>(signalBus, logger, screenManager, settings)
    {
        public int Plays { get; private set; }

        protected override void OnClickPlay() => Plays++;
    }
}
