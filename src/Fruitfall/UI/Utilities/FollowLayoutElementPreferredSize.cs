using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Sizes its rectangle so that a layout group inside it gets its preferred size: its own size grows by what the
/// group's rectangle lacks, within the minimum and maximum.
/// </summary>
public sealed class FollowLayoutElementPreferredSize : LayoutSizeFollower
{
    /// <summary>The layout group whose preferred size is followed.</summary>
    public LayoutGroup? Target { get; set; }

    /// <summary>The group's rectangle; required.</summary>
    public RectTransform? TargetRect { get; set; }

    public override void SetLayoutHorizontal()
    {
        StopDriving();
        if (!IsValid || !FitWidth || TargetRect == null) return;
        var current = OwnRect.SizeDelta.X;
        // Compared before the clamp: a width held at its limit is not set again.
        var width = current + LayoutUtility.GetPreferredWidth(Target!.RectTransform) - TargetRect.Size.X;
        if (Approximately(width, current)) return;
        Drive(0, Clamp(width, MinValue.X, MaxValue.X));
    }

    public override void SetLayoutVertical()
    {
        if (!IsValid || !FitHeight || TargetRect == null) return;
        var current = OwnRect.SizeDelta.Y;
        var height = Clamp(current + LayoutUtility.GetPreferredHeight(Target!.RectTransform) - TargetRect.Size.Y, MinValue.Y, MaxValue.Y);
        if (Approximately(height, current)) return;
        Drive(1, height);
    }

    protected override bool CheckValid() => Target != null;
}
