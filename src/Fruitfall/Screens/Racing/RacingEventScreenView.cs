using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.Racing;

namespace Fruitfall.Screens.Racing;

/// <summary>The game's racing screen: the template's layout with the game's rows, each with a fruit face by the avatar.</summary>
public static class RacingEventScreenView
{
    public const string Address = "RacingEventScreenView";

    public static GameObject Build() => PaviskRacingEventScreenView.Build<PaviskRacingEventScreenView, RacingRowView>(Address, static (row, node) =>
    {
        // The face sits on a little orange, as the fruits wear their faces, at the avatar's lower right.
        var avatar = node.Find("Avatar")!;
        var fruit = TemplatePopupStyle.Shape(avatar, "EmojiFruit", Color.FromHex("#FFA62B"), new Vector2(1, 0), new Vector2(-4, 8), new Vector2(64, 64), 32);
        fruit.OutlineColor = Color.White;
        fruit.OutlineWidth = 4;
        row.yourEmoji = TemplatePopupStyle.Picture(fruit.RectTransform, "YourEmoji", new Vector2(0.5f), Vector2.Zero, new Vector2(54, 54));
    });

    /// <summary>Files the game's racing screen and what the race shows.</summary>
    public static void Register(Engine.Assets.AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        RacingAssets.Register(catalog);
        if (!catalog.Contains(Address)) catalog.RegisterTemplate(Address, Build);
    }
}
