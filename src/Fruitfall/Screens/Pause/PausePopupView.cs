/*
 * Builds the pause popup: the shared settings panel, with three buttons added along its lower
 * part. PausePopupPresenter attaches its click listeners to BtnClose, BtnReplay and BtnQuit once
 * the view is ready, so Build has to assign all three before then.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Settings;

namespace Fruitfall.Screens.Pause;

/// <summary>The pause popup: the template's settings switches, then resume, replay and quit.</summary>
public sealed class PausePopupView : PaviskSettingPopupView
{
    // Esc is Resume, as on the button.
    public override Button? BackKeyButton => BtnClose;

    /// <summary>
    /// Hides the inherited Address. It must stay a constant because the presenter's PopupInfo
    /// attribute uses it.
    /// </summary>
    public new const string Address = "PausePopupView";

    /// <summary>Resumes the run.</summary>
    public Button BtnClose { get; private set; } = null!;

    public Button BtnReplay { get; private set; } = null!;

    /// <summary>
    /// Labelled "Home" on screen.
    /// </summary>
    public Button BtnQuit { get; private set; } = null!;

    public static new GameObject Build()
    {
        // The panel is 360 units taller than the home settings popup, which makes room for the
        // buttons placed from its bottom edge.
        var parts = BuildSettings<PausePopupView>(Address, "Paused", new Vector2(800, 900), -150);
        var view = parts.View;
        var theme = RunScreenStyle.Theme;
        view.BtnClose = RunScreenStyle.TextButton(parts.Content, "BtnClose", "Resume", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(640, 130), theme.Success, theme.SuccessShade);
        // Centres 330 apart and widths of 310 leave a gap of 20 to Home and make the pair 640
        // wide, the same as Resume.
        view.BtnReplay = RunScreenStyle.TextButton(parts.Content, "BtnReplay", "Replay", new Vector2(0.5f, 0), new Vector2(-165, 90), new Vector2(310, 120), theme.Secondary, theme.SecondaryShade);
        view.BtnQuit = RunScreenStyle.TextButton(parts.Content, "BtnQuit", "Home", new Vector2(0.5f, 0), new Vector2(165, 90), new Vector2(310, 120), RunScreenStyle.Grey, RunScreenStyle.GreyShade);
        // The inherited properties refer to the same two button objects, so a change made through
        // either name affects both.
        view.ReplayButton = view.BtnReplay;
        view.HomeButton = view.BtnQuit;
        return parts.Root;
    }
}
