/*
 * Builds the win screen's objects and stores the coin display and the two buttons on the view.
 * PaviskWinOp2ScreenPresenter adds the button listeners in OnViewReady, so both buttons must be
 * set by then.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>The second win screen: the coins, a doubled reward for an ad, next, and room in the middle for a medium-rectangle ad.</summary>
public sealed class PaviskWinOP2Screen : BaseEndGameScreenView
{
    /// <summary>
    /// Build and the presenter's ScreenInfo attribute both take the name from here, which keeps
    /// them the same.
    /// </summary>
    public const string Address = "PaviskWinOP2Screen";

    public Button BtnX2Reward { get; private set; } = null!;

    public PaviskCurrencyView CurrencyView { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskWinOP2Screen>(Address, Color.FromHex("#FFB13B"), Color.FromHex("#F0524F"));
        var view = parts.View;
        var content = parts.Content;
        view.CurrencyView = DemoScreenStyle.TopCoins(content, "currencyView");
        DemoScreenStyle.Title(content, "You Win!", 260, 130);
        // Draws the frame only; the presenter's BindData shows the ad itself at the centre, and
        // its Dispose hides it.
        EndGameLayout.AdSlot(content);
        view.BtnX2Reward = DemoScreenStyle.AdMarkedButton(content, "btnX2Reward", "   x2 Reward", new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(580, 160));
        view.BtnNext = DemoScreenStyle.TextButton(content, "btnNext", "Next", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(420, 130),
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        return parts.Root;
    }
}
