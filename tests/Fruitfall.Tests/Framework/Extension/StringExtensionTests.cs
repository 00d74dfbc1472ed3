/*
 * Pins down ToSnakeCase, which puts an underscore before each capital except one in first place
 * and lower-cases the result. Digits don't split, a run of capitals splits letter by letter, and
 * an existing underscore is kept, so "A_B" gets a second one.
 */
using System.Globalization;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class StringExtensionTests
{
    [Theory]
    [InlineData("PreLoadAOA", "pre_load_a_o_a")]
    [InlineData("LevelStart", "level_start")]
    [InlineData("Level10Complete", "level10_complete")]
    [InlineData("A_B", "a__b")]
    [InlineData("already_snake", "already_snake")]
    [InlineData("levelStart", "level_start")]
    [InlineData("", "")]
    public void ToSnakeCaseSplitsBeforeEveryInnerCapital(string name, string expected)
    {
        Assert.Equal(expected, name.ToSnakeCase());
    }

    [Fact]
    public void ToSnakeCaseIgnoresTheMachinesCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            // Turkish rules would lower-case the leading "I" to a dotless "ı" and change the
            // resulting name.
            Assert.Equal("interstitial_id", "InterstitialId".ToSnakeCase());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
