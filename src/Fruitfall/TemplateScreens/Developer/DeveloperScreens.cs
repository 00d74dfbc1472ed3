using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Collection;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.TemplateScreens.EndGame;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.TemplateScreens.LevelSelect;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>The template's screens that nothing in the game's flow opens, as the developer panel offers them.</summary>
public static class DeveloperScreens
{
    /// <summary>Share of its unlock an item has before the demonstration win; the win completes it.</summary>
    public const float WinItemLastShare = 0.5f;

    public const int WinStars = 3;

    public static readonly IReadOnlyList<(string Caption, Func<IScreenManager, IDependencyContainer, Task> Open)> Entries =
    [
        ("Demo home", (manager, _) => manager.OpenScreen<PaviskHomeTapToPlayScreenPresenter>()),
        ("Level select", (manager, _) => manager.OpenScreen<PaviskLevelSelectScreenPresenter>()),
        ("Demo level", (manager, _) => manager.OpenScreen<PaviskGameplayScreenPresenter>()),
        ("Demo win", (manager, container) => manager.OpenScreen<PaviskWinScreenPresenter, PaviskWinScreenModel>(WinModel(container))),
        ("Demo lose", (manager, _) => manager.OpenScreen<PaviskLoseScreenPresenter>()),
        ("Win (ads)", (manager, _) => manager.OpenScreen<PaviskWinOp2ScreenPresenter>()),
        ("Lose (ads)", (manager, _) => manager.OpenScreen<PaviskLoseOp2Presenter>()),
        ("Collection", (manager, _) => manager.OpenScreen<PaviskNewCollectionScreenPresenter>()),
        ("Old collection", (manager, _) => manager.OpenScreen<PaviskCollectionScreenPresenter>()),
        ("Template home", (manager, _) => manager.OpenScreen<PaviskHomeSimpleScreenPresenter>()),
    ];

    /// <summary>A win that completes the first fruit skin the player does not own yet (the first skin when all are owned), with three stars.</summary>
    public static PaviskWinScreenModel WinModel(IDependencyContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var items = container.Resolve<PaviskItemBlueprint>();
        var inventory = container.Resolve<PaviskInventoryDataController>();
        string? first = null;
        foreach (var row in items.Values)
        {
            if (!string.Equals(row.Category, "Item", StringComparison.Ordinal)) continue;
            first ??= row.Id;
            if (!inventory.TryGetItemData(row.Id, out var entry) || entry!.CurrentStatus != PaviskItemData.Status.Owned)
                return new PaviskWinScreenModel(row.Id, WinItemLastShare, 1f, WinStars);
        }
        return new PaviskWinScreenModel(first ?? throw new InvalidOperationException("The item table has no fruit skin (category Item) for the win to unlock."),
            WinItemLastShare, 1f, WinStars);
    }
}
