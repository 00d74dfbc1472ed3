/*
 * Plays a first launch to get a real saved board, spoils that record on disk, and launches again
 * to see what the player gets. PlayAndQuit makes the record, Edit changes the high-score state
 * inside it, and Play enters the mode from home. Two outcomes are covered: a bad entry is left out
 * and the rest restored, while a missing list gives a new run and the old text is kept under a
 * second key. The order matters, as the launches share one folder and each finds what the one
 * before left there.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.UserData;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.App;

/// <summary>
/// A run record that reads as JSON but holds a board the tables cannot build, found by the player pressing Play on
/// the next launch: the mode stays playable, on every launch.
/// </summary>
public sealed class BadRunRecordTests : IDisposable
{
    private const string RecordKey = "LD-GamePlayStateData";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-bad-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Each row pairs a case label of the test's switch with the text its warning must contain. The
    /// waiting booster's name has a real line break in the record, but a backslash and an n are
    /// expected here, so the name is escaped in the log.
    /// </summary>
    public static TheoryData<string, string> UnknownEntries => new()
    {
        { "fruit id 999", "fruit 999 at" },
        { "fruit id 0", "fruit 0 at" },
        { "waiting fruit 999", "the waiting fruit 999" },
        { "unknown booster", "booster \"NoSuchMove\" at" },
        { "a special move as a booster item", "booster \"ShakeMove\" at" },
        { "waiting unknown booster", "the waiting booster \"No\\nSuchMove\"" },
        { "a centre off the board", "off the board at (1000000000000000" },
    };

    [Theory]
    [MemberData(nameof(UnknownEntries))]
    public void UnknownEntriesAreLeftOutWithOneWarningAndTheRestOfTheBoardComesBack(string fault, string named)
    {
        var saved = PlayAndQuit();
        // The change returns how many fruits should come back: one fewer when it spoils a fruit on
        // the board (4 saved gives 3), the same number when it touches only a booster or the
        // waiting item.
        var fruits = Edit(state =>
        {
            var list = (JArray)state["MergeItemList"]!;
            switch (fault)
            {
                case "fruit id 999":
                    list[0]["Item1"] = 999;
                    return saved - 1;
                case "fruit id 0":
                    list[0]["Item1"] = 0;
                    return saved - 1;
                case "waiting fruit 999":
                    state["CurrentMergeItem"] = 999;
                    return saved;
                case "unknown booster":
                    ((JArray)state["SpecialItemList"]!).Add(Entry("NoSuchMove", 0f, -3f));
                    return saved;
                case "a special move as a booster item":
                    ((JArray)state["SpecialItemList"]!).Add(Entry("ShakeMove", 0f, -3f));
                    return saved;
                case "waiting unknown booster":
                    // With 0 here the one warning expected is about the waiting booster, not about
                    // a waiting fruit 0.
                    state["CurrentMergeItem"] = 0;
                    state["CurrentSpecialItem"] = "No\nSuchMove";
                    return saved;
                case "a centre off the board":
                    list[0]["Item2"]!["X"] = 1e30f;
                    return saved - 1;
                default:
                    throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
            }
        });

        for (var launch = 0; launch < 2; launch++)
        {
            using var game = new BootedGame(_folder).UntilMainScene();
            Play(game);

            // Only a fruit with a simulated view counts as on the board; a presenter alone is not
            // enough.
            Assert.Equal(fruits, game.ResolveInMain<ItemManager>().MergeItemPresenters.Count(i => i.View is { IsSimulated: true }));
            // A fruit waits in the bar even when the saved waiting item was unknown, so the player
            // has something to drop.
            Assert.IsType<MergeItemPresenter>(game.ResolveInMain<GamePlayManager>().OnStartingBarItem);
            var warning = Assert.Single(game.Log.Messages(LogSeverity.Warning), m => m.StartsWith("The saved board of HighestScore", StringComparison.Ordinal));
            Assert.Contains(named, warning);
            Assert.Empty(game.Log.Messages(LogSeverity.Exception));
            Assert.Empty(game.Log.Messages(LogSeverity.Error));
            // The mode goes on: a drop is taken.
            var drops = game.Resolve<GamePlayStateDataController>().DropCount;
            game.DropAt(0.3f);
            Assert.Equal(drops + 1, game.Resolve<GamePlayStateDataController>().DropCount);
            // Left without a save of the board, so the next launch meets the same record.
            game.Kill();
        }
    }

    [Theory]
    [InlineData("MergeItemList")]
    [InlineData("SpecialItemList")]
    public void ABoardThatCannotBeRebuiltStartsANewRunAndKeepsTheStoredTextAside(string missing)
    {
        PlayAndQuit();
        Edit(state =>
        {
            state[missing] = null;
            return 0;
        });
        // Read after the edit and before the launch: this exact text must turn up later under the
        // suffixed key.
        var stored = Store().GetString(RecordKey);

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Play(game);

            // The first launch made four drops, so a count of 1 before any drop here shows that
            // the run is new.
            Assert.Equal(1, game.Resolve<GamePlayStateDataController>().DropCount);
            Assert.DoesNotContain(game.ResolveInMain<ItemManager>().MergeItemPresenters, i => i.View is { IsSimulated: true });
            Assert.IsType<MergeItemPresenter>(game.ResolveInMain<GamePlayManager>().OnStartingBarItem);
            var error = Assert.Single(game.Log.Messages(LogSeverity.Error));
            Assert.Contains("The saved board of HighestScore cannot be rebuilt", error);
            Assert.Contains("kept under " + RecordKey + BaseHandleUserDataServices.CorruptSuffix, error);
            Assert.Empty(game.Log.Messages(LogSeverity.Exception));
            // Leaving the using block quits the game, which saves the board, so this fruit is the
            // single one the next launch must restore.
            game.DropAt(0.3f);
            game.StepSeconds(1);
        }

        // The bad text stays for whoever wants it; the new run is saved in its place and comes back.
        Assert.Equal(stored, Store().GetString(RecordKey + BaseHandleUserDataServices.CorruptSuffix));
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Play(game);
            Assert.Single(game.ResolveInMain<ItemManager>().MergeItemPresenters, i => i.View is { IsSimulated: true });
            Assert.Empty(game.Log.Messages(LogSeverity.Error));
        }
    }

    /// <summary>The first launch plays a few drops and quits, saving the board; returns the fruits saved.</summary>
    private int PlayAndQuit()
    {
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The gameplay screen");
        // The places are spread out and each fruit gets 1.2 s to fall. Merges can still lower the
        // number, so the count is read from the record below and not taken to be four.
        foreach (var x in new[] { -1.5f, 1.5f, -0.5f, 0.8f })
        {
            game.DropAt(x);
            game.StepSeconds(1.2);
        }
        var record = game.Resolve<GamePlayStateDataController>();
        // The tutorial's steps outside the run are not what these tests are about: done, they hold no later run.
        var tutorial = game.Resolve<PaviskFTUEDataController>();
        foreach (var step in game.Resolve<PaviskFTUEBlueprint>().Keys) tutorial.CompleteStep(step);
        // Nor is the later session's skin suggestion, which would hold the run too: the character it offers is owned.
        game.Resolve<Fruitfall.PlayerData.Inventory.PaviskInventoryDataController>().UpdateStatusItemData("character_cat", Fruitfall.PlayerData.Inventory.PaviskItemData.Status.Owned);
        // Quitting the host runs the handlers that save, but the scope is still up, so the record
        // can be read on the next line. The using block shuts the scope down.
        game.Host.Quit();
        var fruits = record.CurrentGameModeState!.MergeItemList.Count;
        // At least two, so that a case which spoils one fruit leaves another to restore.
        Assert.True(fruits >= 2, "the board holds " + fruits + " fruits");
        return fruits;
    }

    private KeyValueStore Store() => KeyValueStore.InFolder(_folder);

    /// <summary>Changes the stored run state of the high-score mode; returns what the change leaves to restore.</summary>
    private int Edit(Func<JObject, int> change)
    {
        // Call this only between launches: a running game would save its own state over the change
        // when it quits.
        var store = Store();
        var record = JObject.Parse(store.GetString(RecordKey));
        var result = change((JObject)record["States"]!["HighestScore"]!);
        store.SetString(RecordKey, record.ToString(Newtonsoft.Json.Formatting.None));
        store.Save();
        return result;
    }

    /// <summary>
    /// The shape Json.NET gives a tuple of an id and a position, like the fruit entries edited
    /// above.
    /// </summary>
    private static JObject Entry(string id, float x, float y) => new()
    {
        ["Item1"] = id,
        ["Item2"] = new JObject { ["X"] = x, ["Y"] = y, ["Z"] = 0f },
    };

    private static void Play(BootedGame game)
    {
        // Holds only for a later session: the very first one goes straight into a run, where there
        // is no Play button to press.
        Assert.IsType<GameHomeState>(game.Machine.CurrentState);
        var home = ((ScreenManager)game.Resolve<IScreenManager>()).ActiveScreens.OfType<HomeScreenPresenter>().Single();
        // The click event is raised directly, without pointer input, so a screen lying over home
        // does not get in the way.
        home.View.PlayButton.OnClick.Invoke();
        // An opened screen is not enough: the time scale must be above zero too, or the run is
        // still held.
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened } && game.Host.Time.TimeScale > 0f, 3, "The running run after Play");
    }
}
