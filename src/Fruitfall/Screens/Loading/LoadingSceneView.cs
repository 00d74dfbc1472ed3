/*
 * Builds the loading screen in code and offers one way to report a problem that stops the
 * start-up. Build draws the backdrop, title and fruits, then hands the bar and its caption to the
 * inherited LoadingSlider and loadingProgressTxt, and the hidden message label to ProblemText.
 * LoadingScenePresenter calls ShowProblem when the merge-item table did not load, so Build must
 * have run by then.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Loading;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Loading;

/// <summary>The game's loading screen: its name over a warm background, a few fruits, the bar and its percentage.</summary>
public sealed class LoadingSceneView : PaviskLoadingScreenView
{
    /// <summary>
    /// The value differs from the class name; the presenter's ScreenInfo and Build both take it
    /// from this constant.
    /// </summary>
    public const string Address = "LoadingScreenView";

    /// <summary>Where a start-up problem that stops the game is shown; hidden until then.</summary>
    public TextLabel ProblemText { get; set; } = null!;

    /// <summary>
    /// Only fills and reveals the label: the bar and percentage stay as they were, and nothing here
    /// hides the message again.
    /// </summary>
    public void ShowProblem(string message)
    {
        ProblemText.Text = message;
        ProblemText.GameObject.SetActive(true);
    }

    /// <summary>Builds the view, detached, to place in the loading scene's canvas.</summary>
    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<LoadingSceneView>(Address);
        var content = parts.Content;
        var backdrop = content.GameObject.AddComponent<Image>();
        backdrop.Color = Color.FromHex("#FFC98B");
        // A radius of half the 840 size makes the panel a circle.
        var glow = UIFactory.Panel(content, "Glow", Color.FromHex("#FFE3BD"), radius: 420, shadow: false);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 240), new Vector2(840, 840));

        var title = UIFactory.Label(content, "TxtTitle", "Fruitfall", 160, Color.White);
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#E8634A");
        title.OutlineWidth = 10;
        title.ShadowColor = new Color(0.55f, 0.2f, 0.1f, 0.4f);
        title.ShadowOffset = new Vector2(0, -10);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(980, 220));

        AddFruit(content, new Vector2(-250, 80), 200, Color.FromHex("#E84A5F"));
        AddFruit(content, new Vector2(30, 30), 280, Color.FromHex("#F9A03F"));
        AddFruit(content, new Vector2(290, 100), 160, Color.FromHex("#7BC950"));

        var slider = UIFactory.Slider(content, "LoadingSlider", 0f, theme);
        // The bar only displays progress: the player cannot drag it, and its handle is hidden for
        // the same reason.
        slider.Interactable = false;
        slider.GameObject.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(760, 72), new Vector2(0.5f, 0));
        slider.HandleRect!.GameObject.SetActive(false);
        var label = UIFactory.Label(content, "TxtProgress", "Loading 0%", 52, theme.Text);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(760, 80), new Vector2(0.5f, 0));

        var problem = UIFactory.Label(content, "TxtProblem", "", 44, Color.FromHex("#B3261E"));
        problem.WordWrap = true;
        // Sits above the bar, which spans 420 to 492 from the bottom, so the message covers
        // neither it nor the percentage.
        problem.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 520), new Vector2(900, 260), new Vector2(0.5f, 0));
        problem.GameObject.SetActive(false);

        parts.View.LoadingSlider = slider;
        parts.View.loadingProgressTxt = label;
        parts.View.ProblemText = problem;
        return parts.Root;
    }

    /// <summary>
    /// Draws a fruit as a circle with a smaller round highlight up and to the left. The highlight
    /// scales with the fruit: at size 200 it is 56 wide with a radius of 28, offset by -36 and 40
    /// from the centre.
    /// </summary>
    private static void AddFruit(RectTransform parent, Vector2 position, float size, Color color)
    {
        var fruit = UIFactory.Panel(parent, "Fruit", color, radius: size / 2, shadow: true);
        fruit.RaycastTarget = false;
        fruit.RectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        var shine = UIFactory.Panel(fruit.RectTransform, "Shine", new Color(1, 1, 1, 0.45f), radius: size * 0.14f, shadow: false);
        shine.RaycastTarget = false;
        shine.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-size * 0.18f, size * 0.2f), new Vector2(size * 0.28f, size * 0.28f));
    }
}
