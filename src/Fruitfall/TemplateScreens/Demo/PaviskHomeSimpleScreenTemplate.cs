using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.TemplateScreens.Home;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The view template of the template's own home screen base: play, level and shop buttons whose handlers are a
/// game's to fill. The demonstration win, lose, level select and first collection screens lead here.
/// </summary>
public static class PaviskHomeSimpleScreenTemplate
{
    public const string Address = nameof(PaviskHomeSimpleScreenView);

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskHomeSimpleScreenView>(Address, Color.FromHex("#7FD6F7"), Color.FromHex("#5CC25A"));
        var view = parts.View;
        var content = parts.Content;
        DemoScreenStyle.Title(content, "Home", 380, 130);
        view.PlayButton = DemoScreenStyle.TextButton(content, "PlayButton", "PLAY", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(560, 190),
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        view.LevelButton = DemoScreenStyle.TextButton(content, "LevelButton", "Levels", new Vector2(0.5f, 0.5f), new Vector2(-180, -260), new Vector2(320, 140),
            TemplatePopupStyle.Theme.Secondary, TemplatePopupStyle.Theme.SecondaryShade);
        view.ShopButton = DemoScreenStyle.TextButton(content, "ShopButton", "Shop", new Vector2(0.5f, 0.5f), new Vector2(180, -260), new Vector2(320, 140),
            TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        return parts.Root;
    }
}
