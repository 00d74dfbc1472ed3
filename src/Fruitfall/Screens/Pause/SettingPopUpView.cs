/*
 * Builds the home screen's settings popup from the shared settings panel and adds a close button,
 * which the back key also uses.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Settings;

namespace Fruitfall.Screens.Pause;

/// <summary>The home settings popup: the template's settings switches and a close button.</summary>
public sealed class SettingPopUpView : PaviskSettingPopupView
{
    public override Button? BackKeyButton => BtnClose;

    /// <summary>
    /// Hides the inherited Address and stays constant for use in the presenter's PopupInfo
    /// attribute.
    /// </summary>
    public new const string Address = "SettingPopUpView";

    public Button BtnClose { get; private set; } = null!;

    public static new GameObject Build()
    {
        var parts = BuildSettings<SettingPopUpView>(Address, "Settings", new Vector2(800, 540), -150);
        parts.View.BtnClose = RunScreenStyle.CloseButton(parts.Content);
        return parts.Root;
    }
}
