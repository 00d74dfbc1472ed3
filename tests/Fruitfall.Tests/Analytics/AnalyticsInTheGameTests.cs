/*
 * Plays the booted game against a temporary folder and checks what three analytics back ends wrote
 * there. A test steps the game through a scripted session, then FlushAndQuit waits for the worker
 * threads' writes, and only afterwards do Lines, Names and Parameters read the JSON-lines files
 * back. Reading sooner could find records still on their way to disk. The test with the blocked
 * folder has no files to read and checks the game's log instead.
 */
using Fruitfall.Analytics.Sinks;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.Analytics;

public sealed class AnalyticsInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case, both halves of
    /// the theory included, starts from its own empty folder and its own install.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void AFirstSessionThroughLoadingARunItsLossAndHomeIsInTheThreeBackEndsFiles()
    {
        int drops;
        // The game is disposed at the end of this block, before the files are opened below.
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The first run");
            game.DropAt(-1f);
            game.StepSeconds(1);
            game.DropAt(-1f);
            // Past the time without ads: the next drop brings an interstitial, which a headless run closes at once.
            game.StepSeconds(16);
            game.DropAt(1f);
            game.StepSeconds(8);
            // The run's screen has to be active again before the count is read and the game over
            // is fired.
            game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The run after the interstitial");
            // Taken before the game over, because the fail report's level_action is compared with
            // it after the game is gone.
            drops = game.Resolve<GamePlayStateDataController>().DropCount;

            game.Resolve<GamePlayStateDataController>().GamePlayStateData.IsFirstTimeEndGame = true;
            game.Resolve<SignalBus>().Fire(new GameOverSignal());
            // Waiting for Opened, not just for the active screen, makes sure the view is there for
            // the click that follows.
            game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The lose screen");
            ((LoseScreenPresenter)game.ActiveScreen!).View.BtnHome.Click();
            // The whole stack is searched, so Home counts even if another screen lies on top of
            // it.
            game.StepUntil(() => game.Stack.OfType<HomeScreenPresenter>().Any(), 5, "Home");
            game.StepSeconds(1);
            FlushAndQuit(game);
        }

        var firebase = Lines("firebase");
        var byteBrew = Lines("bytebrew");
        var adjust = Lines("adjust");
        string[] everywhere = ["GameLoadingTime", "LoadingMainSceneTime", "game_launched", "session_started", "gameplay_fail", "level_lose", "EnterLose", "EnterHome",
            "interstitial_ad_called", "interstitial_ad_displayed", "Inters_Display_DropItem", "track_ad_request", "ad_impression", "paid_ad_impression_value"];
        foreach (var name in everywhere)
        {
            // The back ends record the same event under different calls, and the third keeps its
            // name in event_token instead of name.
            Assert.Contains(name, Names(firebase, "log_event", "name"));
            Assert.Contains(name, Names(byteBrew, "new_custom_event", "name"));
            Assert.Contains(name, Names(adjust, "track_event", "event_token"));
        }

        var fail = Parameters(firebase, "gameplay_fail");
        // The order of the keys is part of the check, since the two sequences are compared item by
        // item.
        Assert.Equal(["id_level", "level_time", "level_action", "play_count"], fail.Properties().Select(p => p.Name));
        Assert.Equal(drops, (int)fail["level_action"]!);
        Assert.Equal(0, (int)fail["play_count"]!);
        // The script drops three times, so a lower count means a drop was lost; without this
        // bound, equal zeros would satisfy the comparison above.
        Assert.True(drops >= 3);
        // The key has to be spelled exactly as it is sent; any other spelling yields null here and
        // the test throws.
        Assert.Equal("DropItem", Parameters(firebase, "interstitial_ad_displayed")["placememt"]!.ToString());
        // A value sent as text would have the type String, so this pins it as a JSON number with a
        // fraction.
        Assert.Equal(JTokenType.Float, Parameters(firebase, "paid_ad_impression_value")["value"]!.Type);
        Assert.True((long)Parameters(firebase, "GameLoadingTime")["timeMilis"]! >= 0);

        // The first session's properties: one session played, on the day of the first opening.
        var properties = firebase.Where(r => r["call"]!.ToString() == "set_user_property").ToDictionary(r => r["name"]!.ToString(), r => r["value"]!.ToString());
        // ToDictionary throws on a repeated key, so getting this far also shows that no property
        // was set twice in this session.
        Assert.Equal("1", properties["days_played"]);
        Assert.Equal("0", properties["retention"]);
        Assert.Equal("1", properties["total_interstitial_ads"]);
        // Property values are JSON text themselves, so a string keeps its quotes inside the value
        // while a number such as 1 has none.
        Assert.Equal("\"DropItem\"", properties["last_placement"]);
        // Parsing the id and printing it in the D format gives back the same text only if it was
        // stored as a lower-case, hyphenated GUID.
        Assert.Equal("\"" + Guid.Parse(properties["install_id"].Trim('"')).ToString("D") + "\"", properties["install_id"]);
        Assert.Contains(adjust, r => r["call"]!.ToString() == "track_ad_revenue");
        Assert.Contains(adjust, r => r["call"]!.ToString() == "init_sdk");

        // The attribution app token is a setting: it is in no file the game wrote.
        foreach (var file in Directory.GetFiles(_folder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain("m2x7q9kd4wzp", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptedRunWithABoosterDropsAndItsLossIsReportedWithTheRunsCounts()
    {
        // The records have to be on disk before the game is created: one earlier session, one
        // ShakeMove to spend and a board to continue from.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(currencies: ("ShakeMove", 1)),
            SavedRecords.ClassicBoard(100, 11, SavedRecords.TwoGrapes));
        int drops;
        using (var game = new BootedGame(_folder))
        {
            var screen = game.PlayFromHome();
            game.StepSeconds(1);
            // Single throws unless exactly one special button has this id, so a missing or doubled
            // button fails here.
            screen.View.SpecialButtons.Single(b => b.Id == "ShakeMove").Button.Click();
            game.StepSeconds(6);
            game.DropAt(-1f);
            game.StepSeconds(1);
            game.DropAt(1f);
            game.StepSeconds(2);
            var run = game.Resolve<GamePlayStateDataController>();
            drops = run.DropCount;
            game.Resolve<SignalBus>().Fire(new GameOverSignal());
            game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The lose screen");
            FlushAndQuit(game);
        }

        var firebase = Lines("firebase");
        var booster = Parameters(firebase, "gameplay_booster");
        Assert.Equal(["id_level", "id_booster", "level_time", "play_count"], booster.Properties().Select(p => p.Name));
        Assert.Equal("ShakeMove", booster["id_booster"]!.ToString());
        Assert.Equal(JTokenType.Float, booster["level_time"]!.Type);
        Assert.Equal(1, (int)booster["play_count"]!);
        var fail = Parameters(firebase, "gameplay_fail");
        Assert.Equal(drops, (int)fail["level_action"]!);
        Assert.Equal(0, (int)fail["play_count"]!);
        Assert.True(drops >= 2);
        // The booster's price is a spend, the second session a day played more.
        var properties = firebase.Where(r => r["call"]!.ToString() == "set_user_property").GroupBy(r => r["name"]!.ToString())
            .ToDictionary(g => g.Key, g => g.Last()["value"]!.ToString());
        // The groups keep each property's last value, as it may be set more than once here. The
        // saved session plus this one makes 2.
        Assert.Equal("2", properties["days_played"]);
        Assert.Contains("total_spent", properties.Keys);
        Assert.Contains("gameplay_booster", Names(Lines("bytebrew"), "new_custom_event", "name"));
        Assert.Contains("gameplay_booster", Names(Lines("adjust"), "track_event", "event_token"));
    }

    [Fact]
    public void AnAnalyticsFolderThatCannotBeWrittenIsSaidOncePerBackEndAndTheGamePlaysOn()
    {
        // The parent folder must exist before the blocking file can be put in it, and both must be
        // there before the game starts.
        Directory.CreateDirectory(_folder);
        // A file stands where the folder should be.
        File.WriteAllText(Path.Combine(_folder, AnalyticsSinks.FolderName), "");
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The first run");
        game.DropAt(0f);
        // A local function reads the log anew at every call, which lets StepUntil poll it while
        // the worker threads report.
        List<string> Warnings() =>
            game.Log.Messages(Fruitfall.Engine.Logging.LogSeverity.Warning).Where(l => l.Contains("cannot be written", StringComparison.Ordinal)).ToList();
        // The files are written on worker threads: a busy machine takes its time to find that they cannot be.
        game.StepUntil(() => Warnings().Count >= 3, 60, "The three back ends' warnings");
        // Play goes on well after the three warnings, so a back end that warned at each failed
        // write would push the count past 3.
        game.StepSeconds(35);

        Assert.Equal(3, Warnings().Count);
        Assert.True(game.Resolve<GamePlayStateDataController>().DropCount >= 1);
        Assert.NotNull(game.Machine.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartAfterAQuitOrAKillKeepsTheInstallAndReportsNoFirstLaunch(bool kill)
    {
        var first = new BootedGame(_folder).UntilMainScene();
        first.StepSeconds(1);
        // A kill skips the flush, so nothing guarantees that the first start's last reports
        // reached the files.
        if (kill) first.Kill();
        else
        {
            FlushAndQuit(first);
            first.Dispose();
        }
        // The second game opens the same folder and so finds what the first one saved.
        using (var later = new BootedGame(_folder).UntilMainScene())
        {
            later.StepSeconds(1);
            FlushAndQuit(later);
        }

        // The word or belongs to the pattern, so the log_event condition holds for both names.
        var launches = Lines("firebase").Where(r => r["call"]!.ToString() == "log_event" && r["name"]!.ToString() is "game_launched" or "session_started")
            .Select(r => (JObject)r["parameters"]!).ToList();
        // A kill may lose what was on its way to the file; the later start's two reports come last, neither a first launch.
        Assert.Equal(["false", "false"], launches.TakeLast(2).Select(p => p["first_launch"]!.ToString()));
        // After a proper quit all four reports are there, two from each start, and just the very
        // first says true. The values are compared as text: a JSON boolean would print as True, so
        // they are strings in the file.
        if (!kill) Assert.Equal(["true", "false", "false", "false"], launches.Select(p => p["first_launch"]!.ToString()));
        Assert.Single(launches.Select(p => p["install_id"]!.ToString()).Distinct());
    }

    // The game's own last write at quit is bounded; a busy machine's worker threads may need longer than that.
    private static void FlushAndQuit(BootedGame game)
    {
        Assert.True(game.Resolve<AnalyticsSinks>().Flush(TimeSpan.FromSeconds(20)), "The analytics files were not written in time.");
        game.Quit();
    }

    private List<JObject> Lines(string backEnd)
    {
        var path = Path.Combine(_folder, AnalyticsSinks.FolderName, backEnd + ".jsonl");
        // Failing here names the missing path.
        Assert.True(File.Exists(path), path + " was not written.");
        // Every line is one JSON object.
        return File.ReadAllLines(path).Select(JObject.Parse).ToList();
    }

    /// <summary>
    /// The last argument is the field that holds the event's name, not an event's name as in
    /// Parameters.
    /// </summary>
    private static List<string> Names(List<JObject> lines, string call, string name) =>
        lines.Where(r => r["call"]!.ToString() == call).Select(r => r[name]!.ToString()).ToList();

    /// <summary>
    /// The latest event of that name is taken; Last throws if there is none, so a missing event
    /// fails the test.
    /// </summary>
    private static JObject Parameters(List<JObject> lines, string name) =>
        (JObject)lines.Last(r => r["call"]!.ToString() == "log_event" && r["name"]!.ToString() == name)["parameters"]!;
}
