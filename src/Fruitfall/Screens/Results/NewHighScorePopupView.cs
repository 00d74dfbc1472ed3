/*
 * Builds the new-best-score popup in code: Build creates the shared popup frame, adds a title, the
 * score label and one button, and returns the root. The score label is left for the presenter to
 * fill.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>The new-best-score popup.</summary>
public sealed class NewHighScorePopupView : BaseView
{
    /// <summary>
    /// The back key is tied to the same button that closes the popup, so both leave by one path.
    /// </summary>
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "NewHighScorePopupView";

    public Button BtnClose { get; private set; } = null!;

    public TextLabel TxtScore { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<NewHighScorePopupView>(Address, new Vector2(780, 640), theme);
        RunScreenStyle.Title(parts.Content, "New best score!", RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        parts.View.TxtScore = RunScreenStyle.Number(parts.Content, "TxtScore", 120, theme.Primary, Color.White);
        parts.View.TxtScore.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(660, 160), new Vector2(0.5f));
        // Anchored to the bottom edge, whereas the score hangs from the top.
        parts.View.BtnClose = RunScreenStyle.TextButton(parts.Content, "BtnClose", "Great!", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(440, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
