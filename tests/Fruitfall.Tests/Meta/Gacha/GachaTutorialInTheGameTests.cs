using Fruitfall.Meta.Gacha;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tests.App;
using Fruitfall.UI.Highlight;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Meta.Gacha;

/// <summary>The shipped tutorial's gacha rows in the booted game: each lights its target, and its pull grants the card it shows.</summary>
public sealed class GachaTutorialInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-gacha-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    private static void TapTarget(BootedGame game, string step, string target)
    {
        var tutorial = game.Resolve<PaviskFTUEController>();
        var overlay = game.Resolve<HighlightController>();
        game.StepUntil(() => tutorial.CurrentActiveStepId == step && overlay.ActiveHand.Count > 0, 6, "The step " + step + "'s hand");
        Assert.Equal(target, overlay.HighlightObjects[0].GameObject.Name);
        // The player taps once the screen has come in.
        game.StepSeconds(0.5);
        var button = overlay.HighlightObjects[0].GetComponentInChildren<Fruitfall.Engine.UI.Button>()!;
        TutorialInTheGameTests.TapOn(game, button);
        game.StepUntil(() => game.Resolve<PaviskFTUEDataController>().IsFinishedStep(step), 2, "The step " + step + " finished");
    }

    [Theory]
    [InlineData(false, "first_gacha", "CharacterPackButton", "first_gacha_character", "first_gacha_character_reward", "character_fish", "shard_character_fish")]
    [InlineData(true, "second_gacha", "BoosterPackButton", "first_gacha_booster", "first_gacha_booster_reward", "BombMove", "shard_BombMove")]
    public void EachGachaStepLightsItsTargetAndTheTutorialPullGrantsTheCardItShows(bool characterDone, string tabStep, string tab, string pullStep,
        string rewardStep, string item, string shards)
    {
        var done = new List<string> { "first_booster", "second_booster", "third_booster", "first_lose" };
        if (characterDone)
            done.AddRange(["first_gacha", "first_gacha_character", "first_gacha_character_reward", "first_gacha_character_category", "first_unlock_character", "first_equip_character"]);
        SavedRecords.Write(_folder, SavedRecords.Sessions(2), SavedRecords.FinishedSteps([.. done]), GachaInTheGameTests.Tickets(0));
        using var game = new BootedGame(_folder);
        var gacha = GachaInTheGameTests.OpenGacha(game);
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // Before the tutorial pull only the single pull may be tapped, and only for its pack.
        Assert.False(gacha.View.open10TimeButton.Interactable);

        TapTarget(game, tabStep, tab);
        Assert.Equal(characterDone ? GachaScreenBadgeVariable.BoosterPackId : GachaScreenBadgeVariable.CharacterPackId, gacha.currentGachaCategoryId);
        Assert.True(gacha.View.open1TimeButton.Interactable);
        var before = inventory.GetCurrencyValue(shards);

        TapTarget(game, pullStep, "PullOnceButton");
        game.StepUntil(() => game.ActiveScreen is GachaRewardScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 6, "The reward screen");
        var rewards = (GachaRewardScreenPresenter)game.ActiveScreen!;
        var card = Assert.Single(rewards.gachaItems);
        Assert.Equal((item, "Common", 0.25f), (card.ItemId, card.Rarity, card.AppearWaitTime));
        // The card shown is what was granted: the item's unlock price in its shards.
        Assert.Equal(before + card.Amount, inventory.GetCurrencyValue(shards));
        Assert.Equal(10, card.Amount);

        TapTarget(game, rewardStep, "ClaimButton");
        game.StepUntil(() => game.ActiveScreen is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The gacha again");
        game.StepSeconds(0.3);
        // The claim granted nothing more. After the character's pull the single pull waits for the next steps; after
        // the booster's, both tutorials are done and every pull is open.
        Assert.Equal(before + card.Amount, inventory.GetCurrencyValue(shards));
        Assert.Equal(characterDone, gacha.View.open1TimeButton.Interactable);
        Assert.Equal(characterDone, gacha.View.open10TimeButton.Interactable);
    }
}
