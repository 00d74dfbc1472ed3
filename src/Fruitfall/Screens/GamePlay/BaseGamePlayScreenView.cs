using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.GamePlay;

/// <summary>The interface over a run: the score and the best score at the top; the popups of a run queue on it.</summary>
public sealed class BaseGamePlayScreenView : BaseView
{
    public const string Address = nameof(BaseGamePlayScreenView);

    public TextLabel ScoreText { get; set; } = null!;

    public TextLabel BestText { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<BaseGamePlayScreenView>(Address);
        var content = parts.Content;
        var badge = UIFactory.Panel(content, "ScoreBadge", theme.Panel, radius: 44);
        badge.OutlineColor = theme.PanelOutline;
        badge.OutlineWidth = 6;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(420, 170), new Vector2(0.5f, 1));
        var caption = UIFactory.Label(badge.RectTransform, "TxtCaption", "SCORE", 34, theme.MutedText);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(380, 44), new Vector2(0.5f, 1));
        var score = UIFactory.Label(badge.RectTransform, "TxtScore", "0", 84, theme.Text);
        score.Bold = true;
        score.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(380, 100), new Vector2(0.5f, 0));
        var best = UIFactory.Label(content, "TxtBest", "Best 0", 40, Color.White);
        best.Bold = true;
        best.ShadowColor = new Color(0, 0, 0, 0.25f);
        best.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(600, 56), new Vector2(0.5f, 1));
        parts.View.ScoreText = score;
        parts.View.BestText = best;
        return parts.Root;
    }
}
