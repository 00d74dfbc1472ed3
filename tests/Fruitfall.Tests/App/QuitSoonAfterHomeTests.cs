/*
 * Boots the game twice on one folder: the first start only makes the second one open on home.
 * There Play is pressed, a chosen time passes and the game quits, after which its log must hold no
 * exception and no error about an ended scope.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>The game closed moments after the player left home: work still on its way finds its scope ended and lets go quietly.</summary>
public sealed class QuitSoonAfterHomeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-quit-soon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void QuittingWithinASecondOfLeavingHomeLogsNoException(double secondsAfterPlay)
    {
        using (var game = new BootedGame(_folder).UntilMainScene())
            game.StepSeconds(1);

        using var second = new BootedGame(_folder).UntilMainScene();
        Assert.IsType<GameHomeState>(second.Machine.CurrentState);
        second.StepSeconds(0.5);
        var home = ((ScreenManager)second.Resolve<IScreenManager>()).ActiveScreens.OfType<HomeScreenPresenter>().Single();
        home.View.PlayButton.OnClick.Invoke();
        // With 0.0 the quit follows the click without any game time between; the other values stop
        // at later points of the change.
        second.StepSeconds(secondsAfterPlay);
        second.Quit();
        // The host is disposed before the log is read, so anything logged during teardown counts
        // too.
        second.Host.Dispose();

        Assert.True(second.Log.Messages(LogSeverity.Exception).Count == 0, string.Join("\n", second.Log.Messages(LogSeverity.Exception)));
        Assert.DoesNotContain(second.Log.Messages(LogSeverity.Error), m => m.Contains("scope has ended", StringComparison.Ordinal));
    }
}
