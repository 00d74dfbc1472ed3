/*
 * Supplies a small home screen built in code, for tests that need one without a packaged layout.
 * Register puts the builder into an asset catalog under the view's address, and the presenter
 * names the same address in its ScreenInfo, so registration has to come before the screen is
 * opened.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.PlayerData;

/// <summary>A game's home screen over the template's home, with a view of its own, as the game's home is built.</summary>
public sealed class GameHomeView : PaviskHomeSimpleScreenView
{
    public const string Address = "GameHomeView";

    public static void Register(AssetCatalog catalog)
    {
        // Registering again on the same catalog does nothing, so several fixtures can call this
        // freely.
        if (!catalog.Contains(Address)) catalog.RegisterTemplate(Address, Build);
    }

    private static GameObject Build()
    {
        var parts = ViewTemplates.Screen<GameHomeView>(Address);
        parts.View.PlayButton = UIFactory.Button(parts.Content, "PlayButton", "Play");
        parts.View.PlayButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 160));
        return parts.Root;
    }
}

[ScreenInfo(GameHomeView.Address)]
internal sealed class GameHomePresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting settings)
    : PaviskHomeSimpleScreenPresenter<GameHomeView>(signalBus, logger, screenManager, settings);
