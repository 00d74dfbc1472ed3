/*
 * Tests the queue that opens popups once the screen they were queued for is active. Each test
 * builds a fixture and queues requests through game.Queue, which returns the action at once;
 * stepping the host is what starts it. A request waits under a location made of the scene name and
 * the view name, and closing the screen on top makes that location active again. The presenters'
 * call log shows what was bound and in which order.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Queue;

public sealed class GameQueueActionTests
{
    [Fact]
    public void APopupQueuedOnTheActiveScreenOpensOnTheNextFrameNotDuringTheCall()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        game.Calls.Clear();

        // Naming no location view queues the popup on the active screen. The id is built from the
        // presenter's type name, and the location has nothing before the slash because no scene
        // name is set here.
        var action = game.Queue.AddScreenToQueueAction<TestPopupPresenter>();
        Assert.Equal("ShowScreen_TestPopupPresenter", action.ActionId);
        Assert.Equal("/TestHomeView", action.Location);
        // Nothing may open inside the call itself; the single step below is what starts the
        // action.
        Assert.Empty(game.Calls.Lines);
        Assert.False(action.IsExecuting);

        game.Host.Step();
        Assert.True(action.IsExecuting);
        game.Host.StepUntil(() => game.Manager.CurrentActiveScreen.CurrentValue is TestPopupPresenter, maxFrames: 3);
    }

    [Fact]
    public void APopupQueuedOnAnotherScreenWaitsUntilThatScreenIsActive()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // The shop now covers the home screen, so requests for TestHomeView have to wait.
        game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Box")));
        game.Settle();

        game.Queue.AddScreenToQueueAction<TestPopupPresenter, TestHomeView>();
        // Thirty frames give a wrongly started popup time to bind before its absence is checked.
        game.Host.Step(30);
        Assert.DoesNotContain("Popup.Bind", game.Calls.Lines);

        game.Run(game.Manager.CloseCurrentScreen());
        game.Host.StepUntil(() => game.Manager.CurrentActiveScreen.CurrentValue is TestPopupPresenter);
        // The home screen stays opened beneath the popup instead of being closed for it.
        Assert.Equal(ScreenStatus.Opened, game.Run(game.Manager.GetScreen<TestHomePresenter>())!.ScreenStatus);
    }

    [Fact]
    public void PopupsQueuedOnOneScreenOpenOneAtATimeInTheOrderQueued()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // Each message gets its own id. With the default one, built from the presenter type, the
        // three requests would count as the same and replace each other.
        foreach (var message in new[] { "first", "second", "third" })
            game.Queue.AddScreenToQueueAction<TestMessagePopupPresenter, string>(message, actionId: "Message_" + message);

        // Filters the log afresh on each call, so StepUntil sees new bindings as they arrive.
        string[] Bound() => game.Calls.Lines.Where(l => l.StartsWith("Message.Bind", StringComparison.Ordinal)).ToArray();
        string[] messages = ["first", "second", "third"];
        for (var i = 0; i < messages.Length; i++)
        {
            game.Host.StepUntil(() => Bound().Length == i + 1);
            game.Settle();
            var popup = Assert.IsType<TestMessagePopupPresenter>(game.Manager.CurrentActiveScreen.CurrentValue);
            // Nothing else starts while this one is open.
            game.Host.Step(20);
            Assert.Equal(i + 1, Bound().Length);
            // Closing the popup makes the home screen active again, which lets the next request
            // start.
            game.Run(popup.CloseViewAsync());
        }
        game.Host.Step(10);
        Assert.Equal(["Message.Bind(first)", "Message.Bind(second)", "Message.Bind(third)"], Bound());
    }

    [Fact]
    public void QueuingTheSamePopupAgainBeforeItStartsKeepsOneRequestWithTheNewestModel()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();
        // With the shop on top the first request cannot start, so the second still finds it
        // waiting.
        game.Run(game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Box")));
        game.Settle();
        var services = game.Resolve<GameQueueActionServices>();

        game.Queue.AddScreenToQueueAction<TestMessagePopupPresenter, string, TestHomeView>("old news");
        var newer = game.Queue.AddScreenToQueueAction<TestMessagePopupPresenter, string, TestHomeView>("fresh news");
        // The action left waiting is the one returned last, so the newer request replaces the
        // older object.
        Assert.Same(newer, Assert.Single(services.Waiting("/TestHomeView")));

        game.Run(game.Manager.CloseCurrentScreen());
        game.Host.StepUntil(() => game.Manager.CurrentActiveScreen.CurrentValue is TestMessagePopupPresenter);
        // Further frames would bring out a second popup if the older request were still queued.
        game.Host.Step(10);
        Assert.Equal(["Message.Bind(fresh news)"], game.Calls.Lines.Where(l => l.StartsWith("Message.Bind", StringComparison.Ordinal)));
    }

    [Fact]
    public void AQueuedScreenThatDoesNotExistIsDroppedAndTheNextOneOpens()
    {
        using var game = new ScreenFixture();
        game.Open<TestHomePresenter>();

        // Queued first on purpose: if it were not dropped, it would hold up the popup behind it.
        game.Queue.AddScreenToQueueAction<MissingViewPresenter>();
        game.Queue.AddScreenToQueueAction<TestPopupPresenter>();
        game.Host.StepUntil(() => game.Manager.CurrentActiveScreen.CurrentValue is TestPopupPresenter);

        Assert.Contains("[GameQueueAction] ShowScreen_MissingViewPresenter at /TestHomeView is dropped: its screen does not exist.", game.Log.Messages(LogSeverity.Warning));
        Assert.Empty(game.Resolve<GameQueueActionServices>().Waiting("/TestHomeView"));
    }

    [Fact]
    public void ALocationViewIsResolvedWithTheSceneNameOfTheCall()
    {
        using var game = new ScreenFixture();
        // Set before queuing, because the location is put together during the call.
        SceneDirector.CurrentSceneName = "1.MainScene";

        // With only a presenter and a view as type arguments, the string is the action id and not
        // a model.
        var action = game.Queue.AddScreenToQueueAction<TestPopupPresenter, TestHomeView>("Bonus");

        Assert.Equal("1.MainScene/TestHomeView", action.Location);
        Assert.Equal("Bonus", action.ActionId);
    }
}
