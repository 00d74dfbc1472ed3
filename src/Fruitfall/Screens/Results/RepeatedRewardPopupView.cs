/*
 * Builds the popup as a template that RunScreensInstaller files under Address, the same key the
 * presenter's PopupInfo names. Both texts are final here.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>The popup of the repeating rewards that are due.</summary>
public sealed class RepeatedRewardPopupView : BaseView
{
    public const string Address = "RepeatedRewardPopupView";

    public Button ClaimButton { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<RepeatedRewardPopupView>(Address, new Vector2(760, 600), theme);
        RunScreenStyle.Title(parts.Content, "Your reward");
        RunScreenStyle.Body(parts.Content, "Message", "Your regular reward is ready!", new Vector2(0, -150), new Vector2(640, 180), 48);
        // The only child kept in a property, because the presenter attaches its claim listener to
        // it; the title and message are never touched again.
        parts.View.ClaimButton = RunScreenStyle.TextButton(parts.Content, "ClaimButton", "Claim", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(440, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
