namespace Fruitfall.Framework.Sliders;

/// <summary>
/// Which choice of a left-to-right row lies under a slider's handle. The slider component gathers the widths of the
/// row's laid-out children; this does the arithmetic, so it can be checked without a UI.
/// </summary>
public static class ChoiceRow
{
    /// <summary>
    /// The index of the choice under <paramref name="value"/> (0 to 1 across the row), or -1 for a row of no width
    /// or a value past every choice.
    /// </summary>
    /// <param name="widths">Widths of the choices in layout order (children the layout ignores left out).</param>
    /// <param name="spacing">The row's spacing between choices.</param>
    /// <param name="value">The slider's value.</param>
    public static int GetChoiceIndex(ReadOnlySpan<float> widths, float spacing, float value)
    {
        // The total counts the spacing as a whole number while the walk counts it exactly, so with a fractional
        // spacing the last choice is reached a little before the right end.
        var wholeSpacing = MathF.Truncate(spacing);
        var total = 0f;
        foreach (var width in widths) total += width + wholeSpacing;
        if (total == 0) return -1;

        var threshold = (total - spacing) * value;
        var running = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            running += widths[i] + spacing;
            if (running >= threshold) return i;
        }
        return -1;
    }
}
