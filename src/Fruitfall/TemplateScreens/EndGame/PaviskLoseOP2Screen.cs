/*
 * Builds the lose screen's objects and stores the two buttons on the view, where the presenter's
 * OnViewReady finds them to add its listeners. Nothing here reacts to a press or loads an ad.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>The second lose screen: continue for an ad, next, and room in the middle for a medium-rectangle ad.</summary>
public sealed class PaviskLoseOP2Screen : BaseEndGameScreenView
{
    public const string Address = "PaviskLoseOP2Screen";

    public Button BtnContinue { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskLoseOP2Screen>(Address, Color.FromHex("#6C7BD8"), Color.FromHex("#3A2470"));
        var view = parts.View;
        var content = parts.Content;
        DemoScreenStyle.Title(content, "Out of Space!", 260, 120);
        // This is only a drawn frame. PaviskLoseOp2Presenter shows the real ad at the centre of
        // the screen, so moving the frame does not move the ad.
        EndGameLayout.AdSlot(content);
        view.BtnContinue = DemoScreenStyle.AdMarkedButton(content, "btnContinue", "   Continue", new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(580, 160));
        view.BtnNext = DemoScreenStyle.TextButton(content, "btnNext", "No, thanks", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(420, 130),
            TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade);
        return parts.Root;
    }
}
