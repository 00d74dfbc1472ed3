namespace Fruitfall.UI.Screens;

/// <summary>
/// The view address of a popup and its flags. Only <see cref="IsOverlay"/> is read: the screen manager places an
/// overlay popup under its overlay root. <see cref="IsEnableBlur"/> and <see cref="IsCloseWhenTapOutside"/> are kept
/// with the class and read by no code; a popup's look comes with its view template, and a tap beside its panel never
/// closes it, so no claim, reward or ad popup can be dismissed past its buttons' callbacks.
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
