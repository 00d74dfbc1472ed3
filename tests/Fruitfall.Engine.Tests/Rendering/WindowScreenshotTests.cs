/*
 * Opens a real window host and checks what it drew, by reading pixels back and by recording the
 * raylib calls of chosen frames. In each test the work on the host happens inside the delegate
 * given to `display.Run`, which hands back colours, counts or recordings, and the assertions
 * follow once the host is disposed. A test registers a small scene, loads it, then steps frames by
 * hand. Order matters around those steps: a recording, picture or screenshot is asked for before
 * the frame it concerns, and `ReadLastFrame` comes after it.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.Rendering;

[Collection(Screenshots.Collection)]
public class WindowScreenshotTests
{
    [SkippableFact]
    public void TheWindowHostDrawsAFrameThatIsNotBlank()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("window-host.png");
        // The host is created, used and disposed within this delegate, so only plain values leave
        // it: a colour count and one pixel.
        var (distinct, centre) = display.Run(() =>
        {
            using var host = new WindowHost(new Time.ManualClock(), new Time.RandomSource(1));
            host.Scenes.Register("s", s =>
            {
                s.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#203040");
                var ball = s.CreateObject("ball").AddComponent<ShapeRenderer>();
                // The ball reaches 2 units from its centre, so the text placed at y = 3 stays
                // clear of the middle pixel that is compared later.
                ball.Size = new Vector2(4);
                ball.Color = Color.FromHex("#F9A03F");
                var text = s.CreateObject("text").AddComponent<TextRenderer>();
                text.Text = "Hello";
                text.Transform.Position = new Vector2(0, 3);
            });
            host.Scenes.LoadScene("s");
            host.RunFrame(1.0 / 60);
            // The request is made between frames, and another frame has to run before the file is
            // looked for.
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60);
            var frame = host.ReadLastFrame()!;
            var colours = new HashSet<Color>();
            // Sampling every seventh pixel both ways looks at about one in 49, which is enough to
            // count colours without reading the whole frame.
            for (var y = 0; y < frame.Height; y += 7)
                for (var x = 0; x < frame.Width; x += 7) colours.Add(frame.GetPixel(x, y));
            return (colours.Count, frame.GetPixel(frame.Width / 2, frame.Height / 2));
        });
        Assert.True(File.Exists(path));
        // Background and ball give two colours by themselves, so passing needs at least two more,
        // such as those of the text or of blended edges.
        Assert.True(distinct > 3, "The frame looks blank: " + distinct + " colours.");
        Assert.Equal("#F9A03F", centre.ToHex());
    }

    [SkippableFact]
    public void RecordingTheNextFrameKeepsEveryLibraryCallOfThatFrameAlone()
    {
        var display = Screenshots.Display();
        // The third value is how many calls were added by a frame run after the recorded one, so
        // zero shows the recording stopped by itself.
        var (recording, sprite, afterRecording) = display.Run(() =>
        {
            using var host = new WindowHost(new Time.ManualClock(), new Time.RandomSource(1));
            // Kept in a local because the recorded draw is later found by reference to this very
            // texture.
            var texture = Texture.Solid(Color.FromHex("#F9A03F"), "dot");
            host.Scenes.Register("s", s =>
            {
                s.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#203040");
                var dot = s.CreateObject("dot").AddComponent<SpriteRenderer>();
                // The source rectangle checked below is one pixel square, so at 0.5 pixels per
                // unit the sprite spans 1 / 0.5 = 2 units.
                dot.Sprite = new Sprite(texture, pixelsPerUnit: 0.5f);
                dot.Transform.Rotation = 30f;
                var text = s.CreateObject("text").AddComponent<TextRenderer>();
                text.Text = "Hi";
            });
            host.Scenes.LoadScene("s");
            host.RunFrame(1.0 / 60);
            // Returns an object that is still to be filled: the next `RunFrame` adds the calls to
            // it, and its count is taken right after.
            var recording = host.RecordNextFrame();
            host.RunFrame(1.0 / 60);
            var count = recording.Calls.Count;
            host.RunFrame(1.0 / 60);
            return (recording, texture, recording.Calls.Count - count);
        });
        Assert.True(recording.IsComplete);
        var kinds = recording.Calls.Select(c => c.Kind).ToList();
        // Drawn into the frame's texture, then copied into the window it fills, with no bars to clear.
        Assert.Equal(RaylibCallKind.BeginTextureMode, kinds[0]);
        // Blending is off while the finished image is copied, so its pixels replace the window's.
        // Raylib batches draws, so the batch is flushed before blending is turned on again;
        // otherwise the copy could be drawn with the wrong blend state.
        Assert.Equal([RaylibCallKind.BeginDrawing, RaylibCallKind.DisableColorBlend, RaylibCallKind.DrawTexturePro, RaylibCallKind.DrawRenderBatchActive,
            RaylibCallKind.EnableColorBlend, RaylibCallKind.EndDrawing], kinds[^6..]);
        // Fourth from the end is the `DrawTexturePro` of the closing six calls, so the thing
        // copied to the window is the frame's image.
        Assert.IsType<RenderTexture>(recording.Calls[^4].Resource);
        // `Assert.Single` both finds the draw and proves the sprite was drawn once in that frame.
        var dot = Assert.Single(recording.Calls, c => ReferenceEquals(c.Resource, sprite));
        Assert.Equal(RaylibCallKind.DrawTexturePro, dot.Kind);
        // The sign flips on the way to raylib: scene angles turn counter-clockwise with y up,
        // while raylib turns clockwise on a screen with y down.
        Assert.Equal(-30f, dot.A);
        Assert.Equal(new Raylib_cs.Rectangle(0, 0, 1, 1), dot.Source);
        Assert.Contains(recording.Calls, c => c.Kind == RaylibCallKind.DrawTextCodepoints && c.Text == "Hi" && c.Resource is Font);
        Assert.Equal(0, afterRecording);
    }

    [SkippableFact]
    public void FramesDrawnStraightIntoTheWindowSkipTheImageUnlessTheirPictureIsAskedFor()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("window-straight.png");
        // Three recordings are compared: a plain frame, one whose picture was asked for, and one
        // with a screenshot pending.
        var (straight, asked, shot, picture) = display.Run(() =>
        {
            using var host = new WindowHost(new Time.ManualClock(), new Time.RandomSource(1)) { DrawsStraightIntoWindow = true };
            host.Scenes.Register("s", s =>
            {
                s.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#203040");
                var ball = s.CreateObject("ball").AddComponent<ShapeRenderer>();
                ball.Size = new Vector2(4);
                ball.Color = Color.FromHex("#F9A03F");
            });
            host.Scenes.LoadScene("s");
            host.RunFrame(1.0 / 60);
            var straight = host.RecordNextFrame();
            host.RunFrame(1.0 / 60);
            // Asking for the picture before the frame runs sends that frame through the image,
            // which is what lets `ReadLastFrame` return it afterwards.
            host.DrawNextFrame();
            var asked = host.RecordNextFrame();
            host.RunFrame(1.0 / 60);
            var picture = host.ReadLastFrame()!;
            // A plain frame runs in between, so the screenshot request has to bring the image back
            // by itself and not through the earlier request.
            host.RunFrame(1.0 / 60);
            host.RequestScreenshot(path);
            var shot = host.RecordNextFrame();
            host.RunFrame(1.0 / 60);
            return (straight, asked, shot, picture);
        });
        // Straight: one frame of the window, cleared by the frame's own background, and no image to copy.
        // Nor a scissor for the camera's clip over the whole window, which clips nothing.
        Assert.DoesNotContain(straight.Calls, c => c.Kind is RaylibCallKind.BeginTextureMode or RaylibCallKind.BeginScissorMode or RaylibCallKind.EndScissorMode);
        // The window is opened and cleared before anything else, so no pixels of an earlier frame
        // can show through.
        Assert.Equal([RaylibCallKind.BeginDrawing, RaylibCallKind.ClearBackground], straight.Calls.Take(2).Select(c => c.Kind));
        Assert.Equal(RaylibCallKind.EndDrawing, straight.Calls[^1].Kind);
        // Asked for, the picture is drawn into the image, which the window shows.
        Assert.Equal(RaylibCallKind.BeginTextureMode, asked.Calls[0].Kind);
        Assert.Equal(RaylibCallKind.BeginTextureMode, shot.Calls[0].Kind);
        Assert.True(File.Exists(path));
        Assert.Equal("#F9A03F", picture.GetPixel(picture.Width / 2, picture.Height / 2).ToHex());
    }

    [SkippableFact]
    public void ATranslucentShapeOverAnOpaqueBackgroundLeavesTheFrameOpaque()
    {
        // The frame is drawn over the window's black letterbox: any alpha short of full would darken it there.
        var display = Screenshots.Display();
        var centre = display.Run(() =>
        {
            using var host = new WindowHost(new Time.ManualClock(), new Time.RandomSource(1));
            host.Scenes.Register("s", s =>
            {
                s.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#203040");
                var glass = s.CreateObject("glass").AddComponent<ShapeRenderer>();
                glass.Size = new Vector2(6);
                // Alpha 0x80 is 128 / 255, about 0.5. Over the background's red of 32 the white
                // shape gives about 255 * 0.5 + 32 * 0.5, or 144 (0x90), the middle of the range
                // asserted below.
                glass.Color = Color.FromHex("#FFFFFF80");
            });
            host.Scenes.LoadScene("s");
            host.RunFrame(1.0 / 60);
            var frame = host.ReadLastFrame()!;
            return frame.GetPixel(frame.Width / 2, frame.Height / 2);
        });
        // Blending alpha like a colour would give less than 255 here, even though the background
        // was opaque.
        Assert.Equal(255, centre.A8);
        Assert.InRange(centre.R8, 0x80, 0xA0);
    }

    [SkippableFact]
    public void ACameraDrawingIntoATextureFirstLeavesTheRestOfTheFrameInTheFrame()
    {
        var display = Screenshots.Display();
        var (centre, captured) = display.Run(() =>
        {
            using var host = new WindowHost(new Time.ManualClock(), new Time.RandomSource(1));
            // Declared after the host, so it is disposed before the host is.
            using var target = new RenderTexture(64, 64);
            host.Scenes.Register("s", s =>
            {
                var capture = s.CreateObject("capture").AddComponent<Camera>();
                capture.TargetTexture = target;
                capture.BackgroundColor = Color.FromHex("#11AA22");
                // The lower depth makes this camera draw first, which is the order under test: the
                // frame's own target has to be restored before the main camera draws.
                capture.Depth = -1;
                s.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#203040");
                var ball = s.CreateObject("ball").AddComponent<ShapeRenderer>();
                ball.Size = new Vector2(4);
                ball.Color = Color.FromHex("#F9A03F");
            });
            host.Scenes.LoadScene("s");
            host.RunFrame(1.0 / 60);
            host.RunFrame(1.0 / 60);
            var frame = host.ReadLastFrame()!;
            // Read while still inside the delegate, since the texture is disposed on the way out.
            var picture = RaylibRenderBackend.ReadPixels(target);
            // Pixel (2, 2) is near a corner of the 64 by 64 picture, so it shows the capture
            // camera's background and not the ball in the middle.
            return (frame.GetPixel(frame.Width / 2, frame.Height / 2), picture.GetPixel(2, 2));
        });
        // The texture got its own drawing, and the main camera's, drawn after it, still reached the frame.
        Assert.Equal("#11AA22", captured.ToHex());
        Assert.Equal("#F9A03F", centre.ToHex());
    }
}
