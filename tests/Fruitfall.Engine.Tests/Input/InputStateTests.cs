using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;

namespace Fruitfall.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void AHeldEscGoesBackOnceWhileItsAutoRepeatStillReachesTextEditing()
    {
        using var host = new HeadlessHost();
        var backs = 0;
        var repeats = 0;
        host.Loop.Add(FramePhase.Tick, () =>
        {
            if (host.Input.BackPressed) backs++;
            if (host.Input.GetKeyRepeat(Key.Escape)) repeats++;
        });

        host.Input.InjectKeyDown(Key.Escape);
        host.Step();
        // The keyboard repeats about thirty times a second after a short delay: ten repeats over a dozen frames.
        for (var i = 0; i < 12; i++)
        {
            if (i >= 2) host.Input.InjectKeyRepeat(Key.Escape);
            host.Step();
            Assert.True(host.Input.GetKey(Key.Escape));
        }
        host.Input.InjectKeyUp(Key.Escape);
        host.Step();

        Assert.Equal(1, backs);
        Assert.Equal(11, repeats);
        Assert.True(host.Input.GetKeyUp(Key.Escape));
        Assert.False(host.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void APressTakenEarlyInTheFrameIsNotSeenLaterInItNorOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var taken = 0;
        var seenLater = 0;
        host.Loop.Add(FramePhase.Pointer, () =>
        {
            if (host.Input.TakeKeyDown(Key.Escape)) taken++;
        });
        host.Loop.Add(FramePhase.Tick, () =>
        {
            if (host.Input.BackPressed) seenLater++;
        });

        host.Input.InjectKey(Key.Escape);
        host.Step(3);

        Assert.Equal(1, taken);
        Assert.Equal(0, seenLater);
    }

    [Fact]
    public void AReleasedKeyDoesNotRepeatAndAPressAndReleaseInOneFrameIsStillAPress()
    {
        using var host = new HeadlessHost();
        host.Input.InjectKeyRepeat(Key.Backspace);
        host.Step();
        Assert.False(host.Input.GetKeyRepeat(Key.Backspace), "a repeat of a key that is not held is noise");

        host.Input.InjectKeyDown(Key.Escape);
        host.Input.InjectKeyUp(Key.Escape);
        host.Step();
        Assert.True(host.Input.BackPressed);
        Assert.True(host.Input.GetKeyUp(Key.Escape));
        Assert.False(host.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesKeepTheirOrderAroundTheMoves()
    {
        using var host = new HeadlessHost();
        var input = host.Input;
        input.InjectPointerMove(new Vector2(5, 5));
        input.InjectPointerMove(new Vector2(10, 10));
        input.InjectPointerDown(new Vector2(10, 10));
        input.InjectPointerMove(new Vector2(11, 10));
        input.InjectPointerMove(new Vector2(12, 10));
        input.InjectPointerUp(new Vector2(12, 10));
        input.InjectPointerDown(new Vector2(40, 40));
        input.InjectPointerUp(new Vector2(40, 40));
        host.Step();

        // Moves in a row come as one, at where they ended; presses and releases all stay.
        Assert.Equal(
            new[]
            {
                new PointerSample(PointerEventKind.Move, new Vector2(10, 10)),
                new PointerSample(PointerEventKind.Down, new Vector2(10, 10)),
                new PointerSample(PointerEventKind.Move, new Vector2(12, 10)),
                new PointerSample(PointerEventKind.Up, new Vector2(12, 10)),
                new PointerSample(PointerEventKind.Down, new Vector2(40, 40)),
                new PointerSample(PointerEventKind.Up, new Vector2(40, 40)),
            },
            input.FrameSamples);
        Assert.True(input.PointerDown && input.PointerUp);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void TheWheelAddsUpWithinAFrameAndIsGoneOnTheNextOrWhileInputIsOff()
    {
        using var host = new HeadlessHost();
        host.Input.InjectScroll(new Vector2(0, -1));
        host.Input.InjectScroll(new Vector2(0.5f, -2));
        host.Step();
        Assert.Equal(new Vector2(0.5f, -3), host.Input.ScrollDelta);

        host.Step();
        Assert.Equal(Vector2.Zero, host.Input.ScrollDelta);

        host.Input.Enabled = false;
        host.Input.InjectScroll(new Vector2(0, 1));
        host.Step();
        Assert.Equal(Vector2.Zero, host.Input.ScrollDelta);
    }
}
