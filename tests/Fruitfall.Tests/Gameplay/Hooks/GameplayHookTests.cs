/*
 * Drives three gameplay hooks on a booster test board and checks what they leave behind: offered
 * tutorial steps, racing currency and camera size. The warning and merge tests build the hook by
 * hand, initialize it so that it listens, then fire signals on the board's bus. The camera test
 * uses no signals; it resizes the headless screen and steps the scene so that the component can
 * refit.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Hooks;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tests.Gameplay.Boosters;

namespace Fruitfall.Tests.Gameplay.Hooks;

public class GameplayHookTests
{
    [Fact]
    public void TheDangerWarningOffersTheNextBoosterStepAtMostEveryTenSeconds()
    {
        using var board = new BoosterBoard();
        // The headless host's manual clock lets the test pass the ten seconds by advancing it,
        // without waiting.
        var clock = ((Fruitfall.Engine.Hosting.HeadlessHost)board.Bed.Host).ManualClock;
        // A progress record of its own: the game's tutorial would take up the offered steps itself.
        var progress = new PaviskFTUEData();
        var ftue = new PaviskFTUEDataController(progress, board.Bed.Resolve<PaviskFTUEBlueprint>());
        var handler = new FTUEHandler(board.Bed.Signals, ftue, board.Bed.Host);
        handler.Initialize();
        var offers = board.Record<FTUETriggerSignal>();

        void Warn(bool on, double afterSeconds)
        {
            clock.Advance(TimeSpan.FromSeconds(afterSeconds));
            board.Bed.Signals.Fire(new WarningDangerSignal(on));
        }

        // Times add up from the first warning: 0 s offers, 5 s is too soon, 6 s is a switch-off,
        // and 11 s offers again. The step is the same one because it has not been finished.
        Warn(true, 0);
        Warn(true, 5);
        Warn(false, 1);
        Assert.Equal(["first_booster"], offers.Select(o => o.StepId));
        Warn(true, 5);
        Assert.Equal(["first_booster", "first_booster"], offers.Select(o => o.StepId));

        progress.FinishedStep.Add("first_booster");
        Warn(true, 10.5);
        Assert.Equal("second_booster", offers[^1].StepId);

        progress.FinishedStep.Add("second_booster");
        progress.FinishedStep.Add("third_booster");
        var count = offers.Count;
        // With the three booster steps finished nothing is offered, yet the time of this warning
        // is still recorded.
        Warn(true, 11);
        Assert.Equal(count, offers.Count);
        Assert.Equal(clock.Now, handler.LastTimeWarningDanger);
    }

    [Fact]
    public void OnlyAMergeIntoTheFifthFruitScoresARacingPoint()
    {
        using var board = new BoosterBoard();
        var inventory = board.Bed.Resolve<PaviskInventoryDataController>();
        var manager = new GameEventManager(board.Bed.Signals, board.Bed.Resolve<GameFeaturesSetting>(), inventory);
        manager.Initialize();
        var currency = board.Bed.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!;
        // The balance need not start at zero, so the check is relative: the three merges together
        // must add exactly one point.
        var before = inventory.GetCurrencyValue(currency);

        board.InFrame(() =>
        {
            board.Bed.Signals.Fire(new OnMergedMergeItemSignal(6));
            board.Bed.Signals.Fire(new OnMergedMergeItemSignal(5));
            board.Bed.Signals.Fire(new OnMergedMergeItemSignal(4));
        });
        board.Bed.Step(3);

        Assert.Equal(before + 1, inventory.GetCurrencyValue(currency));
    }

    /// <summary>
    /// The sizes are measured against the 1080x1920 shape: 1080x2400 gives 8 * (1080/1920) /
    /// (1080/2400) = 10, while 1440x1920 is wider and keeps 8.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 8f)]
    [InlineData(1080, 2400, 10f)]
    [InlineData(1440, 1920, 8f)]
    public void TheGameplayCameraWidensOnlyOnNarrowerScreens(int width, int height, float size)
    {
        using var board = new BoosterBoard();
        board.Bed.Host.Screen.Resize(width, height);
        var cameraObject = new GameObject("GameplayCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        cameraObject.AddComponent<ResponsiveGameplayCamera>();
        board.Bed.Scene.Add(cameraObject);
        board.Bed.Step();

        Assert.Equal(size, camera.OrthographicSize, 3);
        // A desktop window that changes shape is fitted again, from the size chosen for the reference shape.
        board.Bed.Host.Screen.Resize(1080, 1920);
        board.Bed.Step();
        // Fitting from the current size instead would leave 10 here after the 2400-high screen.
        Assert.Equal(8f, camera.OrthographicSize, 3);
        board.Bed.Host.Screen.Resize(width, height);
        board.Bed.Step();
        Assert.Equal(size, camera.OrthographicSize, 3);
    }
}
