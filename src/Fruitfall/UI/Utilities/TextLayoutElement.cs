using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>Sizes its rectangle after a label's preferred size for its text, within the minimum and maximum.</summary>
public sealed class TextLayoutElement : LayoutSizeFollower
{
    /// <summary>The label whose text size is followed.</summary>
    public TextLabel? Text { get; set; }

    public override void SetLayoutHorizontal()
    {
        StopDriving();
        if (!IsValid || !FitWidth) return;
        var width = Text!.PreferredWidth;
        if (Approximately(width, OwnRect.SizeDelta.X)) return;
        Drive(0, Clamp(width, MinValue.X, MaxValue.X));
    }

    public override void SetLayoutVertical()
    {
        if (!IsValid || !FitHeight) return;
        Drive(1, Clamp(Text!.PreferredHeight, MinValue.Y, MaxValue.Y));
    }

    protected override bool CheckValid() => Text != null;
}
