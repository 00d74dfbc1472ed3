using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.Collection.Unlock;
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
            using var bed = new CollectionBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            bed.Give("Coin", 420);
            bed.Give("shard_character_fish", 14);
            bed.Give("shard_BombMove", 12);
            var collection = bed.OpenFromRun();
            Shoot(bed, "collection-characters.png");
            bed.ChooseTab(ItemCategory.ItemBooster);
            Shoot(bed, "collection-boosters.png");
            bed.ChooseTab(ItemCategory.ItemSkin);
            Shoot(bed, "collection-skins.png");
            bed.ChooseTab(ItemCategory.ItemBackground);
            Shoot(bed, "collection-backgrounds.png");
            bed.ChooseTab(ItemCategory.ItemCharacter);
            var characters = collection.CharacterItemControlPresenter;
            var fish = characters.CharacterCollectionItemModels.FindIndex(m => m.CharacterRecord.Id == "character_fish");
            characters.CharacterCollectionItemModels[fish].OnSelectCharacter!(characters.CharacterCollectionItemModels[fish]);
            bed.Menus.Step(10);
            Shoot(bed, "collection-character-locked.png");
            bed.Tap(characters.CharacterPreviewItemPresenter.View.btnUnlock);
            Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is CharacterUnlockPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 400));
            Shoot(bed, "collection-unlock-popup.png");
        });
    }

    private Texture Shoot(CollectionBed bed, string name)
    {
        var path = Screenshots.PathFor(name);
        bed.Menus.Step(40);
        var window = (WindowHost)bed.Menus.Host;
        window.RequestScreenshot(path);
        bed.Menus.Step();
        output.WriteLine("Screenshot: " + path);
        return window.ReadLastFrame()!;
    }
}
