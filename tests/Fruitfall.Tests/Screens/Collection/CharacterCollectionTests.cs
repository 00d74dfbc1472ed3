/*
 * Checks the character tab of the collection from shards to play: unlock, upgrade, equip, and the
 * celebration popup that follows an unlock. Most tests fill the purse through CollectionBed, open
 * the collection from the run, tap a cell in the grid and then work the buttons of the preview
 * beside it. An unlock has two stages, first the payment and the owned state, then the popup after
 * the lock animation, so many checks depend on how many frames have been stepped. Signals are
 * subscribed to before the taps that raise them, and each test boots a game of its own.
 */
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Collection;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class CharacterCollectionTests
{
    /// <summary>
    /// The shard currency of a character is "shard_" followed by this id, and its price to unlock
    /// is 10.
    /// </summary>
    private const string Fish = "character_fish";

    [Fact]
    public void ShardsUnlockACharacterAtItsTablePriceAndItsPopupComesAfterTheLockOpens()
    {
        using var bed = new CollectionBed();
        bed.Give("shard_character_fish", 14);
        var collection = bed.OpenFromRun();
        // Taken before a character is chosen: the same view is filled anew by the tap on a cell,
        // so it can be kept for the whole test.
        var preview = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View;
        var cell = bed.CharacterCell(Fish);
        Assert.Equal("14/10", cell.txtShardInfo.Text);
        Assert.True(cell.objLocked.ActiveSelf);
        bed.Tap(cell.btnCharacter);
        // A tap on a locked character already makes it the selected one for the preview; owning or
        // equipping it is not needed.
        Assert.Equal(Fish, bed.Menus.Resolve<GameplayCharacterStateDataController>().CurrentSelectedCharacterId);
        Assert.True(preview.btnUnlock.GameObject.ActiveSelf && preview.blurBg.GameObject.ActiveSelf && preview.lockIcon.GameObject.ActiveSelf);
        Assert.False(preview.btnEquip.GameObject.ActiveSelf || preview.btnUpgrade.GameObject.ActiveSelf);
        Assert.False(CollectionStyle.IsGrey(preview.btnUnlock));

        bed.Tap(preview.btnUnlock);
        // Only a few frames have passed since the tap, and the collection is still active. Payment
        // (14 - 10 = 4), status and level 1 are therefore settled before the popup appears.
        Assert.Equal(4, bed.Inventory.GetCurrencyValue("shard_character_fish"));
        Assert.Equal(PaviskItemData.Status.Owned, bed.Inventory.GetItemData(Fish).CurrentStatus);
        Assert.Equal(1, bed.Menus.Resolve<GameplayCharacterStateDataController>().GetCharacterData(Fish).Level);
        Assert.Same(collection, bed.Menus.Active);
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is CharacterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 60 * 3 + 30), "no unlock popup within 3 s");
        // The popup also comes when the wait for the lock runs out, but then with this warning.
        // Its absence shows that the animation really ended.
        Assert.DoesNotContain(CharacterPreviewItemPresenterWarning, bed.Menus.Warnings());

        var popup = ((CharacterUnlockPopupPresenter)bed.Menus.Active!).View;
        Assert.True(popup.itemSkeletonGraphic.GameObject.ActiveSelf && popup.rarityTextImage.GameObject.ActiveSelf && !popup.itemPreviewImage.GameObject.ActiveSelf);
        Assert.Equal(SkeletonGraphic.IdleAnimation, popup.itemSkeletonGraphic.Current?.Name);
        Assert.Equal(("", "Unlock new character", "Common"), (popup.itemName.Text, popup.itemTypeText.Text, popup.rarityName.Text));
        // One lit star stands for level 1.
        Assert.Equal(1, popup.starItemController.starItemViewList.Count(s => s.IsOn));
        Assert.True(preview.btnEquip.GameObject.ActiveSelf && preview.btnUpgrade.GameObject.ActiveSelf && !preview.btnUnlock.GameObject.ActiveSelf);
        // Owned characters come first: the fish is now second, after the monkey.
        Assert.Equal(["character_monkey", Fish], collection.CharacterItemControlPresenter.CharacterCollectionItemModels.Take(2).Select(m => m.CharacterRecord.Id));

        bed.ContinueUnlockPopup();
        Assert.Same(collection, bed.Menus.Active);
    }

    [Fact]
    public void ADoubleTapOnUnlockSpendsOnceAndOpensOnePopup()
    {
        using var bed = new CollectionBed();
        // Enough for two unlocks at 10, so a second payment would go through and leave 5 instead
        // of 15. With fewer than 20 shards the purse itself would hide the mistake.
        bed.Give("shard_character_fish", 25);
        var collection = bed.OpenFromRun();
        bed.Tap(bed.CharacterCell(Fish).btnCharacter);
        var unlock = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View.btnUnlock;
        var opened = 0;
        // Counts only the character popup, since the signal carries whatever popup was shown.
        bed.Menus.Signals.Subscribe<PopupShowedSignal>(s => opened += s.ScreenPresenter is CharacterUnlockPopupPresenter ? 1 : 0);
        // No frame runs between the two clicks, so the second arrives before the views have had a
        // frame to react to the first.
        unlock.Click();
        unlock.Click();
        // 240 steps outlast the three seconds the unlock may wait for its lock, so a late second
        // popup would still be counted.
        bed.Menus.Step(60 * 4);

        Assert.Equal(15, bed.Inventory.GetCurrencyValue("shard_character_fish"));
        Assert.Equal(1, opened);
    }

    [Fact]
    public void AGreyUnlockWithTooFewShardsChangesNothingAndSaysTheShardsAreShort()
    {
        using var bed = new CollectionBed();
        bed.Give("shard_character_fish", 5);
        var shortages = new List<string>();
        bed.Menus.Signals.Subscribe<OnNotEnoughCurrencySignal>(s => shortages.Add(s.Id));
        var collection = bed.OpenFromRun();
        bed.Tap(bed.CharacterCell(Fish).btnCharacter);
        var preview = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View;
        // Grey is only a look here. The button must stay interactable, or the tap could not report
        // the missing shards.
        Assert.True(CollectionStyle.IsGrey(preview.btnUnlock) && preview.btnUnlock.Interactable);
        Assert.Equal("5/10", preview.txtUpgradeInfo.Text);
        bed.Tap(preview.btnUnlock);
        // Waits as long as a real unlock could take, so that a popup that comes late would be
        // caught by the last check.
        bed.Menus.Step(60 * 4);

        Assert.Equal(["shard_character_fish"], shortages);
        Assert.Equal(5, bed.Inventory.GetCurrencyValue("shard_character_fish"));
        Assert.NotEqual(PaviskItemData.Status.Owned, bed.Inventory.GetItemData(Fish).CurrentStatus);
        Assert.IsNotType<CharacterUnlockPopupPresenter>(bed.Menus.Active);
    }

    [Fact]
    public void UpgradesPayTheNextLevelsPriceUpToLevelFiveWhereTheButtonReadsMax()
    {
        using var bed = new CollectionBed();
        // Levels 2 to 5 of the monkey cost 20, 40, 80 and 150 shards; a spare 5 stay.
        bed.Give("shard_character_monkey", 295);
        var collection = bed.OpenFromRun();
        var presenter = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter;
        var preview = presenter.View;
        var characters = bed.Menus.Resolve<GameplayCharacterStateDataController>();
        for (var level = 2; level <= 5; level++)
        {
            // At the top of each round the character is one level below the loop's value: the
            // first round starts at level 1 and pays 20 for level 2.
            Assert.True(preview.btnUpgrade.Interactable && !CollectionStyle.IsGrey(preview.btnUpgrade), "level " + (level - 1) + " cannot be upgraded");
            // Two taps at once are one upgrade.
            preview.btnUpgrade.Click();
            preview.btnUpgrade.Click();
            bed.Menus.Step(60);
            Assert.Equal(level, characters.GetCharacterData("character_monkey").Level);
        }

        Assert.Equal(5, bed.Inventory.GetCurrencyValue("shard_character_monkey"));
        Assert.Equal(("MAX", "MAX"), (preview.txtUpgrade.Text, presenter.GetAbilityInfo(true)));
        Assert.False(preview.btnUpgrade.Interactable);
        Assert.Equal(5, preview.starItemController.starItemViewList.Count(s => s.IsOn));
        // At the last level a click must cost nothing. The five spare shards make this visible, as
        // an empty purse could not go down.
        preview.btnUpgrade.Click();
        bed.Menus.Step(5);
        Assert.Equal(5, bed.Inventory.GetCurrencyValue("shard_character_monkey"));
    }

    [Fact]
    public void AnEquippedCharacterIsTheOneTheNextRunPlaysWith()
    {
        using var bed = new CollectionBed();
        // Exactly the price, so the unlock leaves nothing over.
        bed.Give("shard_character_fish", 10);
        var collection = bed.OpenFromRun();
        var preview = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View;
        bed.Tap(bed.CharacterCell(Fish).btnCharacter);
        bed.Tap(preview.btnUnlock);
        // The popup has to be closed first: Tap presses at a screen point and fails when something
        // else lies over the button.
        bed.ContinueUnlockPopup();
        bed.Tap(preview.btnEquip);

        // Equipping is checked in three places: the stored choice that the next run reads, the
        // preview's button, and the cells, where the mark leaves the monkey.
        Assert.Equal(Fish, bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter));
        Assert.Equal("Equipped", preview.txtEquip.Text);
        Assert.False(preview.btnEquip.Interactable);
        var fishCell = bed.CharacterCell(Fish);
        Assert.True(fishCell.objEquipped.ActiveSelf && !fishCell.objSelected.ActiveSelf);
        Assert.False(bed.CharacterCell("character_monkey").objEquipped.ActiveSelf);

        var home = bed.BackHome();
        bed.Tap(home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.HighestScore).BtnUnlocked);
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the run did not start");
        bed.Menus.Step(5);
        // Looks at the figure built in the run and not at the stored id, to prove that the choice
        // reached the play field. The prefix match allows for anything appended to the object's
        // name.
        var figure = bed.Menus.ResolveInMain<CharacterAnimationHelper>().CurrentCharacterView!.Transform.Children.Select(c => c.GameObject.Name).ToList();
        Assert.Contains(figure, name => name.StartsWith(Fish, StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingTheCollectionWhileTheLockOpensKeepsTheUnlockAndTheCelebrationComesOverHome()
    {
        using var bed = new CollectionBed();
        bed.Give("shard_character_fish", 10);
        var collection = bed.OpenFromRun();
        bed.Tap(bed.CharacterCell(Fish).btnCharacter);
        bed.Tap(collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View.btnUnlock);
        // Goes back a few frames after the tap, while the lock is still playing. The shards are
        // already paid, so the unlock must be completed without the collection on screen.
        var home = bed.BackHome();
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is CharacterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 60 * 4), "no unlock popup");
        bed.Menus.Step(30);
        // ContinueUnlockPopup cannot be used, because it waits for the collection to return; here
        // home lies under the popup.
        bed.Tap(((CharacterUnlockPopupPresenter)bed.Menus.Active!).View.continueButton);
        bed.Menus.Step(30);

        Assert.Same(home, bed.Menus.Active);
        Assert.Equal(PaviskItemData.Status.Owned, bed.Inventory.GetItemData(Fish).CurrentStatus);
        Assert.Equal(0, bed.Inventory.GetCurrencyValue("shard_character_fish"));
        Assert.Empty(bed.Menus.Errors());
    }

    /// <summary>
    /// Both states of the tutorial step run through the same path: closed after the step is done,
    /// the popup leads to the collection; before that, it leaves the player on home.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheCharacterPopupOpensTheCollectionOnceTheFirstUnlockTutorialIsBehind(bool tutorialDone)
    {
        using var bed = new CollectionBed();
        if (tutorialDone) bed.Menus.Resolve<PaviskFTUEDataController>().CompleteStep(CharacterUnlockPopupPresenter.FirstUnlockCharacterStep);
        var home = bed.Menus.Open<Fruitfall.Screens.Home.HomeScreenPresenter>();
        // Opens the popup by itself with a hand-made model. Nothing is bought, so the result
        // depends only on the tutorial step and the screen below.
        bed.Menus.Screens.OpenScreen<CharacterUnlockPopupPresenter, UnlockItemPopupModel>(new UnlockItemPopupModel { itemId = Fish, itemLevel = 1 });
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is CharacterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }));
        bed.Menus.Step(30);
        bed.Tap(((CharacterUnlockPopupPresenter)bed.Menus.Active!).View.continueButton);
        bed.Menus.Step(60);

        Assert.Equal(tutorialDone ? typeof(CollectionScreenPresenter) : home.GetType(), bed.Menus.Active?.GetType());
    }

    /// <summary>
    /// Refers to the presenter's own constant, so a reworded warning cannot make the check above
    /// pass by no longer matching.
    /// </summary>
    private const string CharacterPreviewItemPresenterWarning = Fruitfall.Screens.Collection.Characters.CharacterPreviewItemPresenter.UnlockAnimationTimeoutWarning;
}
