using System.Globalization;
using System.Text;
using Fruitfall.Engine.Storage;
using Fruitfall.Gameplay;

namespace Fruitfall.Tests.App;

/// <summary>
/// Records written into a data folder before the game boots on it, as an earlier session would have left them: the
/// session count, a saved board of the classic mode, tutorial progress.
/// </summary>
internal static class SavedRecords
{
    public static void Write(string folder, params (string Key, string Json)[] records)
    {
        var store = KeyValueStore.InFolder(folder);
        foreach (var (key, json) in records) store.SetString(key, json);
        store.Save();
    }

    /// <summary>The session record after <paramref name="sessions"/> launches: the next boot is one more.</summary>
    public static (string, string) Sessions(int sessions) => ("LD-PaviskGameSessionData", "{\"OpenTime\":" + sessions + "}");

    /// <summary>The tutorial steps already finished.</summary>
    public static (string, string) FinishedSteps(params string[] steps) =>
        ("LD-PaviskFTUEData", "{\"FinishedStep\":[" + string.Join(",", steps.Select(s => "\"" + s + "\"")) + "],\"CurrentStep\":\"\"}");

    /// <summary>
    /// The player's wallet and selections: the given currencies (boosters are currencies too) and the character. The
    /// cat, which unlocks by ads, is owned already, so a later session's run suggests no character.
    /// </summary>
    public static (string, string) Inventory(string character = "character_monkey", params (string Id, int Value)[] currencies) =>
        ("LD-PaviskInventoryData", "{\"CategoryToChosenItem\":{\"Item\":\"item_fruit_1\",\"Background\":\"background_1\",\"Character\":\"" + character
            + "\"},\"IDToItemData\":{\"character_cat\":{\"Id\":\"character_cat\",\"CurrentStatus\":0}},\"IDToCurrencyData\":{" + string.Join(",", currencies.Select(c => "\"" + c.Id + "\":{\"Id\":\"" + c.Id + "\",\"Value\":" + c.Value + "}")) + "}}");

    /// <summary>The boosters in the run's three slots.</summary>
    public static (string, string) BoosterSlots(string first, string second, string third) =>
        ("LD-GameplayBoosterStateData", "{\"BoosterSlotToCurrentBoosterId\":{\"First\":\"" + first + "\",\"Second\":\"" + second + "\",\"Third\":\"" + third + "\"}}");

    /// <summary>The booster tutorial seen to its end: a danger warning offers no step.</summary>
    public static (string, string) BoosterTutorialDone => FinishedSteps("first_booster", "second_booster", "third_booster");

    /// <summary>The booster tutorial and the first loss's step (home's Gacha tab) seen: home after a loss offers no step.</summary>
    public static (string, string) LossTutorialDone => FinishedSteps("first_booster", "second_booster", "third_booster", "first_lose");

    /// <summary>
    /// A classic run saved with <paramref name="score"/> points, the fruits at their centres (world units) and a
    /// cherry waiting; the highest fruit ever reached is <paramref name="highestItemId"/>. Every mode is unlocked
    /// already, so no mode's unlocking interrupts the run.
    /// </summary>
    public static (string, string) ClassicBoard(int score, int highestItemId, params (int Id, float X, float Y)[] fruits) =>
        Boards(highestItemId, [GameMode.HighestScore, GameMode.Level, GameMode.Speed], [(GameMode.HighestScore, score, fruits)]);

    /// <summary>The same with <paramref name="waiting"/> as the fruit waiting to drop.</summary>
    public static (string, string) ClassicBoard(int score, int highestItemId, int waiting, params (int Id, float X, float Y)[] fruits) =>
        Boards(highestItemId, [GameMode.HighestScore, GameMode.Level, GameMode.Speed], [(GameMode.HighestScore, score, fruits)], waiting);

    /// <summary>The modes unlocked, and a saved run of each mode given with a cherry waiting on its board.</summary>
    public static (string, string) Boards(int highestItemId, IReadOnlyList<GameMode> unlocked,
        IReadOnlyList<(GameMode Mode, int Score, (int Id, float X, float Y)[] Fruits)> runs, int waiting = 1)
    {
        var states = new StringBuilder();
        var modes = string.Join(",", unlocked.Select(m => (int)m));
        foreach (var (mode, score, fruits) in runs)
        {
            if (states.Length > 0) states.Append(',');
            var items = new StringBuilder();
            foreach (var (id, x, y) in fruits)
            {
                if (items.Length > 0) items.Append(',');
                items.Append(CultureInfo.InvariantCulture, $"{{\"Item1\":{id},\"Item2\":{{\"X\":{x},\"Y\":{y},\"Z\":0}}}}");
            }
            states.Append(CultureInfo.InvariantCulture, $"\"{mode}\":{{\"Score\":{score},\"IsSaved\":true,\"CurrentMergeItem\":{waiting},\"MergeItemList\":[{items}]}}");
        }
        return ("LD-GamePlayStateData", string.Create(CultureInfo.InvariantCulture,
            $"{{\"UnlockedGameModes\":[{modes}],\"HighestItemId\":{highestItemId},\"PlayCount\":1,\"IsFirstTimeEndGame\":true,\"States\":{{{states}}}}}"));
    }

    /// <summary>Two grapes side by side on the floor: they merge into a lemon as soon as the board is played on.</summary>
    public static readonly (int Id, float X, float Y)[] TwoGrapes = [(3, -0.42f, -4.7f), (3, 0.42f, -4.7f)];

    /// <summary>A resting pile of big fruits, no two equal ones touching, whose top fruit rests above the warning line.</summary>
    public static readonly (int Id, float X, float Y)[] WarningPile =
    [
        (11, -1.20f, -3.59f), (9, 1.60f, -3.75f), (10, 0.73f, -1.32f), (8, -1.74f, -1.01f), (7, -0.57f, 0.57f), (6, 2.00f, 0.45f),
        (5, -2.14f, 0.64f), (4, 0.80f, 1.00f), (6, -1.56f, 1.97f),
    ];

    /// <summary>The same pile grown past the deadline: left alone, it loses the run after three seconds.</summary>
    public static readonly (int Id, float X, float Y)[] DeadlinePile =
    [
        .. WarningPile, (5, 2.14f, 1.89f), (3, 0.16f, 1.73f), (7, 0.92f, 2.86f), (4, -2.27f, 3.09f),
    ];
}
