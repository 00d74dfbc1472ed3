using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Home;

/// <summary>The home screen: the game's name, the best score and the play button over a soft background.</summary>
public sealed class HomeScreenView : PaviskHomeSimpleScreenView
{
    public const string Address = nameof(HomeScreenView);

    public TextLabel BestScoreText { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<HomeScreenView>(Address);
        var content = parts.Content;
        var backdrop = content.GameObject.AddComponent<Image>();
        backdrop.Color = Color.FromHex("#FFD9A8");
        var glow = UIFactory.Panel(content, "Glow", Color.FromHex("#FFE9C9"), radius: 380, shadow: false);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 560), new Vector2(640, 640));

        var title = UIFactory.Label(content, "TxtTitle", "Fruitfall", 150, Color.White);
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#E8634A");
        title.OutlineWidth = 10;
        title.ShadowColor = new Color(0.55f, 0.2f, 0.1f, 0.4f);
        title.ShadowOffset = new Vector2(0, -10);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(960, 200), new Vector2(0.5f, 1));
        var tagline = UIFactory.Label(content, "TxtTagline", "drop, merge, grow", 50, theme.Text);
        tagline.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(900, 70), new Vector2(0.5f, 1));

        var scorePanel = UIFactory.Panel(content, "BestScore", theme.Panel, radius: 44);
        scorePanel.OutlineColor = theme.PanelOutline;
        scorePanel.OutlineWidth = 6;
        scorePanel.RaycastTarget = false;
        scorePanel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(560, 200));
        var caption = UIFactory.Label(scorePanel.RectTransform, "TxtCaption", "BEST SCORE", 38, theme.MutedText);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(500, 50), new Vector2(0.5f, 1));
        var best = UIFactory.Label(scorePanel.RectTransform, "TxtBestScore", "0", 92, theme.Text);
        best.Bold = true;
        best.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(500, 110), new Vector2(0.5f, 0));

        var play = UIFactory.Button(content, "BtnPlay", "PLAY", theme.Success, theme.SuccessShade, theme);
        play.GameObject.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(560, 170), new Vector2(0.5f, 0));

        parts.View.PlayButton = play;
        parts.View.BestScoreText = best;
        return parts.Root;
    }
}
