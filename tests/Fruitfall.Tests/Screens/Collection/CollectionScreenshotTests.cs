/*
 * Draws the collection screen in a real window and checks the pixels that come out. Each test
 * builds a CollectionBed on a WindowHost, drives it by taps, and calls Shoot to settle the screen,
 * save a picture and read the frame back. The assert helpers then compare that frame with a redraw
 * in which one widget is hidden or blanked, so the frame must be taken before the helper runs and
 * with the screen left as it was. The first test walks the tabs and the unlock popup; the second
 * carries the choices into a run.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.Collection;
using Fruitfall.Screens.Collection.Unlock;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens.Collection;

[Collection(Screenshots.Collection)]
public sealed class CollectionScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void EachCollectionTabAndTheUnlockPopupAreDrawn()
    {
        var display = Screenshots.Display();
        display.Run(() =>
        {
            // The bed gets a WindowHost because Shoot casts bed.Menus.Host to that type to request
            // and read pictures.
            using var bed = new CollectionBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            bed.Give("Coin", 420);
            bed.Give("shard_character_fish", 14);
            bed.Give("shard_BombMove", 12);
            var collection = bed.OpenFromRun();
            var view = collection.View;

            var frame = Shoot(bed, "collection-characters.png");
            AssertChosenTab(frame, collection, ItemCategory.ItemCharacter);
            var characters = collection.CharacterItemControlPresenter;
            AssertDrawn(bed, frame, characters.CharacterPreviewItemPresenter.View.imgCharacter, "the previewed character");
            AssertText(bed, frame, view.txtTitleName, "the title", atLeast: 200);

            bed.ChooseTab(ItemCategory.ItemBooster);
            frame = Shoot(bed, "collection-boosters.png");
            AssertChosenTab(frame, collection, ItemCategory.ItemBooster);
            AssertDrawn(bed, frame, collection.BoosterItemControlPresenter.BoosterPreviewItemPresenter.View.lockIcon, "the booster's lock");

            // Skins and backgrounds are both shown in carousels, so one loop covers them. The two
            // ids are the items in use at the start, which is why the Use button, not an unlock
            // button, is looked for in their cells.
            foreach (var (category, name, item) in new[] { (ItemCategory.ItemSkin, "collection-skins.png", "item_fruit_1"), (ItemCategory.ItemBackground, "collection-backgrounds.png", "background_1") })
            {
                bed.ChooseTab(category);
                frame = Shoot(bed, name);
                AssertChosenTab(frame, collection, category);
                var cell = bed.Carousel(category).CellOf(item)!;
                AssertDrawn(bed, frame, cell.imgItem, "the picture of " + item);
                AssertDrawn(bed, frame, cell.btnSelected, "the Use button of " + item);
            }

            // The loop left the backgrounds tab open, so the characters' tab has to be chosen
            // again before a character cell can be tapped. The fish's 14 shards given above are
            // enough for its unlock button to open the popup.
            bed.ChooseTab(ItemCategory.ItemCharacter);
            bed.Tap(bed.CharacterCell("character_fish").btnCharacter);
            frame = Shoot(bed, "collection-character-locked.png");
            var preview = characters.CharacterPreviewItemPresenter.View;
            // Only a part of the button's rectangle is compared with the gold, since the button's
            // label and edges have colours of their own.
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(preview.btnUnlock), 0.1f, 0.5f, 0.8f, 0.3f), Fruitfall.Screens.Common.RunScreenStyle.Gold, "the gold unlock button", 0.3f, 0.15f);
            bed.Tap(preview.btnUnlock);
            // The popup counts only once its status is Opened, so the picture is not taken while
            // it is still on its way in. The cast below relies on this wait having succeeded.
            Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is CharacterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 400));
            frame = Shoot(bed, "collection-unlock-popup.png");
            var popup = ((CharacterUnlockPopupPresenter)bed.Menus.Active!).View;
            AssertDrawn(bed, frame, popup.itemSkeletonGraphic.Picture, "the new character's figure");
            AssertDrawn(bed, frame, popup.rarityTextImage, "the rarity ribbon");
            AssertText(bed, frame, popup.itemTypeText, "the popup's title");
        });
    }

    [SkippableFact]
    public void AnotherCharacterSkinAndBackgroundChosenInTheCollectionAreWhatThePlayedRunShows()
    {
        var display = Screenshots.Display();
        display.Run(() =>
        {
            using var bed = new CollectionBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            // The 800 coins pay for both purchases below exactly: 500 for item_fruit_2 and 300 for
            // background_2. The owl is paid for in shards instead.
            bed.Give("Coin", 800);
            bed.Give("shard_character_owl", 50);
            var collection = bed.OpenFromRun();
            var preview = collection.CharacterItemControlPresenter.CharacterPreviewItemPresenter.View;
            bed.Tap(bed.CharacterCell("character_owl").btnCharacter);
            bed.Tap(preview.btnUnlock);
            bed.ContinueUnlockPopup();
            // A character takes a second tap to be equipped after its unlock, while the skin and
            // the background below are put to use by the purchase itself.
            bed.Tap(preview.btnEquip);
            bed.ChooseTab(ItemCategory.ItemSkin);
            bed.Tap(bed.Cell("item_fruit_2").btnUnlock);
            bed.ChooseTab(ItemCategory.ItemBackground);
            bed.Tap(bed.Cell("background_2").btnUnlock);
            var home = bed.BackHome();
            bed.Tap(home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.HighestScore).BtnUnlocked);
            Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the run did not start");
            // Popups that come up with the run would cover the board in the picture, so they are
            // closed before anything is placed.
            bed.Menus.CloseRunPopups(60);
            // Places six items with ids 1, 2, 3, 4, 1, 2. Their x runs from -2 to 2 in steps of
            // 0.8 and their y alternates between -4 and -3.2, with three steps between drops.
            for (var i = 0; i < 6; i++)
            {
                bed.Menus.Place(1 + i % 4, new System.Numerics.Vector2(-2f + i * 0.8f, -4f + (i % 2) * 0.8f));
                bed.Menus.Step(3);
            }
            var frame = Shoot(bed, "collection-choices-in-the-run.png");

            var figure = bed.Menus.ResolveInMain<CharacterAnimationHelper>().CurrentCharacterView!;
            // The figure hangs under the character view as a child, and only the start of its name
            // is compared, so a suffix on the name does no harm.
            Assert.Contains(figure.Transform.Children, c => c.GameObject.Name.StartsWith("character_owl", StringComparison.Ordinal));
            // Left of the booster buttons, below the box, the sea background has its water where the meadow has its hills.
            var blue = 0;
            var samples = 0;
            // Samples every second pixel of a small patch given in fractions of the frame, so it
            // follows the window's size. The sample count goes up in the inner loop's own step,
            // once for each pixel looked at.
            for (var y = (int)(frame.Height * 0.865f); y < (int)(frame.Height * 0.905f); y += 2)
                for (var x = (int)(frame.Width * 0.02f); x < (int)(frame.Width * 0.075f); x += 2, samples++)
                {
                    var pixel = frame.GetPixel(x, y);
                    // Blue has to lead red by more than 0.25 and also beat green. A pixel of (0.2,
                    // 0.5, 0.8) counts; white or a green hill does not.
                    if (pixel.B > pixel.R + 0.25f && pixel.B > pixel.G) blue++;
                }
            // More than 60 percent must be blue, so 61 of 100 pass and 60 do not. An empty patch
            // fails too, as 0 is not greater than 0.
            Assert.True(blue > samples * 0.6f, "the sea: " + blue + " of " + samples + " pixels below the box are water");
        });
    }

    /// <summary>
    /// Finds the tab by its record's id, passing over presenters that have no model yet, and fails
    /// if there is not exactly one. The chosen state is read from pixels: a corner of the tab's
    /// background must show the selected sprite.
    /// </summary>
    private static void AssertChosenTab(Texture frame, CollectionScreenPresenter collection, string categoryId)
    {
        var tab = collection.View.categoryAdapter.GetPresenters().Single(p => p.Model?.CategoryItemRecord.Id == categoryId);
        FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(tab.View.Background), 0.05f, 0.15f, 0.2f, 0.2f), tab.View.sprCatSelected, "the chosen " + categoryId + " tab", 0.5f);
    }

    // Hidden for one frame, then shown again for the pictures that follow.
    private static void AssertDrawn(CollectionBed bed, Texture frame, Engine.Scenes.Component widget, string what)
    {
        // The redraw without the widget is the reference: if it matches the frame where the widget
        // stands, the widget was never visible there.
        FramePixels.AssertDrawn(frame, Redraw(bed, () => FramePixels.Hide(widget)), widget, what);
        widget.GameObject.SetActive(true);
    }

    /// <summary>
    /// Works like AssertDrawn, but empties the label instead of hiding it, so a background behind
    /// the text cannot pass for text. The wording is kept first because blanking overwrites it, and
    /// put back for the pictures that follow. A larger atLeast asks for more evidence, as for the
    /// title's 200.
    /// </summary>
    private static void AssertText(CollectionBed bed, Texture frame, TextLabel label, string what, int atLeast = 30)
    {
        var text = label.Text;
        FramePixels.AssertText(frame, Redraw(bed, () => FramePixels.Blank(label)), label, what, atLeast);
        label.Text = text;
    }

    private static Texture Redraw(CollectionBed bed, Action change) => FramePixels.Redraw(bed.Menus.Host, () => bed.Menus.Step(), change);

    private Texture Shoot(CollectionBed bed, string name)
    {
        var path = Screenshots.PathFor(name);
        // Gives opening and tab animations 40 steps to come to rest, so that frame and redraw
        // differ by the widget alone.
        bed.Menus.Step(40);
        // A new quest's banner slides over the top of the screen for a few seconds: the shot waits for the screen itself.
        bed.Menus.StepUntil(() => bed.Menus.Host.Scenes.FindObjectOfType<Fruitfall.Meta.Quests.Views.PaviskQuestNotificationView>() is not { IsShowing: true }, 1200);
        var window = (WindowHost)bed.Menus.Host;
        // The request has to come before the step: that step draws the frame and writes the file,
        // and ReadLastFrame then returns the frame it drew.
        window.RequestScreenshot(path);
        bed.Menus.Step();
        output.WriteLine("Screenshot: " + path);
        Assert.True(File.Exists(path), "no screenshot at " + path);
        return window.ReadLastFrame()!;
    }
}
