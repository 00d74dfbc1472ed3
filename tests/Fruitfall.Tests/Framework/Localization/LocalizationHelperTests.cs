/*
 * Checks that a lookup returns a task already completed before it is awaited, and that its text is
 * the key.
 */
using Fruitfall.Framework.Localization;

namespace Fruitfall.Tests.Framework.Localization;

public class LocalizationHelperTests
{
    [Fact]
    public async Task LookupYieldsTheKeyWithoutWaiting()
    {
        var text = LocalizationHelper.GetLocalizationString("Notifications", "Come back, your fruits miss you!");

        Assert.True(text.IsCompletedSuccessfully);
        Assert.Equal("Come back, your fruits miss you!", await text);
    }
}
