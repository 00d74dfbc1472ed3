/*
 * Builds the home screen in code: Register files Build under Address, and a run of Build lays out
 * the screen with one centred button and hands that button to the view.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>The template's simple home screen: a play button (a stand-in until the home screen lands).</summary>
public sealed class PaviskHomeSimpleScreenView : BaseView
{
    public const string Address = "PaviskHomeSimpleScreenView";

    /// <summary>
    /// Null until Build assigns it, so a view made any other way has no button to bind.
    /// </summary>
    public Button PlayButton { get; private set; } = null!;

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // An address already filed keeps its template, so a repeated call changes nothing.
        if (!catalog.Contains(Address)) catalog.RegisterTemplate(Address, Build);
    }

    private static GameObject Build()
    {
        var parts = ViewTemplates.Screen<PaviskHomeSimpleScreenView>(Address);
        parts.View.PlayButton = UIFactory.Button(parts.Content, "PlayButton", "Play");
        parts.View.PlayButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 160));
        return parts.Root;
    }
}
