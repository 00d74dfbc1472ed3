/*
 * Pins down how a language name becomes a country code and how the device language is named. The
 * lookup lower-cases the name, takes the first entry of ListLang that contains it, and turns the
 * language code at the same index into a country, with "us" as the fallback. DeviceLanguageName
 * supplies the kind of name this lookup takes, and the last test chains the two.
 */
using System.Globalization;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class RegionHelperTests
{
    [Theory]
    [InlineData("English", "us")]
    [InlineData("German", "de")]
    [InlineData("Chinese", "cn")]
    [InlineData("Catalan", "es")] // found inside "catalan; valencian"
    [InlineData("Malay", "my")] // "malay" comes before "malayalam"
    [InlineData("Hungarian", "us")] // "hu" has no country pair
    [InlineData("ChineseSimplified", "us")] // no name contains it: "en"
    [InlineData("SerboCroatian", "hr")]
    [InlineData("Norwegian", "us")] // the first "norwegian" is "nb", which has no pair
    [InlineData("", "us")] // contained in the first name, "abkhaz", which has no pair
    public void CountryComesFromTheFirstNameContainingTheLanguage(string language, string country)
    {
        Assert.Equal(country, RegionHelper.GetCountryCodeByLang(language));
    }

    [Fact]
    public void LowerCasingDoesNotDependOnTheMachinesCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            // Under tr-TR a culture-sensitive lower-casing turns "I" into a dotless "ı", so
            // "INDONESIAN" would match no name and end as "us" instead of "id".
            Assert.Equal("id", RegionHelper.GetCountryCodeByLang("INDONESIAN"));
        }
        finally
        {
            // Restored even when the assertion fails, so the Turkish culture does not leak into
            // later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TablesHaveTheirFullLengthAndParallelNamesAndCodes()
    {
        Assert.Equal(104, RegionHelper.ListCountryCode.Count);
        // ListLang and ListLangCode are read by a common index, so an entry added to or removed
        // from one needs the same change in the other.
        Assert.Equal(182, RegionHelper.ListLang.Count);
        Assert.Equal(182, RegionHelper.ListLangCode.Count);
        Assert.Equal(27, RegionHelper.ListEUCountryCode.Count);
        Assert.Equal(new[] { "no", "is", "li" }, RegionHelper.ListEEACountryCode);
        // A name with a non-ASCII letter still has to line up with its code. A shift anywhere
        // before it would give another code.
        Assert.Equal("mi", RegionHelper.ListLangCode[RegionHelper.ListLang.ToList().IndexOf("mäori")]);
        Assert.Equal("za", RegionHelper.ListLangCode[^1]);
    }

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("zh-Hans-CN", "Chinese")]
    [InlineData("de", "German")]
    [InlineData("pt-BR", "Portuguese")]
    public void DeviceLanguageIsTheCulturesLanguageNameWithoutRegion(string culture, string name)
    {
        Assert.Equal(name, RegionHelper.DeviceLanguageName(new CultureInfo(culture)));
    }

    [Fact]
    public void InvariantMachineLanguageFallsBackToTheDefaultCountry()
    {
        Assert.Equal("", RegionHelper.DeviceLanguageName(CultureInfo.InvariantCulture));
        // The empty name matches the first entry, which has no country pair, hence the default.
        Assert.Equal("us", RegionHelper.GetCountryCodeByLang(RegionHelper.DeviceLanguageName(CultureInfo.InvariantCulture)));
    }
}
