using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Tests.PlayerData.Tutorial;

public class TutorialStepTests
{
    // The play step starts with the home screen and leads to the shop step; a later step of the same screen waits
    // for both; the lost step names nothing on its screen.
    private const string Steps = """
        tap_play,True,tap_shop,,TutorialHomePresenter,,,TutorialHomePresenter|PlayButton,True,90,Bottom,0|0|0,140|140
        tap_shop,False,,,TutorialHomePresenter,tap_play,,TutorialHomePresenter|ShopButton,True,90,Top,0|0|0,140|140
        tap_card,True,,,TutorialHomePresenter,tap_shop,,TutorialHomePresenter|CardButton,True,90,Bottom,0|0|0,140|140
        lost,False,,,TutorialHomePresenter,,,TutorialHomePresenter|NoSuchButton,True,90,Bottom,0|0|0,140|140
        """;

    [Fact]
    public void TheScreensStepHighlightsItsButtonLetsOnlyItsClickThroughAndIsRecordedSoItNeverShowsAgain()
    {
        using var tutorial = new TutorialFixture(Steps);
        var home = tutorial.OpenHome();
        var view = home.View;

        Assert.True(tutorial.Controller.ThereIsFTUEActive);
        Assert.Equal("tap_play", tutorial.Controller.CurrentActiveStepId);
        tutorial.SettleHighlight();
        var overlay = tutorial.Overlay;
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Same(tutorial.Game.Manager.CurrentOverlayRoot, overlay.Transform.Parent);
        Assert.Equal(["PlayButton"], overlay.HighlightObjects.Select(t => t.Name));
        var hand = Assert.Single(overlay.ActiveHand);
        Assert.Equal(TutorialFixture.CentreOf(view.PlayButton), ((RectTransform)hand.Transform).ScreenRect.Center);

        // Everything but the raised button sits under the veil: a tap on the shop button or the empty sky does nothing.
        Assert.Equal(view.PlayButton.GameObject, tutorial.HitAt(view.PlayButton));
        Assert.Equal("Veil", tutorial.HitAt(view.ShopButton)?.Name);
        tutorial.Tap(view.ShopButton);
        tutorial.Game.Tap(new System.Numerics.Vector2(40, 40));
        Assert.Equal(0, home.ClicksOf("ShopButton"));
        Assert.Equal("tap_play", tutorial.Controller.CurrentActiveStepId);

        // The click reaches the button's own action, finishes the step and at once starts the next one.
        tutorial.Tap(view.PlayButton);
        Assert.Equal(1, home.ClicksOf("PlayButton"));
        Assert.Contains("tap_play", tutorial.Progress.FinishedStep);
        Assert.Equal("tap_shop", tutorial.Controller.CurrentActiveStepId);
        tutorial.SettleHighlight();
        Assert.Equal(["ShopButton"], overlay.HighlightObjects.Select(t => t.Name));
        Assert.False(view.PlayButton.GetComponent<SortingOverride>() is { Enabled: true, IsDestroyed: false });
        // The hand went back to its pool and came out again for the next target.
        Assert.Same(hand, Assert.Single(overlay.ActiveHand));

        tutorial.Tap(view.ShopButton);
        Assert.Equal(1, home.ClicksOf("ShopButton"));
        Assert.False(tutorial.Controller.ThereIsFTUEActive);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Empty(overlay.HighlightObjects);
        Assert.Empty(overlay.ActiveHand);
        Assert.Equal(view.PlainButton.GameObject, tutorial.HitAt(view.PlainButton));
        Assert.Contains("\"tap_play\"", tutorial.SavedProgress());
        Assert.Contains("\"tap_shop\"", tutorial.SavedProgress());

        // Shown again, the finished steps stay finished and the step that waited for them is the one that starts.
        tutorial.Game.Run(tutorial.Game.Manager.CloseCurrentScreen());
        tutorial.OpenHome();
        Assert.Equal("tap_card", tutorial.Controller.CurrentActiveStepId);
    }

