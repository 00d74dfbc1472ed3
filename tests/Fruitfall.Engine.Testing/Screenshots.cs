using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Xunit;

namespace Fruitfall.Engine.Testing;

/// <summary>What every screenshot test needs: the hidden window, or a skip where none can be had, and a file to write.</summary>
public static class Screenshots
{
    /// <summary>
    /// The xunit collection of the tests that use the hidden window or the audio device. The window library keeps one
    /// window and one audio device per process, shared by every test, so those tests run one at a time: each test
    /// assembly defines the collection, and such test classes join it.
    /// </summary>
    public const string Collection = "Real window";

    /// <summary>
    /// The hidden window's display. Where no display exists the test ends here and is reported as skipped, with the
    /// reason, so call it from a <see cref="SkippableFactAttribute"/> or <see cref="SkippableTheoryAttribute"/> test:
    /// a test that checked nothing must never count as passed.
    /// </summary>
    public static OffscreenDisplay Display() => Require(OffscreenDisplay.TryGet(out var reason), reason);

    /// <summary>The display when there is one; otherwise skips the running test, giving <paramref name="reason"/>.</summary>
    public static OffscreenDisplay Require(OffscreenDisplay? display, string reason) =>
        display ?? throw new SkipException("Screenshot test skipped: " + reason);

    /// <summary>A fresh path under the test output's "screenshots" folder (an old file of that name is removed).</summary>
    public static string PathFor(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        return path;
    }

    /// <summary>How many different colours a grid of samples, <paramref name="step"/> pixels apart, finds in a frame.</summary>
    public static int DistinctColours(Texture frame, int step = 4)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < frame.Height; y += step)
            for (var x = 0; x < frame.Width; x += step)
            {
                var c = frame.GetPixel(x, y);
                colours.Add((uint)(c.R8 << 16 | c.G8 << 8 | c.B8));
            }
        return colours.Count;
    }
}
