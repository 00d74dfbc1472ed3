/*
 * Builds the level-up popup in code, with the medal picture and the level label left for the
 * presenter to fill. One close button serves both the press and the back key. The confetti goes in
 * before the medal so that the medal lies on top.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>The popup for a level reached: the level and its medal.</summary>
public sealed class ReachNewLevelPopupView : BaseView
{
    public override Button? BackKeyButton => CloseButton;

    public const string Address = "ReachNewLevelPopupView";

    public TextLabel TxtLevel { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public Image LevelMedalImage { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<ReachNewLevelPopupView>(Address, new Vector2(780, 820), theme);
        RunScreenStyle.Title(parts.Content, "Level up!", RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        for (var i = 0; i < 12; i++)
        {
            // Confetti: fixed scraps around the medal.
            var angle = i * MathF.Tau / 12f;
            // Colours repeat every three scraps. The scraps sit 30 degrees apart on an ellipse
            // with radii 230 and 150, centred at y -330 like the medal: i = 3 gives 90 degrees, so
            // (0, -180) and the primary colour.
            var colour = (i % 3) switch { 0 => theme.Primary, 1 => theme.Secondary, _ => theme.Success };
            RunScreenStyle.Shape(parts.Content, "Confetti" + i, colour, new Vector2(0.5f, 1), new Vector2(MathF.Cos(angle) * 230, -330 + MathF.Sin(angle) * 150), new Vector2(18, 34), 6, i * 37f);
        }
        parts.View.LevelMedalImage = RunScreenStyle.Picture(parts.Content, "LevelMedalImage", new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(260, 260));
        parts.View.LevelMedalImage.RectTransform.Pivot = new Vector2(0.5f);
        parts.View.TxtLevel = RunScreenStyle.Number(parts.Content, "TxtLevel", 84, theme.Primary, Color());
        parts.View.TxtLevel.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(500, 100), new Vector2(0.5f));
        parts.View.CloseButton = RunScreenStyle.TextButton(parts.Content, "CloseButton", "Continue", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }

    /// <summary>
    /// Supplies the white passed to the level number. Inside this class the bare name Color means
    /// this method, so the type is written with its namespace.
    /// </summary>
    private static Engine.Rendering.Color Color() => Engine.Rendering.Color.White;
}
