/*
 * Checks how the text of the mode unlock map is read into ordered scores, refused as null, and
 * written and read back unchanged.
 */
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Settings;

namespace Fruitfall.Tests.Gameplay;

public class RemoteSettingsFormatTests
{
    [Fact]
    public void UnlockScoresKeepTheOrderOfTheText()
    {
        // The key "1" is the number of GameMode.Level; names and numbers may be mixed in one map.
        var scores = RemoteConfigHelper.ParseGameModeUnlockScores("""{"Speed":100,"1":200,"HighestScore":0}""");

        Assert.NotNull(scores);
        Assert.Equal([GameMode.Speed, GameMode.Level, GameMode.HighestScore], scores.Keys);
        Assert.Equal([100, 200, 0], scores.Values);
    }

    /// <summary>
    /// One bad entry voids the whole map. Names match by case, numbers must belong to a mode,
    /// scores must be whole and fit an int, and Level together with 1 counts as a duplicate.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"Arcade":10}""")]
    [InlineData("""{"7":10}""")]
    [InlineData("""{"level":10}""")]
    [InlineData("""{"Level":"ten"}""")]
    [InlineData("""{"Level":1.5}""")]
    [InlineData("""{"Level":99999999999}""")]
    [InlineData("""{"Level":1,"1":2}""")]
    [InlineData("""{"Level":1,"Level":2}""")]
    public void MalformedUnlockScoresReadAsNone(string text)
    {
        Assert.Null(RemoteConfigHelper.ParseGameModeUnlockScores(text));
    }

    [Fact]
    public void TheDefaultUnlockMapListsEveryModeAndReadsBackFromItsText()
    {
        var text = RemoteConfigHelper.WriteGameModeUnlockScores(RemoteConfigHelper.DefaultGameModeUnlockScores);
        var scores = RemoteConfigHelper.ParseGameModeUnlockScores(text);

        Assert.Equal(Enum.GetValues<GameMode>(), scores!.Keys);
        Assert.Equal(0, scores[GameMode.HighestScore]);
        Assert.Equal(RemoteConfigHelper.DefaultGameModeUnlockScores.Values, scores.Values);
    }
}
