namespace Fruitfall.UI.Screens;

/// <summary>
/// The view address of a popup and how it sits over the screen: a dimmed backdrop (<see cref="IsEnableBlur"/>),
/// closing when the backdrop is tapped (<see cref="IsCloseWhenTapOutside"/>), and placement under the overlay root
/// (<see cref="IsOverlay"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupInfoAttribute : ScreenInfoAttribute
{
    public PopupInfoAttribute(string addressableScreenPath, bool isEnableBlur = true, bool isCloseWhenTapOutside = true, bool isOverlay = false)
        : base(addressableScreenPath)
    {
        IsEnableBlur = isEnableBlur;
        IsCloseWhenTapOutside = isCloseWhenTapOutside;
        IsOverlay = isOverlay;
    }

    public bool IsEnableBlur { get; }

    public bool IsCloseWhenTapOutside { get; }

    public bool IsOverlay { get; }
}
