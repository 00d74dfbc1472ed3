/*
 * Plays the collection part of the tutorial in a booted game, from saved records that stand just
 * before it. TapTarget does one guided step: it waits for the hand, checks what is highlighted,
 * taps it and waits for the step to be stored as finished. The steps depend on each other, so the
 * calls must keep their order.
 */
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Tests.Screens.Shop;
using Fruitfall.Screens.TabBar;
using Fruitfall.Tests.App;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Tests.Screens.Collection;

/// <summary>The shipped tutorial's collection rows in the booted game: after the gacha's first card, the characters' tab, the unlock and the equip.</summary>
public sealed class CollectionTutorialInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-collection-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void AfterTheGachasFirstCardTheCollectionLeadsThroughTheCharactersTabItsUnlockAndItsEquip()
    {
        // With these steps finished, the characters' tab is the next one due. The ten fish shards
        // are what the gacha would have left, and they cover the unlock.
        SavedRecords.Write(_folder, SavedRecords.Sessions(2),
            SavedRecords.FinishedSteps("first_booster", "second_booster", "third_booster", "first_lose", "first_gacha", "first_gacha_character", "first_gacha_character_reward"),
            SavedRecords.Inventory(currencies: ("shard_character_fish", 10)));
        using var game = new BootedGame(_folder);
        game.UntilHome();
        game.StepSeconds(0.5);
        ShopInTheGameTests.TapTab(game, BottomNavigatorBarView.CollectionIndex);

        TapTarget(game, "first_gacha_character_category", "CharacterTab");
        // The player picks the character the gacha gave, whose shards now suffice; its Unlock button is lit.
        var panel = ((Fruitfall.Screens.Collection.CollectionScreenPresenter)game.ActiveScreen!).CharacterItemControlPresenter;
        // The model's place in the list is also its holder's index in the adapter, which leads to
        // the cell on screen.
        var index = panel.CharacterCollectionItemModels.FindIndex(m => m.CharacterRecord.Id == "character_fish");
        var cell = panel.View.characterCollectionItemAdapter.List.GetHolder(index)!.Root.GameObject
            .GetComponentInChildren<Fruitfall.Screens.Collection.Characters.CharacterCollectionItemView>(includeInactive: true)!;
        TutorialInTheGameTests.TapOn(game, cell.btnCharacter);
        TapTarget(game, "first_unlock_character", "UnlockButton");
        game.StepSeconds(3);
        // The unlock popup would lie over the Equip button, so it is continued if it is the active
        // screen after three seconds.
        if (game.ActiveScreen is Fruitfall.Screens.Collection.Unlock.CharacterUnlockPopupPresenter popup) popup.View.continueButton.Click();
        TapTarget(game, "first_equip_character", "EquipButton");

        Assert.Equal("character_fish", game.ResolveInMain<PaviskInventoryDataController>().GetCurrentItemSelected("Character"));
        Assert.False(game.Resolve<PaviskFTUEController>().ThereIsFTUEActive);
    }

    /// <summary>
    /// Both waits have limits, 6 seconds for the hand and 3 for the finish. The failure text names
    /// the current step and those waiting for their screen, which tells a step that never began
    /// from one that is stuck.
    /// </summary>
    private static void TapTarget(BootedGame game, string step, string target)
    {
        var tutorial = game.Resolve<PaviskFTUEController>();
        var overlay = game.Resolve<HighlightController>();
        game.StepUntil(() => tutorial.CurrentActiveStepId == step && overlay.ActiveHand.Count > 0, 6,
            "The step " + step + "'s hand (" + tutorial.CurrentActiveStepId + "; " + string.Join(",", tutorial.StepsWaitingForTheirScreen) + ")");
        // The name is checked before the tap, so a hand on the wrong widget fails here and not as
        // a later timeout.
        Assert.Equal(target, overlay.HighlightObjects[0].GameObject.Name);
        game.StepSeconds(0.5);
        var button = overlay.HighlightObjects[0].GetComponentInChildren<Fruitfall.Engine.UI.Button>()!;
        TutorialInTheGameTests.TapOn(game, button);
        game.StepUntil(() => game.Resolve<PaviskFTUEDataController>().IsFinishedStep(step), 3, "The step " + step + " finished");
    }
}
