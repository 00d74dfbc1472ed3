/*
 * Checks what belongs to the collection screen as a whole: which panel or carousel a tab shows,
 * what survives closing and reopening, the dots on the tabs, the limit on the unlock wait and the
 * order of the characters. The tests set up the player data through CollectionBed, open the screen
 * and switch tabs as a player would. Two helpers at the end read the state that several checks
 * share: Dots collects the lit badges by category, and AssertShown compares both panels and the
 * carousels in one go, so something left visible from the last tab is noticed.
 */
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection;
using Fruitfall.Screens.Collection.Boosters;
using Fruitfall.Screens.Collection.Characters;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class CollectionScreenTests
{
    [Fact]
    public void TheFirstOpeningShowsTheCharactersAndATabShowsOnlyItsOwnPanelOrCarouselWithItsTitleAndCount()
    {
        using var bed = new CollectionBed();
        var collection = bed.OpenFromRun();
        var view = collection.View;
        Assert.Equal(ItemCategory.ItemCharacter, collection.CurrentSelectedCategory);
        // The count is owned over total: a new player has one character of six, one background of
        // four and no booster of six.
        Assert.Equal(("Characters", "1/6"), (view.txtTitleName.Text, view.txtNumberUnlocked.Text));
        AssertShown(view, character: true, booster: false, carousel: null);
        // Kept across the tab change, so that the same tab can be seen to take its selected colour
        // now and to lose it once Backgrounds is chosen.
        var tab = view.categoryAdapter.GetPresenters().Single(p => p.Model?.CategoryItemRecord.Id == ItemCategory.ItemCharacter);
        Assert.Equal(tab.View.sprCatSelected, tab.View.Background.Color);

        bed.ChooseTab(ItemCategory.ItemBackground);
        Assert.Equal(("Backgrounds", "1/4"), (view.txtTitleName.Text, view.txtNumberUnlocked.Text));
        AssertShown(view, character: false, booster: false, carousel: ItemCategory.ItemBackground);
        Assert.Equal(tab.View.sprCatNormal, tab.View.Background.Color);

        bed.ChooseTab(ItemCategory.ItemBooster);
        Assert.Equal(("Boosters", "0/6"), (view.txtTitleName.Text, view.txtNumberUnlocked.Text));
        AssertShown(view, character: false, booster: true, carousel: null);
    }

    [Fact]
    public void ReopeningKeepsTheLastTabAndTheBoosterPanelsMode()
    {
        using var bed = new CollectionBed();
        // The equip button is shown only for an owned booster, and it is the way into the slot
        // editor.
        bed.Inventory.UpdateStatusItemData("BombMove", PaviskItemData.Status.Owned);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        bed.Tap(bed.BoosterCell("BombMove").btnBooster);
        bed.Tap(collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View.btnEquip);
        bed.BackHome();
        // The screen is reopened by another way than before, yet the presenter from the first
        // opening is read below: tab and panel mode live on in it.
        bed.OpenFromTabBar();

        Assert.Equal(ItemCategory.ItemBooster, collection.CurrentSelectedCategory);
        AssertShown(collection.View, character: false, booster: true, carousel: null);
        Assert.Equal(ToggleBoosterItem.Slot, collection.BoosterItemControlPresenter.CurrentToggleBoosterItem);
        Assert.Equal(1f, collection.BoosterItemControlPresenter.BoosterSlotItemControlPresenter!.View.canvasGroup.Alpha);
        // A new slot editor at every opening: the first slot is the chosen one again.
        Assert.Equal(0, collection.BoosterItemControlPresenter.BoosterSlotItemControlPresenter.CurrentSelectedIndex);
    }

    [Fact]
    public void ATabsDotLightsWhenSomethingThereCanBeUnlockedUpgradedOrBoughtAndNotForWhatIsOwned()
    {
        using var bed = new CollectionBed();
        // The ad skin can always be had; the owned default items never light a dot.
        bed.Inventory.UpdateStatusItemData("item_fruit_3", PaviskItemData.Status.Owned);
        var collection = bed.OpenFromRun();
        // Backgrounds is lit although the test has given nothing, so that dot does not depend on
        // the gifts below.
        Assert.Equal(new Dictionary<string, bool>
        {
            [ItemCategory.ItemSkin] = false, [ItemCategory.ItemBackground] = true, [ItemCategory.ItemCharacter] = false, [ItemCategory.ItemBooster] = false,
        }, Dots(collection));

        // Each gift is meant for one dark tab: 10 shards unlock the Knife, coins buy a skin, and
        // 20 shards pay for the monkey's level 2.
        bed.Give("shard_KnifeMove", 10);
        bed.Give("Coin", 500);
        bed.Give("shard_character_monkey", 20);
        bed.ChooseTab(ItemCategory.ItemBooster);
        Assert.Equal(new Dictionary<string, bool>
        {
            [ItemCategory.ItemSkin] = true, [ItemCategory.ItemBackground] = true, [ItemCategory.ItemCharacter] = true, [ItemCategory.ItemBooster] = true,
        }, Dots(collection));
    }

    [Fact]
    public void ACarouselComingToRestWhileTheScreenIsClosedChangesNothing()
    {
        using var bed = new CollectionBed();
        // The second background must be owned; otherwise the choice could stay unchanged just
        // because it is locked.
        bed.Inventory.UpdateStatusItemData("background_2", PaviskItemData.Status.Owned);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBackground);
        var carousel = bed.Carousel(ItemCategory.ItemBackground);
        bed.BackHome();
        Assert.False(collection.IsShowing);
        // Closing the screen may leave the carousel inactive, so it is switched on by hand to let
        // it scroll and come to rest. Only the closed screen is then left to keep the choice at
        // background_1.
        carousel.GameObject.SetActive(true);
        carousel.ScrollToIndex(1, animate: false);
        bed.Menus.Step(20);

        Assert.Equal("background_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
    }

    [Fact]
    public void TheUnlockWaitsForTheLockAtMostThreeSecondsThenGoesOnWithAWarning()
    {
        using var bed = new CollectionBed();
        bed.Give("shard_BombMove", 10);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        bed.Tap(bed.BoosterCell("BombMove").btnBooster);
        var preview = collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View;
        // With frames at 0 no frame runs after the release, so the lock is hidden before its
        // animation can get anywhere.
        bed.Tap(preview.btnUnlock, frames: 0);
        // A lock that stops playing (its object hidden) never completes its animation.
        preview.lockIcon.GameObject.SetActive(false);
        // Two seconds in, the unlock must still be waiting. The 90 steps allowed next bring the
        // total to 210, which leaves half a second beyond the limit of three.
        bed.Menus.Step(60 * 2);
        Assert.IsNotType<BoosterUnlockPopupPresenter>(bed.Menus.Active);
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is BoosterUnlockPopupPresenter, 90), "the unlock waited longer than 3 s");

        Assert.Contains(BoosterPreviewItemPresenter.UnlockAnimationTimeoutWarning, bed.Menus.Warnings());
    }

    [Fact]
    public void CharactersAreOrderedOwnedFirstThenByLevelThenByRarity()
    {
        using var bed = new CollectionBed();
        // Levels and owned states are set before the opening, so the grid is sorted from them when
        // it is first shown.
        var characters = bed.Menus.Resolve<Fruitfall.Gameplay.Characters.GameplayCharacterStateDataController>();
        // Owned: the monkey at 3, the cat (rare) and the fish (common) at 2. The owl (legendary) is locked at 1.
        foreach (var (id, level) in new[] { ("character_monkey", 3), ("character_cat", 2), ("character_fish", 2) })
        {
            bed.Inventory.UpdateStatusItemData(id, PaviskItemData.Status.Owned);
            characters.GetCharacterData(id).Level = level;
        }
        var collection = bed.OpenFromRun();

        // Levels rise within a group: fish and cat at 2 come before the monkey at 3. Fish and cat
        // tie on level, so the common one precedes the rare one, and the locked three follow
        // although their level is lower.
        Assert.Equal(["character_fish", "character_cat", "character_monkey", "character_panda", "character_fox", "character_owl"],
            collection.CharacterItemControlPresenter.CharacterCollectionItemModels.Select(m => m.CharacterRecord.Id));
    }

    /// <summary>
    /// Tabs without a model are left out, since they have no category id to serve as key.
    /// </summary>
    private static Dictionary<string, bool> Dots(CollectionScreenPresenter collection) =>
        collection.View.categoryAdapter.GetPresenters().Where(p => p.Model != null)
            .ToDictionary(p => p.Model!.CategoryItemRecord.Id, p => p.View.badgeNotifyView.IsLit);

    /// <summary>
    /// The two panels are hidden by their canvas group, so alpha and raycast blocking must change
    /// together; a panel at alpha 0 that still blocked would swallow taps. Carousels are switched
    /// by their active state instead, and a null name means that none may be active.
    /// </summary>
    private static void AssertShown(CollectionScreenView view, bool character, bool booster, string? carousel)
    {
        Assert.Equal((character ? 1f : 0f, character), (view.characterItemControlView.canvasGroup.Alpha, view.characterItemControlView.canvasGroup.BlocksRaycasts));
        Assert.Equal((booster ? 1f : 0f, booster), (view.boosterItemControlView.canvasGroupList[0].Alpha, view.boosterItemControlView.canvasGroupList[0].BlocksRaycasts));
        Assert.Equal(carousel == null ? [] : [carousel], view.collectionItemControllers.Where(c => c.GameObject.ActiveSelf).Select(c => c.categoryId));
    }
}
