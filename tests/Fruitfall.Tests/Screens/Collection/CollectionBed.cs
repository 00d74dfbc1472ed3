using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection;
using Fruitfall.Screens.Collection.Items;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Collection;

/// <summary>The booted game with the collection at hand: a player's purse filled as a test asks, and the ways a player opens the collection.</summary>
internal sealed class CollectionBed : IDisposable
{
    public CollectionBed(GameHost? host = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        Menus = new MenuTestBed(host: host, settings: settings);
    }

    public MenuTestBed Menus { get; }

    public PaviskInventoryDataController Inventory => Menus.Resolve<PaviskInventoryDataController>();

    public CollectionScreenPresenter? Collection => Menus.Active as CollectionScreenPresenter;

    /// <summary>Gives the player an amount of a currency, as a reward does.</summary>
    public void Give(string currency, int amount)
    {
        Inventory.AddCurrency(amount, currency).Forget();
        Menus.Step();
    }

    /// <summary>Taps the run's collection button and waits for the collection.</summary>
    public CollectionScreenPresenter OpenFromRun()
    {
        var run = (BaseGamePlayScreenPresenter)Menus.Active!;
        Tap(run.View.BtnCollection);
        return WaitForCollection();
    }

    /// <summary>Taps the tab bar's Collection tab and waits for the collection.</summary>
    public CollectionScreenPresenter OpenFromTabBar()
    {
        var bar = Menus.Host.Scenes.FindObjectOfType<Fruitfall.Screens.TabBar.BottomNavigatorBarView>() ?? throw new InvalidOperationException("no tab bar");
        Assert.True(Menus.StepUntil(() => bar.IsShowingBar && Math.Abs(bar.RectTransform.SizeDelta.Y - bar.Height) < 1, 300), "the tab bar did not come");
        Tap(bar.Buttons[Fruitfall.Screens.TabBar.BottomNavigatorBarView.CollectionIndex].Button);
        return WaitForCollection();
    }

    /// <summary>Goes home from the collection with its back button, then taps home's collection button.</summary>
    public HomeScreenPresenter BackHome()
    {
        Tap(Collection!.View.BtnBack);
        Assert.True(Menus.StepUntil(() => Menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "home did not open");
        Menus.Step(20);
        return (HomeScreenPresenter)Menus.Active!;
    }

    public CollectionScreenPresenter WaitForCollection()
    {
        Assert.True(Menus.StepUntil(() => Menus.Active is CollectionScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the collection did not open: " + Menus.Active?.GetType().Name + " " + string.Join(" | ", Menus.Errors()) + string.Join(" | ", Menus.Warnings()));
        Menus.Step(30);
        return (CollectionScreenPresenter)Menus.Active!;
    }

    /// <summary>
    /// Presses a button as the mouse does, at its middle, when it is shown; fails otherwise. A real window reads its
    /// own mouse, so there the button is clicked.
    /// </summary>
    public void Tap(Button button, int frames = 2)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, button.Name + " is not shown");
        if (Menus.Host is WindowHost)
        {
            if (button.IsInteractable()) button.Click();
            Menus.Step(frames + 1);
            return;
        }
        var point = ((RectTransform)button.Transform).ScreenRect.Center;
        var events = Engine.UI.UIEventSystem.Of(Menus.Host);
        // A lock of the input (an ad on its way, a screen's intro) ends first, as the player waits for it.
        Menus.StepUntil(() => events.IsInputEnabled, 600);
        var hit = events.Raycast(point);
        Assert.True(events.IsInputEnabled && hit != null && (hit.GameObject == button.GameObject || hit.Transform.IsChildOf(button.Transform)),
            button.Name + " is not under the pointer: input " + (events.IsInputEnabled ? "on" : "locked") + ", hit " + (hit?.GameObject.Name ?? "nothing") + " at " + point);
        Menus.Host.Input.InjectPointerDown(point);
        Menus.Step();
        Menus.Host.Input.InjectPointerUp(point);
        Menus.Step(frames);
    }

    /// <summary>Chooses a category tab by its id, through its button.</summary>
    public void ChooseTab(string categoryId)
    {
        var tab = Collection!.View.categoryAdapter.GetPresenters().Single(p => p.Model?.CategoryItemRecord.Id == categoryId);
        Tap(tab.View.Button);
        Menus.Step(10);
    }

    /// <summary>The carousel of a category.</summary>
    public BaseCollectionItemController Carousel(string categoryId) => Collection!.View.collectionItemControllers.Single(c => c.categoryId == categoryId);

    /// <summary>Brings an item's cell to the middle of its carousel (the chosen tab's) and returns the cell.</summary>
    public BaseCollectionItemView Cell(string itemId)
    {
        var carousel = Carousel(Collection!.CurrentSelectedCategory);
        var index = carousel.Models.ToList().FindIndex(m => m.ItemData?.Id == itemId);
        Assert.True(index >= 0, itemId + " is not in the " + carousel.categoryId + " carousel");
        carousel.ScrollToIndex(index, animate: false);
        Menus.Step(2);
        return carousel.CellOf(itemId) ?? throw new InvalidOperationException("no cell shows " + itemId);
    }

    /// <summary>The character grid's cell of a character, scrolled into sight.</summary>
    public Fruitfall.Screens.Collection.Characters.CharacterCollectionItemView CharacterCell(string characterId)
    {
        var panel = Collection!.CharacterItemControlPresenter;
        var adapter = panel.View.characterCollectionItemAdapter;
        var index = panel.CharacterCollectionItemModels.FindIndex(m => m.CharacterRecord.Id == characterId);
        Assert.True(index >= 0, characterId + " is not in the grid");
        adapter.List.ScrollTo(index);
        Menus.Step(2);
        return (Fruitfall.Screens.Collection.Characters.CharacterCollectionItemView)adapter.List.GetHolder(index)!.Root.GameObject
            .GetComponentInChildren<Fruitfall.Screens.Collection.Characters.CharacterCollectionItemView>(includeInactive: true)!;
    }

    /// <summary>The booster grid's cell of a booster, scrolled into sight.</summary>
    public Fruitfall.Screens.Collection.Boosters.BoosterCollectionItemView BoosterCell(string boosterId)
    {
        var panel = Collection!.BoosterItemControlPresenter;
        var adapter = panel.View.boosterCollectionItemAdapter;
        var index = panel.BoosterCollectionItemModels.FindIndex(m => m.BoosterRecord.Id == boosterId);
        Assert.True(index >= 0, boosterId + " is not in the grid");
        adapter.List.ScrollTo(index);
        Menus.Step(2);
        return adapter.List.GetHolder(index)!.Root.GameObject.GetComponentInChildren<Fruitfall.Screens.Collection.Boosters.BoosterCollectionItemView>(includeInactive: true)!;
    }

    /// <summary>Waits for the unlock popup (the lock's animation comes first) and closes it with its continue button.</summary>
    public void ContinueUnlockPopup()
    {
        Assert.True(Menus.StepUntil(() => Menus.Active is Fruitfall.Screens.Collection.Unlock.UnlockItemPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 300), "no unlock popup");
        // Its pop-up animation ends before the player can press it.
        Menus.Step(30);
        Tap(((Fruitfall.Screens.Collection.Unlock.UnlockItemPopupPresenter)Menus.Active!).View.continueButton);
        Assert.True(Menus.StepUntil(() => Menus.Active is CollectionScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 120), "the collection did not come back");
    }

    public void Dispose() => Menus.Dispose();
}
