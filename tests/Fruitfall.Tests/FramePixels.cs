using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Tests;

/// <summary>
/// Pixel checks inside the rectangle a widget covers on screen, so that a screenshot test looks at the thing it is
/// named for: a label's text, a panel's colour, a picture that is really drawn where the layout puts it.
/// </summary>
public static class FramePixels
{
    /// <summary>Where a UI widget lies on screen, in the frame's pixels.</summary>
    public static Rect RectOf(Component widget) => ((RectTransform)widget.Transform).ScreenRect;

    /// <summary>Where a box of the world, given by its centre and size, lies on the camera's screen.</summary>
    public static Rect RectOf(Camera camera, Vector2 worldCenter, Vector2 worldSize) =>
        Rect.FromCenter(camera.WorldToScreenPoint(worldCenter), worldSize * camera.PixelsPerUnit);

    /// <summary>A part of <paramref name="rect"/> given in shares of its size (0 to 1 from its top-left corner).</summary>
    public static Rect Part(Rect rect, float x, float y, float width, float height) =>
        new(rect.X + rect.Width * x, rect.Y + rect.Height * y, rect.Width * width, rect.Height * height);

    /// <summary>How many pixels of <paramref name="rect"/> are within <paramref name="tolerance"/> of <paramref name="colour"/> in every channel.</summary>
    public static int CountNear(Texture frame, Rect rect, Color colour, float tolerance = 0.1f)
    {
        var count = 0;
        Walk(frame, rect, (x, y) =>
        {
            var c = frame.GetPixel(x, y);
            if (Math.Abs(c.R - colour.R) < tolerance && Math.Abs(c.G - colour.G) < tolerance && Math.Abs(c.B - colour.B) < tolerance) count++;
        });
        return count;
    }

    /// <summary>The share (0 to 1) of the pixels of <paramref name="rect"/> within <paramref name="tolerance"/> of <paramref name="colour"/>.</summary>
    public static float ShareNear(Texture frame, Rect rect, Color colour, float tolerance = 0.1f) =>
        (float)CountNear(frame, rect, colour, tolerance) / Math.Max(1, PixelsIn(frame, rect));

    /// <summary>The share of the pixels of <paramref name="rect"/> that differ by more than <paramref name="tolerance"/> between two frames.</summary>
    public static float ShareChanged(Texture before, Texture after, Rect rect, float tolerance = 0.1f)
    {
        var changed = 0;
        Walk(before, rect, (x, y) =>
        {
            var a = before.GetPixel(x, y);
            var b = after.GetPixel(x, y);
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance) changed++;
        });
        return (float)changed / Math.Max(1, PixelsIn(before, rect));
    }

    /// <summary>How many pixels in the label's rectangle have the label's own colour: its text as drawn.</summary>
    public static int TextPixels(Texture frame, TextLabel label) => CountNear(frame, RectOf(label), label.Color, 0.15f);

    /// <summary>
    /// Checks that the label's text is drawn in its rectangle of <paramref name="shown"/>: at least
    /// <paramref name="atLeast"/> more pixels of the label's colour there than in <paramref name="blanked"/>, a frame
    /// drawn with the label's text emptied (the label may sit on an outline of its own colour).
    /// </summary>
    public static void AssertText(Texture shown, Texture blanked, TextLabel label, string what, int atLeast = 30)
    {
        var drawn = TextPixels(shown, label);
        var left = TextPixels(blanked, label);
        Assert.True(drawn - left >= atLeast, what + ": " + drawn + " pixels of the text's colour in " + RectOf(label) + ", and " + left + " with the text emptied");
    }

    /// <summary>Checks that at least <paramref name="share"/> of the widget's rectangle changed when it was hidden in <paramref name="hidden"/>.</summary>
    public static void AssertDrawn(Texture shown, Texture hidden, Component widget, string what, float share = 0.2f)
    {
        var changed = ShareChanged(shown, hidden, RectOf(widget));
        Assert.True(changed >= share, what + ": hiding it changes only " + changed.ToString("P0") + " of " + RectOf(widget));
    }

    /// <summary>Checks that at least <paramref name="share"/> of <paramref name="rect"/> has <paramref name="colour"/>.</summary>
    public static void AssertFilled(Texture frame, Rect rect, Color colour, string what, float share, float tolerance = 0.1f)
    {
        var found = ShareNear(frame, rect, colour, tolerance);
        Assert.True(found >= share, what + ": only " + found.ToString("P0") + " of " + rect + " is " + colour.ToHex());
    }

    /// <summary>Empties the labels' texts, for a frame to compare with.</summary>
    public static void Blank(params TextLabel[] labels)
    {
        foreach (var label in labels) label.Text = "";
    }

    /// <summary>Hides the widgets' objects, for a frame to compare with.</summary>
    public static void Hide(params Component[] widgets)
    {
        foreach (var widget in widgets) widget.GameObject.SetActive(false);
    }

    /// <summary>The frame drawn after <paramref name="change"/>: <paramref name="step"/> runs the window's next frame.</summary>
    public static Texture Redraw(GameHost window, Action step, Action change)
    {
        change();
        // A test window may draw only the frames that are looked at.
        ((WindowHost)window).DrawNextFrame();
        step();
        return ((WindowHost)window).ReadLastFrame()!;
    }

    /// <summary>The panel of a popup built on the popup template, whose colour fills it where its widgets leave it free.</summary>
    public static Image PanelOf(Component popup) => popup.GameObject.Find("Panel")?.GetComponent<Image>()
        ?? throw new InvalidOperationException(popup.GameObject.Name + " has no panel.");

    private static int PixelsIn(Texture frame, Rect rect)
    {
        var (x0, y0, x1, y1) = Clip(frame, rect);
        return Math.Max(0, x1 - x0) * Math.Max(0, y1 - y0);
    }

    private static void Walk(Texture frame, Rect rect, Action<int, int> pixel)
    {
        var (x0, y0, x1, y1) = Clip(frame, rect);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++) pixel(x, y);
    }

    private static (int X0, int Y0, int X1, int Y1) Clip(Texture frame, Rect rect) =>
        (Math.Clamp((int)MathF.Ceiling(rect.X), 0, frame.Width), Math.Clamp((int)MathF.Ceiling(rect.Y), 0, frame.Height),
            Math.Clamp((int)MathF.Floor(rect.XMax), 0, frame.Width), Math.Clamp((int)MathF.Floor(rect.YMax), 0, frame.Height));
}
