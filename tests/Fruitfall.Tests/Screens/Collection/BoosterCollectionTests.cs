/*
 * Drives the booster tab of the collection screen through a booted game and checks unlocking,
 * upgrading, ability texts, the slot editor and the fallback for an unknown stored choice. Each
 * test boots its own CollectionBed, which is disposed at the end, so purse, levels and slots do
 * not carry over. Owned states, levels and stored choices are written into the player data before
 * the screen opens; then OpenFromRun, ChooseTab and BoosterCell lead to the cell or preview under
 * test. The checks read both the views and the data controllers behind them, because a tap has to
 * change the two together.
 */
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection.Boosters;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class BoosterCollectionTests
{
    /// <summary>
    /// One id serves three uses here: the inventory item, the "shard_" currency that pays for its
    /// unlock and upgrades, and a currency of its own that counts the uses left in a run.
    /// </summary>
    private const string Bomb = "BombMove";

    [Fact]
    public void ShardsUnlockABoosterAtItsTablePriceAndItsPopupShowsItsPicture()
    {
        using var bed = new CollectionBed();
        // Two more than the price of 10, so the remainder shows what was paid: 12 - 10 = 2, read
        // again below as "2/20" against the price of the next level.
        bed.Give("shard_BombMove", 12);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        var cell = bed.BoosterCell(Bomb);
        Assert.Equal("12/10", cell.txtShardInfo.Text);
        Assert.True(cell.objLocked.ActiveSelf && !cell.objChoose.ActiveSelf);
        bed.Tap(cell.btnBooster);
        var preview = collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View;
        Assert.Equal("Bomb", preview.txtName.Text);
        Assert.True(preview.btnUnlock.GameObject.ActiveSelf && preview.lockIcon.GameObject.ActiveSelf && !preview.btnEquip.GameObject.ActiveSelf);

        bed.Tap(preview.btnUnlock);
        // Shards and ownership are checked before the wait for the popup: the purchase is booked
        // while the lock still plays, not when its animation ends.
        Assert.Equal(2, bed.Inventory.GetCurrencyValue("shard_BombMove"));
        Assert.Equal(PaviskItemData.Status.Owned, bed.Inventory.GetItemData(Bomb).CurrentStatus);
        Assert.Equal(SkeletonGraphic.UnlockAnimation, preview.lockIcon.Current?.Name);
        // The limit is 210 steps, half a second at 60 a second beyond the three seconds that the
        // unlock may wait for the lock.
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is BoosterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 60 * 3 + 30), "no unlock popup within 3 s");
        // Tells the normal path from the timeout path, where the popup would also come but with
        // the animation unfinished.
        Assert.True(preview.lockIcon.Current!.IsComplete, "the popup came before the lock opened");
        var popup = ((BoosterUnlockPopupPresenter)bed.Menus.Active!).View;
        Assert.True(popup.itemPreviewImage.GameObject.ActiveSelf && !popup.itemSkeletonGraphic.GameObject.ActiveSelf && !popup.rarityTextImage.GameObject.ActiveSelf);
        Assert.Equal("booster_bomb_thumb", popup.itemPreviewImage.Sprite?.Name);
        Assert.Equal("Unlock new booster", popup.itemTypeText.Text);
        // Returns only once the collection is open again, so the buttons below are read after the
        // popup has gone.
        bed.ContinueUnlockPopup();
        Assert.True(preview.btnEquip.GameObject.ActiveSelf && preview.btnUpgrade.GameObject.ActiveSelf && !preview.lockIcon.GameObject.ActiveSelf);
        Assert.Equal("2/20", bed.BoosterCell(Bomb).txtShardInfo.Text);
    }

    [Fact]
    public void UpgradesPayTheNextLevelsPriceUpToTheLastLevelRowAndADoubleTapIsOneUpgrade()
    {
        using var bed = new CollectionBed();
        bed.Inventory.UpdateStatusItemData(Bomb, PaviskItemData.Status.Owned);
        // Exactly the sum of the four upgrades from level 1 to 5, the first of which costs 20. One
        // payment too many, or a wrong price, would break the zero checked after the loop.
        bed.Give("shard_BombMove", 290);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        bed.Tap(bed.BoosterCell(Bomb).btnBooster);
        var presenter = collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter;
        var boosters = bed.Menus.Resolve<GameplayBoosterStateDataController>();
        Assert.Equal("Blasts the fruits within 1.5 of it\n", presenter.GetAbilityInfo(false));
        for (var level = 2; level <= 5; level++)
        {
            // Click is called directly because Tap runs frames after the press; here both clicks
            // must fall in the same frame. The 60 steps that follow let the upgrade finish before
            // the level is read, and the next round starts from there.
            presenter.View.btnUpgrade.Click();
            presenter.View.btnUpgrade.Click();
            bed.Menus.Step(60);
            Assert.Equal(level, boosters.GetBoosterData(Bomb).Level);
        }

        Assert.Equal(0, bed.Inventory.GetCurrencyValue("shard_BombMove"));
        // At level 5 there is no next row to take a price or text from, so the labels show "MAX"
        // and "0" and the button is disabled.
        Assert.Equal(("MAX", "0", "MAX"), (presenter.View.txtUpgrade.Text, presenter.View.txtUpgradeInfo.Text, presenter.View.txtNextLevelAbility.Text));
        Assert.False(presenter.View.btnUpgrade.Interactable);
        Assert.Equal("Blasts the fruits within 2.5 of it\n", presenter.View.txtAbility.Text);
    }

    [Fact]
    public void ABoosterWithItsOwnTextsShowsTheFirstTwoRowsWhateverItsLevel()
    {
        using var bed = new CollectionBed();
        // Set before the screen opens. Level 4 lies well past the first two rows, so texts picked
        // by level would differ from the pair expected below.
        bed.Menus.Resolve<GameplayBoosterStateDataController>().GetBoosterData("RainbowMove").Level = 4;
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        bed.Tap(bed.BoosterCell("RainbowMove").btnBooster);
        var preview = collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View;

        Assert.Equal(("Merges with any fruit it touches", "A bigger rainbow that is easier to land"), (preview.txtAbility.Text, preview.txtNextLevelAbility.Text));
    }

    [Fact]
    public void TheSlotEditorPutsAnOwnedBoosterInTheChosenSlotAndTheRunsButtonUsesIt()
    {
        using var bed = new CollectionBed();
        bed.Inventory.UpdateStatusItemData(Bomb, PaviskItemData.Status.Owned);
        // One use of the booster, not a shard. The run at the end spends it, which takes the count
        // from 1 to 0.
        bed.Give(Bomb, 1);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);
        var panel = collection.BoosterItemControlPresenter;
        bed.Tap(bed.BoosterCell(Bomb).btnBooster);
        // With an owned booster that is in no slot, this button does not equip at once: it swaps
        // the preview for the slot editor, seen in the two alpha values below.
        bed.Tap(panel.BoosterPreviewItemPresenter.View.btnEquip);
        Assert.Equal(ToggleBoosterItem.Slot, panel.CurrentToggleBoosterItem);
        var editor = panel.BoosterSlotItemControlPresenter!;
        Assert.Equal((0f, 1f), (panel.BoosterPreviewItemPresenter.View.canvasGroup.Alpha, editor.View.canvasGroup.Alpha));
        var slots = editor.View.boosterSlotItemViews;
        Assert.Equal(["Knife", "Rainbow", "Shake"], slots.Select(s => s.txtBooster.Text));

        // The chosen slot is the target of the next tap on a booster cell, so the slot has to be
        // tapped first.
        bed.Tap(slots[1].btnSlot);
        Assert.Equal([false, true, false], slots.Select(s => s.objSelected.ActiveSelf));
        // A locked booster and one already in a slot stay where they are.
        bed.Tap(bed.BoosterCell("LightningMove").btnBooster);
        bed.Tap(bed.BoosterCell("ShakeMove").btnBooster);
        Assert.Equal(["KnifeMove", "RainbowMove", "ShakeMove"], bed.Menus.Resolve<GameplayBoosterStateDataController>().GetAllUsedBooster);
        // The Bomb is owned and in no slot, so it replaces the Rainbow in slot index 1 while the
        // neighbours keep their places.
        bed.Tap(bed.BoosterCell(Bomb).btnBooster);
        Assert.Equal(["KnifeMove", Bomb, "ShakeMove"], bed.Menus.Resolve<GameplayBoosterStateDataController>().GetAllUsedBooster);
        Assert.Equal("Bomb", slots[1].txtBooster.Text);
        Assert.True(bed.BoosterCell(Bomb).objChoose.ActiveSelf);
        // Now the first slot is the target, but the Bomb already sits in the second. The list must
        // stay as it was, so no booster fills two slots or moves by this tap.
        bed.Tap(slots[0].btnSlot);
        bed.Tap(bed.BoosterCell(Bomb).btnBooster);
        Assert.Equal(["KnifeMove", Bomb, "ShakeMove"], bed.Menus.Resolve<GameplayBoosterStateDataController>().GetAllUsedBooster);

        bed.Tap(editor.View.btnConfirm);
        Assert.Equal(ToggleBoosterItem.Preview, panel.CurrentToggleBoosterItem);
        Assert.Equal(("Equipped", false), (panel.BoosterPreviewItemPresenter.View.txtEquip.Text, panel.BoosterPreviewItemPresenter.View.btnEquip.Interactable));

        var home = bed.BackHome();
        bed.Tap(home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.HighestScore).BtnUnlocked);
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the run did not start");
        bed.Menus.Step(30);
        var run = (BaseGamePlayScreenPresenter)bed.Menus.Active!;
        // BoosterSlot.Second is the slot at index 1 of the editor, where the Bomb was put.
        var second = run.View.SpecialButtons.Single(b => b.BoosterSlot == BoosterSlot.Second);
        Assert.Equal(Bomb, second.Id);
        bed.Tap(second.Button);
        Assert.Equal(0, bed.Inventory.GetCurrencyValue(Bomb));
    }

    [Fact]
    public void AStoredBoosterChoiceTheTableDoesNotKnowIsLoggedAndThePreviewShowsTheFirstSlotsBooster()
    {
        using var bed = new CollectionBed();
        // Written before the opening, because the preview takes its first booster from this stored
        // choice. The unknown id must give a warning that names it and no error, with the first
        // slot's Knife shown instead.
        bed.Inventory.UpdateCurrentSelectedItem(ItemCategory.ItemBooster, "NoSuchMove");
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBooster);

        Assert.Equal("Knife", collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View.txtName.Text);
        Assert.Contains(bed.Menus.Warnings(), w => w.Contains("NoSuchMove", StringComparison.Ordinal));
        Assert.Empty(bed.Menus.Errors());
    }
}
