using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Lose;

/// <summary>The end of a run: its score, the best score, and the way back into a run or home.</summary>
public sealed class LoseScreenView : BaseView
{
    public const string Address = nameof(LoseScreenView);

    public TextLabel ScoreText { get; set; } = null!;

    public TextLabel BestText { get; set; } = null!;

    public Button ReplayButton { get; set; } = null!;

    public Button HomeButton { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<LoseScreenView>(Address);
        // The lost board stays in sight, dimmed, behind the result.
        var dim = parts.Content.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.12f, 0.06f, 0.1f, 0.55f);
        var card = UIFactory.Panel(parts.Content, "Panel", theme.Panel, theme: theme);
        card.OutlineColor = theme.PanelOutline;
        card.OutlineWidth = 6;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 900));
        var panel = card.RectTransform;
        var title = UIFactory.Label(panel, "TxtTitle", "Game over", 80, theme.Text);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(760, 110), new Vector2(0.5f, 1));
        var caption = UIFactory.Label(panel, "TxtCaption", "SCORE", 38, theme.MutedText);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(600, 50), new Vector2(0.5f, 1));
        var score = UIFactory.Label(panel, "TxtScore", "0", 120, theme.Primary);
        score.Bold = true;
        score.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(700, 140), new Vector2(0.5f, 1));
        var best = UIFactory.Label(panel, "TxtBest", "Best 0", 46, theme.Text);
        best.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(700, 60), new Vector2(0.5f, 1));
        var replay = UIFactory.Button(panel, "BtnReplay", "PLAY AGAIN", theme.Success, theme.SuccessShade, theme);
        replay.GameObject.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(600, 150), new Vector2(0.5f, 0));
        var home = UIFactory.Button(panel, "BtnHome", "HOME", theme.Secondary, theme.SecondaryShade, theme);
        home.GameObject.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 130), new Vector2(0.5f, 0));
        parts.View.ScoreText = score;
        parts.View.BestText = best;
        parts.View.ReplayButton = replay;
        parts.View.HomeButton = home;
        return parts.Root;
    }
}
