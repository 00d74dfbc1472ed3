/*
 * Covers small helpers used around the board: filling ability descriptions from JSON parameters,
 * reading booster parameters for a level, choosing item icons and emojis for the selected skin,
 * and awaiting a tween as a task. The first three run against the packaged tables through a
 * GameplayFixture, so expected names and numbers come from those tables; the tween test needs only
 * a headless host with a scene.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tweens;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Gameplay;

public class GameplayHelperTests
{
    /// <summary>
    /// A placeholder with no matching parameter stays as written. BoosterName and ItemName can also
    /// be derived, from BoosterId and ItemId, and an ItemId may be a number or a numeric string.
    /// Filled-in text is not scanned again: {Text} becomes the literal {Multiplier} and stays so,
    /// while {{Multiplier}} loses only its inner pair and becomes {2}.
    /// </summary>
    [Theory]
    [InlineData("Every fruit scores x{Multiplier}", """{"Multiplier":1.5}""", "Every fruit scores x1.5")]
    [InlineData("{DropIntervalCount} drops, {SpawnRate}% {Missing}", """{"DropIntervalCount":20,"SpawnRate":30}""", "20 drops, 30% {Missing}")]
    [InlineData("A free {BoosterName}", """{"BoosterId":"BombMove"}""", "A free Bomb")]
    [InlineData("A free {BoosterName}", """{"BoosterName":"gift"}""", "A free gift")]
    [InlineData("A free {BoosterName}", "{}", "A free {BoosterName}")]
    [InlineData("More {ItemName}s", """{"ItemId":3}""", "More Grapes")]
    [InlineData("More {ItemName}s", """{"ItemId":"2"}""", "More Strawberrys")]
    [InlineData("{Text} stays {{Multiplier}}", """{"Text":"{Multiplier}","Multiplier":2}""", "{Multiplier} stays {2}")]
    public void DescriptionsTakeTheirParameters(string description, string parameters, string expected)
    {
        using var game = new GameplayFixture();

        Assert.Equal(expected, game.Make<AbilityDescriptionFormatter>().FormatDescription(description, parameters));
    }

    [Fact]
    public void DescriptionsNamingWhatTheTablesLackFailWithTheirCause()
    {
        using var game = new GameplayFixture();
        var formatter = game.Make<AbilityDescriptionFormatter>();

        // The exception type tells the causes apart: a booster id that is not known, an item id
        // with no row, and an item id that is not a number. An id that is present but wrong
        // therefore fails, whereas a missing one leaves the placeholder.
        Assert.Throws<InvalidDataException>(() => formatter.FormatDescription("{BoosterName}", """{"BoosterId":"SpoonMove"}"""));
        Assert.Throws<KeyNotFoundException>(() => formatter.FormatDescription("{ItemName}", """{"ItemId":40}"""));
        Assert.Throws<FormatException>(() => formatter.FormatDescription("{ItemName}", """{"ItemId":"big"}"""));
    }

    [Fact]
    public void BoosterParametersComeFromTheAskedLevelRow()
    {
        using var game = new GameplayFixture();
        var boosters = game.Make<BoosterAbilityHelper>();

        // Keys are compared exactly as the table spells them. Level 6 has no row, and asking for
        // it throws instead of falling back to the nearest level.
        Assert.Equal(new Dictionary<string, float> { ["Radious"] = 1.75f, ["Force"] = 50f }, boosters.GetAbilityData(2, "BombMove"));
        Assert.Throws<KeyNotFoundException>(() => boosters.GetAbilityData(6, "BombMove"));
    }

    [Fact]
    public void ItemAssetsFollowTheSelectedSkin()
    {
        using var game = new GameplayFixture();
        var icon = new Sprite(new Texture(4, 4, "icon"));
        var face = new Sprite(new Texture(4, 4, "face"));
        var skins = game.Resolve<MergeItemSkinListBlueprint>();
        var skin = game.Resolve<PaviskInventoryDataController>().GetCurrentItemSelected("Item")!;
        // The icon is registered under the address derived from the selected skin and level 4, so
        // the helper finds it only if it builds the same address.
        game.Catalog.Register(skins.GetAddressableIconName(skin, 4), () => icon);
        var emojis = game.Resolve<EmojiListBlueprint>();
        var onlyEntry = new EmojiListRecord { Id = "only", AddressableName = "emoji_only", Types = [EmojiType.Win] };
        // With the table cut down to one entry, the random choice has a single possible result and
        // the test does not depend on the seed.
        emojis.Clear();
        emojis.Add(onlyEntry.Id, onlyEntry);
        game.Catalog.Register("emoji_only", () => face);
        var items = game.Make<ItemHelper>();

        Assert.Same(icon, items.GetItemIconSprite(4));
        for (var i = 0; i < 5; i++) Assert.Same(face, items.GetRandomEmoji(EmojiType.Win));
        // No entry carries the Lose type now, and the helper answers with null instead of
        // throwing.
        Assert.Null(items.GetRandomEmoji(EmojiType.Lose));
    }

    [Fact]
    public void AnAwaitedTweenEndsWithItOrStopsWhereItIsOnCancellation()
    {
        using var host = new HeadlessHost { FrameDelta = 0.02 };
        host.Scenes.Register("Tweens", _ => { });
        host.Scenes.LoadScene("Tweens");
        float done = 0, stopped = 0;
        using var cancel = new CancellationTokenSource();
        Task finishing = null!, cancelled = null!;
        // Both tweens start within the same frame, so they run level until one is cancelled.
        InFrame.Run(host, () =>
        {
            finishing = Tween.To(() => done, v => done = v, 1f, 0.5f).ToTask(host.Tasks);
            cancelled = Tween.To(() => stopped, v => stopped = v, 1f, 0.5f).ToTask(host.Tasks, cancel.Token);
        });

        host.StepSeconds(0.2);
        cancel.Cancel();
        host.Step();
        // Cancelling ends the await normally: the task completes successfully and is not marked
        // cancelled, so awaiting code gets no exception.
        Assert.True(cancelled.IsCompletedSuccessfully);
        var whereItStopped = stopped;
        // The wide range allows for easing; it only has to show that the value was neither reset
        // to 0 nor pushed on to 1.
        Assert.InRange(whereItStopped, 0.1f, 0.9f);
        Assert.False(finishing.IsCompleted);

        // Together with the earlier steps this passes 0.6 s, beyond the 0.5 s length, so the
        // untouched tween must have reached exactly 1 while the cancelled one has not moved.
        host.StepSeconds(0.4);
        Assert.True(finishing.IsCompletedSuccessfully);
        Assert.Equal(1f, done);
        Assert.Equal(whereItStopped, stopped);
    }
}
