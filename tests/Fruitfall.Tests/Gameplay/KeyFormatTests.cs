/*
 * Pins the text formats of the gameplay helpers: hex colours to RGBA, seconds to clock texts, and
 * merge sounds by position. The cases are plain calls with no game started.
 */
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Tests.Gameplay;

public class KeyFormatTests
{
    [Theory]
    [InlineData("#FF8000")]
    [InlineData("ff8000")]
    [InlineData("  #ff8000#\t")]
    public void HexColoursReadAsOpaqueRgb(string text)
    {
        var color = ColorHelper.HexToColor(text);

        Assert.Equal(1f, color.R);
        // 80 in hex is 128, and 128 / 255 = 0.50196.
        Assert.Equal(0.50196f, color.G, 5);
        Assert.Equal(0f, color.B);
        Assert.Equal(1f, color.A);
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#FF800080")]
    [InlineData("")]
    public void HexColoursOfAnotherLengthAreRefused(string text)
    {
        Assert.Equal("Invalid hex color", Assert.Throws<InvalidOperationException>(() => ColorHelper.HexToColor(text)).Message);
    }

    [Fact]
    public void HexColoursWithANonHexPairFailToParse()
    {
        // Six characters pass the length check, so GG reaches the hex parsing and the exception
        // differs from the one for a wrong length.
        Assert.Throws<FormatException>(() => ColorHelper.HexToColor("#FFGG00"));
    }

    /// <summary>
    /// The mmss text drops whole hours, so 3725 s (1 h 2 min 5 s) reads 02:05. In hhmmss the hours
    /// run past 24. The ddhhmm text shows days, then total hours and minutes: 90,000 s is 1 day and
    /// also 25 hours.
    /// </summary>
    [Theory]
    [InlineData("mmss", 59, "00:59")]
    [InlineData("mmss", 3600, "00:00")]
    [InlineData("mmss", 3725, "02:05")]
    [InlineData("hhmmss", 3661, "01:01:01")]
    [InlineData("hhmmss", 90_000, "25:00:00")]
    [InlineData("hhmmss", 0, "00:00:00")]
    [InlineData("ddhhmm", 90_000, "01 25:00")]
    [InlineData("ddhhmm", 3_599, "00 00:59")]
    public void ClockTexts(string format, long seconds, string expected)
    {
        var text = format switch
        {
            "mmss" => FormatClockTime.ToFormattedTimeStringMMSS(seconds),
            "hhmmss" => FormatClockTime.ToFormattedTimeStringHHMMSS(seconds),
            _ => FormatClockTime.ToFormattedTimeStringDDMMSS(seconds),
        };

        Assert.Equal(expected, text);
    }

    [Fact]
    public void TheLargestTwoItemsShareTheLastMergeSound()
    {
        var sounds = SoundAddressableKey.SfxMerge;

        Assert.Equal(11, sounds.Count);
        Assert.Equal("sfx_merge_1", sounds[0]);
        Assert.Equal("sfx_merge_9", sounds[8]);
        Assert.Equal("sfx_merge_10", sounds[9]);
        // By the pattern of index + 1 this would be sound 11, but the names stop at 10.
        Assert.Equal("sfx_merge_10", sounds[10]);
    }
}
