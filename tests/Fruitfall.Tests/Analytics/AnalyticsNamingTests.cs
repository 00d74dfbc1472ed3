/*
 * Checks how AnalyticsNaming turns C# names into sent names and event objects into ordered
 * parameter dictionaries. The small event classes at the end supply inherited, null and clashing
 * members.
 */
using Fruitfall.Analytics;

namespace Fruitfall.Tests.Analytics;

public sealed class AnalyticsNamingTests
{
    /// <summary>
    /// An underscore goes before each capital except a leading one, digits start no new word, and
    /// an existing underscore stays, so ad_Source gets two.
    /// </summary>
    [Theory]
    [InlineData("PreLoadAOA", "pre_load_a_o_a")]
    [InlineData("InterstitialAdDisplayed", "interstitial_ad_displayed")]
    [InlineData("Level2Win", "level2_win")]
    [InlineData("placememt", "placememt")]
    [InlineData("ad_Source", "ad__source")]
    [InlineData("GameLaunched", "game_launched")]
    [InlineData("I", "i")]
    public void ARawNameIsSentInSnakeCaseWithNoLeadingUnderscore(string raw, string sent) => Assert.Equal(sent, AnalyticsNaming.GetCorrectName(raw));

    [Fact]
    public void ACustomKeyWinsOnlyForItsExactRawName()
    {
        var keys = new Dictionary<string, string> { ["Rev"] = "kq7vzm" };
        // The lookup is case-sensitive and takes whole names: rev and RevX miss the key and fall
        // back to snake case.
        Assert.Equal("kq7vzm", AnalyticsNaming.GetCorrectName("Rev", keys));
        Assert.Equal("rev", AnalyticsNaming.GetCorrectName("rev", keys));
        Assert.Equal("rev_x", AnalyticsNaming.GetCorrectName("RevX", keys));
    }

    [Fact]
    public void ParametersAreTheFieldsOwnThenInheritedThenThePropertiesWithTheirValuesAsTheyAre()
    {
        var parameters = AnalyticsNaming.ConvertObjectToDic(new Derived { OwnField = 7, BaseField = "b", TimeMilis = 12L, Flag = true });
        Assert.Equal(["own_field", "time_milis", "base_field", "flag", "base_property"], parameters.Keys);
        Assert.Equal(7, parameters["own_field"]);
        Assert.Equal(12L, parameters["time_milis"]);
        // A null value keeps its key in the dictionary.
        Assert.Null(parameters["base_property"]);

        var session = AnalyticsNaming.ConvertObjectToDic(new SessionStarted { InstallId = "id", FirstLaunch = true });
        Assert.Equal(["install_id", "first_launch"], session.Keys);
    }

    [Fact]
    public void TwoMembersOfOneSentNameAreRefused() =>
        Assert.Throws<InvalidOperationException>(() => AnalyticsNaming.ConvertObjectToDic(new Clash()));

#pragma warning disable IDE1006, CS0649
    private class Base : IEvent
    {
        public string BaseField = "";

        public string? BaseProperty { get; set; }
    }

    private sealed class Derived : Base
    {
        public int OwnField;

        public long TimeMilis;

        public bool Flag { get; set; }
    }

    private sealed class Clash : IEvent
    {
        public int LevelMax;

        /// <summary>
        /// LevelMax also converts to level_max, so both fields claim one key.
        /// </summary>
        public int level_max;
    }
#pragma warning restore IDE1006, CS0649
}