    [Fact]
    public void AStepWhoseTargetIsNeverFoundEndsUnfinishedSaysSoOnceAndIsOfferedAgainWhenItsScreenShows()
    {
        using var tutorial = new TutorialFixture(Steps);
        tutorial.Progress.FinishedStep.AddRange(["tap_play", "tap_shop", "tap_card"]);
        tutorial.OpenHome();
        Assert.False(tutorial.Controller.ThereIsFTUEActive);
        tutorial.Game.Log.Sink.Clear();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            tutorial.Trigger("lost");
            Assert.True(tutorial.Controller.ThereIsFTUEActive);
            tutorial.Frames(HighlightController.MaxSearchAttempts + 5);

            // Nothing holds the game any more, and nothing was recorded: the step is still to be shown.
            Assert.False(tutorial.Controller.ThereIsFTUEActive);
            Assert.DoesNotContain("lost", tutorial.Progress.FinishedStep);
            Assert.False(tutorial.Overlay.GameObject.ActiveSelf);
        }
        Assert.Empty(tutorial.Game.Log.Messages(LogSeverity.Error));
        Assert.Single(tutorial.Game.Log.Messages(LogSeverity.Warning), m => m.Contains("lost") && m.Contains("Highlight object not found"));
        Assert.Contains("lost", tutorial.Controller.StepsWaitingForTheirScreen);

        // Its screen shows again: the step is asked for again, though its row starts with no screen of its own.
        tutorial.Game.Run(tutorial.Game.Manager.CloseCurrentScreen());
        tutorial.OpenHome();
        Assert.Equal("lost", tutorial.Controller.CurrentActiveStepId);
    }

    [Fact]
    public void AStepWaitsForTheStepsItRequiresAndItsObjectsShowOnlyOnceItMayStart()
    {
        using var tutorial = new TutorialFixture(Steps);
        var marker = new GameObject("ShopArrow");
        tutorial.Game.Canvas.GameObject.Scene!.Add(marker);
        tutorial.System.StepIdToEnableGameObjects["tap_shop"] = [marker];

        var heard = new List<string>();
        tutorial.Game.Bus.Subscribe<FTUETriggerSignal>(s => heard.Add(s.StepId));
        tutorial.Trigger("tap_shop");
        Assert.False(tutorial.Controller.ThereIsFTUEActive);
        Assert.False(marker.ActiveSelf);

        // Finished by a game action instead of a click: recorded alike, and the chained step may now start.
        tutorial.OpenHome();
        Assert.Equal("tap_play", tutorial.Controller.CurrentActiveStepId);
        tutorial.Game.Bus.Fire(new FTUEDoActionSignal { StepId = "tap_play" });
        Assert.Equal("tap_shop", tutorial.Controller.CurrentActiveStepId);
        Assert.True(marker.ActiveSelf);
        // The screen asked for both of its steps; the chained step was tried directly, so the bus never carried it again.
        Assert.Equal(["tap_shop", "tap_play", "tap_card"], heard);

        // While a step runs every other trigger is ignored, and an empty id never does anything.
        tutorial.Trigger("tap_card");
        tutorial.Trigger("");
        Assert.Equal("tap_shop", tutorial.Controller.CurrentActiveStepId);
    }

    [Fact]
    public void FinishingAStepCompletesItsPreviousStepsAndAFinishForAnotherStepLeavesTheActiveOneRunning()
    {
        using var tutorial = new TutorialFixture("""
            a,False,,,,,,,True,90,Bottom,0|0|0,140|140
            b,False,,a,,,,,True,90,Bottom,0|0|0,140|140
            c,False,a,"a,b",,,,,True,90,Bottom,0|0|0,140|140
            other,False,,,,,,,True,90,Bottom,0|0|0,140|140
            """);
        tutorial.Trigger("other");
        Assert.Equal("other", tutorial.Controller.CurrentActiveStepId);

        tutorial.Game.Bus.Fire(new FTUEButtonClickSignal("c"));

        Assert.Equal(["c", "a", "b"], tutorial.Progress.FinishedStep);
        // c's next step is finished already, and another step is running anyway.
        Assert.Equal("other", tutorial.Controller.CurrentActiveStepId);
    }

    [Fact]
    public void ATriggerOrAFinishForAStepTheTableLacksIsLoggedNotThrownAndRecordsNothing()
    {
        using var tutorial = new TutorialFixture(Steps);

        tutorial.Trigger("no_such_step");
        tutorial.Game.Bus.Fire(new FTUEButtonClickSignal("no_such_finish"));
        tutorial.Game.Bus.Fire(new FTUEDoActionSignal());

        Assert.False(tutorial.Controller.ThereIsFTUEActive);
        Assert.Empty(tutorial.Progress.FinishedStep);
        var errors = tutorial.Game.Log.Messages(LogSeverity.Error);
        Assert.Contains(errors, m => m.Contains("no_such_step"));
        Assert.Contains(errors, m => m.Contains("no_such_finish"));
    }
}
