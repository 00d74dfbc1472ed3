/*
 * Checks that saved music and sound volumes end up between 0 and 1, both when a raw number is
 * loaded from edited user data and when the same number is assigned to a loaded setting.
 */
using Fruitfall.Framework.Config;
using Fruitfall.Framework.UserData;
using Fruitfall.Tests.Framework.UserData;

namespace Fruitfall.Tests.Framework.Config;

public sealed class SoundSettingTests : IDisposable
{
    private readonly UserDataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The quoted rows store JSON strings, since JSON has no number literal for these values. NaN
    /// must become 1, not 0.
    /// </summary>
    [Theory]
    [InlineData("-0.5", 0f)]
    [InlineData("7", 1f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("\"NaN\"", 1f)]
    [InlineData("\"-Infinity\"", 0f)]
    public async Task VolumesStayBetweenZeroAndOneWhetherReadOrSet(string stored, float expected)
    {
        _data.Edit(BaseHandleUserDataServices.KeyOf(typeof(SoundSetting)), "{\"MusicValue\":" + stored + ",\"SoundValue\":" + stored + "}");

        var setting = await _data.Reopen().Load<SoundSetting>();

        Assert.Equal((expected, expected), (setting.MusicValue.Value, setting.SoundValue.Value));
        // The JSON quotes are trimmed so that NaN and -Infinity parse as floats.
        setting.SoundValue.Value = float.Parse(stored.Trim('"'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, setting.SoundValue.Value);
    }
}
