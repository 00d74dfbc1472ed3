using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;

namespace Fruitfall.Screens.Pause;

/// <summary>The home settings popup: the settings switches and a close button.</summary>
public sealed class SettingPopUpView : RunSettingsView
{
    public const string Address = "SettingPopUpView";

    public Button BtnClose { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = BuildSettings<SettingPopUpView>(Address, "Settings", new Vector2(800, 640), -150);
        parts.View.BtnClose = RunScreenStyle.CloseButton(parts.Content);
        return parts.Root;
    }
}
