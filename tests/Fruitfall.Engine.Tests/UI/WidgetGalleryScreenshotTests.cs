/*
 * Renders the widget gallery in a real window host, types a name, scrolls the list and saves a
 * picture. The whole session runs inside the display's callback, and the checks on the file, the
 * text and the colours follow once it has returned.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.UI;

[Collection(Screenshots.Collection)]
public sealed class WidgetGalleryScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void GalleryOfEveryWidgetRendersToAPngThatIsNotBlank()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("widget-gallery.png");
        var result = display.Run(() =>
        {
            // A manual clock and a fixed seed keep the frames the same from run to run.
            using var host = new WindowHost(new ManualClock(), new RandomSource(1));
            WidgetGallery.Parts? parts = null;
            host.Scenes.Register("Gallery", scene => parts = WidgetGallery.Build(scene));
            host.Scenes.LoadScene("Gallery");
            host.RunFrame(1.0 / 60);
            // Brings the layout up to date before the field's screen rectangle is read for the
            // click.
            parts!.Canvas.ForceUpdate();
            var field = parts.Name.GetComponent<RectTransform>()!.ScreenRect;
            host.Input.InjectPointerDown(field.Center);
            host.Input.InjectPointerUp(field.Center);
            // The click needs a frame to focus the field; text injected before that would be lost.
            host.RunFrame(1.0 / 60);
            host.Input.InjectText("Kiwi Queen");
            host.RunFrame(1.0 / 60);
            parts.List.ScrollTo(3);
            for (var i = 0; i < 5; i++) host.RunFrame(1.0 / 60);
            // Only a request: the picture is taken with the frame that follows.
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60);
            // Read here because the host is disposed when the callback returns.
            return (Frame: host.ReadLastFrame(), Typed: parts.Name.Text, Holders: parts.List.ActiveHolders.Count);
        });

        Assert.True(File.Exists(path), "the gallery screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.Equal("Kiwi Queen", result.Typed);
        // The list has 1000 items, so a count this low shows that rows are recycled.
        Assert.InRange(result.Holders, 1, 20);
        var colours = Screenshots.DistinctColours(result.Frame!);
        Assert.True(colours > 50, "the gallery looks blank: only " + colours + " colours");
    }
}
