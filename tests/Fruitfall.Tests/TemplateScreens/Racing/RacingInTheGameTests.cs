/*
 * Boots the whole game over a temporary save folder and checks how the race fits between a lost
 * run, the lose screen and home. Each test first writes saved records, then boots, since the game
 * takes its state from that folder. It then drives the game by button clicks, drops and stepped
 * time, and reads the result from the active screen, the screen stack, the resolved data objects
 * or the log. Two of the tests boot a second game over the same folder, which shows what the first
 * one left on disk.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.Racing;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.TemplateScreens.Racing;

/// <summary>The race in the booted game over a data folder kept between launches: after a lost run, and from home.</summary>
public sealed class RacingInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives each test its own
    /// saves. Two games booted within one test share the folder on purpose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-racing-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has returned, so games held by a using declaration or block are
    /// already disposed when the folder goes.
    /// </summary>
    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Covers two launches. In the first, a merge makes item 5, which earns race points, so the
    /// loss leads to the race and then to the lose screen. In the second, the same kind of pile is
    /// lost without such a merge and the race is left out.
    /// </summary>
    [Fact]
    public void ALostRunThatMadeAnOrangeShowsTheRaceBeforeTheLoseScreenAndALaterLossWithoutOneDoesNot()
    {
        // A pile past the deadline with a lemon on its left, and a lemon waiting to drop onto it.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.LossTutorialDone, SavedRecords.Inventory(),
            SavedRecords.ClassicBoard(300, 11, 4, SavedRecords.DeadlinePile));
        // The block form disposes the first game before its settings file is parsed and before the
        // second launch starts on the same folder.
        using (var game = new BootedGame(_folder))
        {
            // Collects the item id of each merge signal. Subscribing before the run starts means
            // that no merge of the run is missed, which the exact count below depends on.
            var made = new List<int>();
            game.Resolve<SignalBus>().Subscribe<OnMergedMergeItemSignal>(s => made.Add(s.ItemId));
            game.PlayFromHome();
            game.StepSeconds(0.5);
            game.DropAt(-2.27f);
            // The race has to open by itself here: after the drop the test only steps time and
            // clicks nothing. Ten seconds is the limit for the pile to settle and the loss to be
            // called.
            game.StepUntil(() => game.ActiveScreen is RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The racing screen after the loss");
            Assert.Contains(5, made);
            var racing = game.Resolve<PaviskEventRacingDataController>();
            var points = game.Resolve<PaviskInventoryDataController>().GetCurrencyValue(game.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!);
            // One point per item 5 made: if the chain of merges made two of them, the balance
            // would have to be 2. The count is taken from the signals because physics decides how
            // many there are.
            Assert.Equal(made.Count(id => id == 5), points);
            // The lose screen waits behind the race.
            Assert.DoesNotContain(game.Stack, s => s is LoseScreenPresenter);

            // Gives the score animation time to finish, so the texts below show the final score
            // and not a value on the way up.
            game.StepSeconds(1.5);
            var screen = (RacingEventScreenPresenter)game.ActiveScreen!;
            var player = screen.View.playerSliders[racing.YourIndex];
            Assert.Equal(("You", points.ToString()), (player.nameText.Text, player.scoreText.Text));
            Assert.Equal(points + "/" + racing.RacingScoreMax, screen.View.userCurrentAmountText.Text);
            // Five distinct names among the rows means that no two racers, the player included,
            // share a name.
            Assert.Equal(5, screen.View.playerSliders.Select(r => r.nameText.Text).Distinct().Count());

            screen.View.closeButton.Click();
            // The lose screen was absent from the stack while the race stood, so it has to arrive
            // as a result of closing the race.
            game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The lose screen after the race");
            ((LoseScreenPresenter)game.ActiveScreen!).View.BtnHome.Click();
            game.UntilHome();
        }

        // On disk: the score shown, the five racers and the fixed end.
        var stored = JObject.Parse(new Engine.Storage.KeyValueStore(Path.Combine(_folder, "settings.json")).GetString("LD-PaviskEventRacingData"));
        // At least one point was earned and shown, so the stored shown score has to be above zero.
        // A zero here would make the next opening run the player's bar from the start again.
        Assert.True(stored["YourOldShowScore"]!.Value<int>() > 0);
        Assert.Equal(5, ((JObject)stored["playerIndexToData"]!).Count);
        var end = stored["endDate"]!.Value<DateTime>();
        // DateTime.MinValue stands for a race without an end, as the test of the mended record
        // also shows. The date is kept to compare with the second launch.
        Assert.NotEqual(DateTime.MinValue, end);

        // The next launch loses a run without a new orange: straight to the lose screen.
        SavedRecords.Write(_folder, SavedRecords.ClassicBoard(300, 11, SavedRecords.DeadlinePile));
        // Only the board was written anew, so the race record of the first launch is still what
        // this game loads.
        using (var again = new BootedGame(_folder))
        {
            again.PlayFromHome();
            again.StepUntil(() => again.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The lose screen");
            Assert.DoesNotContain(again.Stack, s => s is RacingEventScreenPresenter);
            // The race keeps its end across launches. A new end drawn at each start would differ
            // from the one read from disk.
            Assert.Equal(end, again.Resolve<PaviskEventRacingData>().endDate);
        }
    }

    /// <summary>
    /// Checks that repeated taps cannot stack the race twice, that closing it leads home, and that
    /// the whole visit logs no error.
    /// </summary>
    [Fact]
    public void HomesRaceButtonOpensTheRaceAndItsCloseButtonGoesBackHome()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory());
        using var game = new BootedGame(_folder);
        var home = game.UntilHome();
        // A second tap while the screen is on its way, and a third once it is up, open nothing more.
        home.View.BtnRacingEvent.Click();
        // A single step puts the second tap between the request and the opened screen, the moment
        // when a second opening could still slip in.
        game.Host.Step();
        home.View.BtnRacingEvent.Click();
        game.StepUntil(() => game.ActiveScreen is RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The racing screen");
        var screen = (RacingEventScreenPresenter)game.ActiveScreen!;
        Assert.Equal(5, screen.View.playerSliders.Count);
        home.View.BtnRacingEvent.Click();
        // Leaves time for a wrongly started second screen to reach the stack before the count is
        // taken.
        game.StepSeconds(0.5);
        Assert.Single(game.Stack, s => s is RacingEventScreenPresenter);
        screen.View.closeButton.Click();
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 2, "Home again");
        Assert.DoesNotContain(game.Log.Sink.Lines, l => l.Level >= Engine.Logging.LogSeverity.Error);
    }

    /// <summary>
    /// Quits shortly after the race opens and boots again over the same folder. The rivals, the end
    /// and the shown score must already be stored by then, as nothing closes the screen in the
    /// normal way.
    /// </summary>
    [Fact]
    public void AQuitWhileTheRaceIsUpKeepsItsRivalsItsEndAndTheScoreShownForTheNextLaunch()
    {
        // Starts with 12 points and no shown score on record, so the first opening has a rise to
        // animate.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(currencies: ("RacingPoint", 12)));
        // Declared outside the block so that the values outlive the first game and can be compared
        // with the second.
        string[] names;
        DateTime end;
        using (var game = new BootedGame(_folder))
        {
            game.UntilHome().View.BtnRacingEvent.Click();
            game.StepUntil(() => game.ActiveScreen is RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The racing screen");
            var screen = (RacingEventScreenPresenter)game.ActiveScreen!;
            game.StepSeconds(0.3);
            names = screen.View.playerSliders.Select(r => r.nameText.Text).ToArray();
            end = game.Resolve<PaviskEventRacingDataController>().EndDate;
            // Closing the window mid-animation.
            game.Quit();
        }

        using var again = new BootedGame(_folder);
        again.UntilHome().View.BtnRacingEvent.Click();
        again.StepUntil(() => again.ActiveScreen is RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The racing screen again");
        var reopened = (RacingEventScreenPresenter)again.ActiveScreen!;
        // Compares the names in order, so each racer must also keep its row.
        Assert.Equal(names, reopened.View.playerSliders.Select(r => r.nameText.Text));
        Assert.Equal(end, again.Resolve<PaviskEventRacingDataController>().EndDate);
        // The score was shown before the quit: this opening does not run the player's bar again.
        Assert.Equal(12, again.Resolve<PaviskEventRacingData>().YourOldShowScore);
        // Read as soon as the screen is open, with no further steps. A bar that ran again from
        // zero would still be short of the full 12 points' share.
        Assert.Equal(12f / again.Resolve<PaviskEventRacingDataController>().RacingScoreMax, reopened.View.progressSlider.Value, 3);
    }

    /// <summary>
    /// Feeds in a record with three broken values and checks that each is mended on its own, with a
    /// warning, while the sound values beside them are kept.
    /// </summary>
    [Fact]
    public void AStoredRaceWithRacersOutsideTheFiveAndAnEndBeforeItsStartIsMendedAndLogged()
    {
        // Racer indexes run from 0 to 4, so yourIndex 9 and racer 7 fall outside, while racer 1 is
        // valid. The end, 1 December, lies before the start, 20 December.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(),
            ("LD-PaviskEventRacingData", "{\"startDate\":\"2025-12-20T06:00:00\",\"endDate\":\"2025-12-01T00:00:00\",\"lastRandomTime\":\"2025-12-21T06:00:00\","
                + "\"YourOldShowScore\":3,\"yourIndex\":9,\"playerIndexToData\":{\"1\":{\"Name\":\"Kai\",\"CountryCode\":\"jp\",\"IconAddressable\":\"racer_icon_2\",\"Score\":40},"
                + "\"7\":{\"Name\":\"Ghost\",\"CountryCode\":\"fr\",\"IconAddressable\":\"\",\"Score\":5}}}"));
        // The main scene is enough, because the record is mended on loading. The race is not
        // opened, so the missing racers have not been filled in and racer 1 stands alone below.
        using var game = new BootedGame(_folder).UntilMainScene();
        var data = game.Resolve<PaviskEventRacingData>();
        Assert.Equal(0, data.yourIndex);
        Assert.Equal([1], data.playerIndexToData.Keys);
        Assert.Equal(("Kai", 40), (data.playerIndexToData[1].Name, data.playerIndexToData[1].Score));
        // A wrong end is reset to the unset value and the start is left as stored.
        Assert.Equal(DateTime.MinValue, data.endDate);
        Assert.Equal(new DateTime(2025, 12, 20, 6, 0, 0), data.startDate);
        var warnings = game.Log.Sink.Lines.Where(l => l.Level == Engine.Logging.LogSeverity.Warning).Select(l => l.Message).ToList();
        // Each warning must name the offending value, so a log line can be traced back to the
        // record.
        Assert.Contains(warnings, w => w.Contains("yourIndex 9", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("racers 7", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("before it starts", StringComparison.Ordinal));
    }

    /// <summary>
    /// Boots with a race currency that does not exist. The loss must still reach its screen, with
    /// the race skipped and the bad name logged.
    /// </summary>
    [Fact]
    public void ARacingCurrencyTheTablesDoNotKnowIsLoggedOnceAndALostRunGoesStraightToTheLoseScreen()
    {
        // The packaged data is copied so that the changed setting stays in this test's folder and
        // the files in the output directory, which other tests read, are left alone.
        var packaged = Path.Combine(_folder, "packaged");
        foreach (var folder in new[] { "BlueprintData", "GameConfigs" })
        {
            Directory.CreateDirectory(Path.Combine(packaged, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, folder)))
                File.Copy(file, Path.Combine(packaged, folder, Path.GetFileName(file)));
        }
        var settings = Path.Combine(packaged, "GameConfigs", "GameFeaturesSetting.json");
        // Depends on the exact spelling and spacing in the JSON. If the text no longer matched,
        // nothing would be replaced, the game would boot with the real currency and the check for
        // NoSuchPoint would fail.
        File.WriteAllText(settings, File.ReadAllText(settings).Replace("\"RacingCurrency\": \"RacingPoint\"", "\"RacingCurrency\": \"NoSuchPoint\"", StringComparison.Ordinal));
        // Saves go in a folder beside the packaged copy, and both are removed with their parent.
        var data = Path.Combine(_folder, "data");
        SavedRecords.Write(data, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(300, 11, SavedRecords.DeadlinePile));

        using var game = new BootedGame(data, packaged: new Engine.Assets.PackagedResources(packaged));
        game.PlayFromHome();
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The lose screen");
        Assert.DoesNotContain(game.Stack, s => s is RacingEventScreenPresenter);
        var errors = game.Log.Sink.Lines.Where(l => l.Level >= Engine.Logging.LogSeverity.Error).Select(l => l.Message).ToList();
        // Single fails both when the name is not logged and when it is logged again at each use.
        Assert.Single(errors, e => e.Contains("NoSuchPoint", StringComparison.Ordinal));
    }
}
