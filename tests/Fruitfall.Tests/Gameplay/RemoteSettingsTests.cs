/*
 * Starts a game with chosen remote values, or with none, and checks what the settings object
 * reports and how it changes the inventory. Values pass from the fixture's dictionary into the
 * settings; the default item and background are then owned and selected, unless the player owns
 * the default already. The drop restriction is covered twice, as the text that is kept and as the
 * rule parsed from it.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Gameplay;

public class RemoteSettingsTests
{
    [Fact]
    public void WithoutAFetchTheWaitEndsAndEverySettingTakesItsDefault()
    {
        // No fetch arrives, so the settings give up after 10 s, as the warning checked at the end
        // shows, and fall back to their defaults.
        using var game = new GameplayFixture(isFetched: false);
        var log = game.Log;
        var settings = game.Resolve<RemoteConfigHelper>();
        var inventory = game.Resolve<PaviskInventoryDataController>();

        Assert.True(settings.EnableHomeBanner);
        Assert.False(settings.EnableFloatingText);
        Assert.True(settings.EnableDropItemInterAds);
        Assert.True(settings.EnableReachNewItemPopup);
        Assert.Equal(1.5f, settings.MergeItemScale);
        Assert.Equal("", settings.RestrictDropItem);
        Assert.Equal(RemoteConfigHelper.DefaultGameModeUnlockScores, settings.GameModeUnlockScores);
        Assert.Equal("item_fruit_1", inventory.GetCurrentItemSelected("Item"));
        Assert.Equal("background_1", inventory.GetCurrentItemSelected("Background"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("background_1").CurrentStatus);
        Assert.Contains(log.Messages(LogSeverity.Warning), m => m.Contains("not fetched within 10 s", StringComparison.Ordinal));
    }

    [Fact]
    public void FetchedValuesReplaceTheDefaultsAndNameTheDefaultItems()
    {
        using var game = new GameplayFixture(new Dictionary<string, string>
        {
            [RemoteConfigHelper.EnableHomeBannerKey] = "false",
            [RemoteConfigHelper.EnableFloatingTextKey] = "True",
            [RemoteConfigHelper.EnableDropItemInterAdsKey] = "maybe",
            [RemoteConfigHelper.MergeItemScaleKey] = "1.25",
            [RemoteConfigHelper.RestrictDropItemKey] = "lite:1.5",
            [RemoteConfigHelper.DefaultItemKey] = "item_fruit_3",
            [RemoteConfigHelper.DefaultBackgroundKey] = "background_2",
        });
        var settings = game.Resolve<RemoteConfigHelper>();
        var inventory = game.Resolve<PaviskInventoryDataController>();

        Assert.False(settings.EnableHomeBanner);
        Assert.True(settings.EnableFloatingText);
        // The text "maybe" is no boolean and reads as false, not as the default, which is true.
        Assert.False(settings.EnableDropItemInterAds);
        // This key is missing from the fetched values, so its default of true stands.
        Assert.True(settings.EnableReachNewItemPopup);
        Assert.Equal(1.25f, settings.MergeItemScale);
        Assert.Equal("lite:1.5", settings.RestrictDropItem);
        Assert.Equal("item_fruit_3", inventory.GetCurrentItemSelected("Item"));
        Assert.Equal("background_2", inventory.GetCurrentItemSelected("Background"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("item_fruit_3").CurrentStatus);
    }

    /// <summary>
    /// In these cases only the lower-case word lite followed by one part has its cooldown checked.
    /// An unreadable or empty cooldown clears the setting; the other texts pass through as they
    /// came, even lite:1:2 with its three parts.
    /// </summary>
    [Theory]
    [InlineData("lite:soon", "")]
    [InlineData("lite:", "")]
    [InlineData("lite", "lite")]
    [InlineData("strict", "strict")]
    [InlineData("Lite:abc", "Lite:abc")]
    [InlineData("lite:1:2", "lite:1:2")]
    public void AnUnreadableLiteCooldownMeansNoRestriction(string remote, string expected)
    {
        using var game = new GameplayFixture(new Dictionary<string, string> { [RemoteConfigHelper.RestrictDropItemKey] = remote });
        var log = game.Log;

        Assert.Equal(expected, game.Resolve<RemoteConfigHelper>().RestrictDropItem);
        // The warning must appear exactly when the text was cleared, so the other cases also prove
        // that it is not logged for them.
        Assert.Equal(expected.Length == 0, log.Messages(LogSeverity.Warning).Any(m => m.StartsWith("The remote value restrict_drop_item = \"" + remote + "\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADefaultItemAlreadyOwnedKeepsThePlayersChoice()
    {
        // The player's choice has to exist before the settings are applied. Owning item_fruit_1,
        // the default, is what keeps them from selecting it over item_fruit_2.
        using var game = new GameplayFixture(beforeSettings: g =>
        {
            var inventory = g.Resolve<PaviskInventoryDataController>();
            inventory.UpdateStatusItemData("item_fruit_1", PaviskItemData.Status.Owned);
            inventory.UpdateStatusItemData("item_fruit_2", PaviskItemData.Status.Owned);
            inventory.UpdateCurrentSelectedItem("Item", "item_fruit_2");
        });

        var inventory = game.Resolve<PaviskInventoryDataController>();
        Assert.Equal("item_fruit_2", inventory.GetCurrentItemSelected("Item"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("item_fruit_1").CurrentStatus);
    }

    /// <summary>
    /// The first part must be lite or strict in lower case. The number is used only for lite with
    /// exactly two parts, so strict:3 and lite:1:2 get 0 s. Other words still parse with success,
    /// as no restriction.
    /// </summary>
    [Theory]
    [InlineData("lite:1.5", DropRestrictionKind.Lite, 1.5f)]
    [InlineData("lite", DropRestrictionKind.Lite, 0f)]
    [InlineData("lite:1:2", DropRestrictionKind.Lite, 0f)]
    [InlineData("strict", DropRestrictionKind.Strict, 0f)]
    [InlineData("strict:3", DropRestrictionKind.Strict, 0f)]
    [InlineData("Lite:1.5", DropRestrictionKind.None, 0f)]
    [InlineData("lite1.5", DropRestrictionKind.None, 0f)]
    [InlineData("", DropRestrictionKind.None, 0f)]
    public void TheDropRuleIsReadFromItsTextByExactWords(string text, DropRestrictionKind kind, float seconds)
    {
        Assert.True(DropRestrictionRule.TryParse(text, out var rule));
        Assert.Equal(new DropRestrictionRule(kind, seconds), rule);
    }

    [Fact]
    public void TheDropRuleIsReadOnceWithTheSettingsAndAnUnreadableOneRestrictsNothing()
    {
        // Parsing fails for a cooldown that is no number, but the out value is still a usable
        // None.
        Assert.False(DropRestrictionRule.TryParse("lite:soon", out var unreadable));
        Assert.Equal(DropRestrictionRule.None, unreadable);

        using var game = new GameplayFixture(new Dictionary<string, string> { [RemoteConfigHelper.RestrictDropItemKey] = "lite:0.25" });
        Assert.Equal(new DropRestrictionRule(DropRestrictionKind.Lite, 0.25f), game.Resolve<RemoteConfigHelper>().RestrictDropRule);
    }
}
