using System.Globalization;
using System.Text;
using Fruitfall.Engine.Storage;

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
    /// A classic run saved with <paramref name="score"/> points, the fruits at their centres (world units) and a
    /// cherry waiting; the highest fruit ever reached is <paramref name="highestItemId"/>.
    /// </summary>
    public static (string, string) ClassicBoard(int score, int highestItemId, params (int Id, float X, float Y)[] fruits)
    {
        var items = new StringBuilder();
        foreach (var (id, x, y) in fruits)
        {
            if (items.Length > 0) items.Append(',');
            items.Append(CultureInfo.InvariantCulture, $"{{\"Item1\":{id},\"Item2\":{{\"X\":{x},\"Y\":{y},\"Z\":0}}}}");
        }
        return ("LD-GamePlayStateData", string.Create(CultureInfo.InvariantCulture,
            $"{{\"UnlockedGameModes\":[0],\"HighestItemId\":{highestItemId},\"PlayCount\":1,\"IsFirstTimeEndGame\":true,\"States\":{{\"HighestScore\":{{\"Score\":{score},\"IsSaved\":true,\"CurrentMergeItem\":1,\"MergeItemList\":[{items}]}}}}}}"));
    }

    /// <summary>Two grapes side by side on the floor: they merge into a lemon as soon as the board is played on.</summary>
    public static readonly (int Id, float X, float Y)[] TwoGrapes = [(3, -0.42f, -4.7f), (3, 0.42f, -4.7f)];
}
