using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.UI;

public sealed class WidgetGalleryScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public void GalleryOfEveryWidgetRendersToAPngThatIsNotBlank()
    {
        var display = OffscreenDisplay.TryGet(out var reason);
        if (display == null)
        {
            output.WriteLine("Skipped: " + reason);
            return;
        }
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "widget-gallery.png");
        if (File.Exists(path)) File.Delete(path);
        var result = display.Run(() =>
        {
            using var host = new WindowHost(new ManualClock(), new RandomSource(1));
            WidgetGallery.Parts? parts = null;
            host.Scenes.Register("Gallery", scene => parts = WidgetGallery.Build(scene));
            host.Scenes.LoadScene("Gallery");
            host.RunFrame(1.0 / 60);
            parts!.Canvas.ForceUpdate();
            var field = parts.Name.GetComponent<RectTransform>()!.ScreenRect;
            host.Input.InjectPointerDown(field.Center);
            host.Input.InjectPointerUp(field.Center);
            host.RunFrame(1.0 / 60);
            host.Input.InjectText("Kiwi Queen");
            host.RunFrame(1.0 / 60);
            parts.List.ScrollTo(3);
            for (var i = 0; i < 5; i++) host.RunFrame(1.0 / 60);
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60);
            return (Frame: host.ReadLastFrame(), Typed: parts.Name.Text, Holders: parts.List.ActiveHolders.Count);
        });

        Assert.True(File.Exists(path), "the gallery screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.Equal("Kiwi Queen", result.Typed);
        Assert.InRange(result.Holders, 1, 20);
        var frame = result.Frame!;
        var colours = new HashSet<uint>();
        for (var y = 0; y < frame.Height; y += 4)
            for (var x = 0; x < frame.Width; x += 4)
            {
                var c = frame.GetPixel(x, y);
                colours.Add((uint)(c.R8 << 16 | c.G8 << 8 | c.B8));
            }
        Assert.True(colours.Count > 50, "the gallery looks blank: only " + colours.Count + " colours");
    }
}
