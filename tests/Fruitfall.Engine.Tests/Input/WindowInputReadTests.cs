using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;

namespace Fruitfall.Engine.Tests.Input;

/// <summary>
/// How one read of the window's input becomes queued events: the window reports only edges since its last read,
/// the display server the full list of button changes, the key queue every press.
/// </summary>
public sealed class WindowInputReadTests
{
    private static readonly Vector2 At = new(30, 40);

    /// <summary>A read: (window saw down, window saw up, down now, pointer over the window, server changes as "+" and "-").</summary>
    public static TheoryData<string, (bool Pressed, bool Released, bool Down, bool Over, string Server)[], string> Reads => new()
    {
        { "a quick click between two reads", [(false, false, false, true, "+-")], "Down,Up" },
        { "the window saw the press: no second one", [(true, false, true, true, "+")], "Down" },
        { "a click elsewhere on the display", [(false, false, false, false, "+-")], "" },
        { "the server a read ahead of the window", [(false, false, false, true, "+"), (false, false, false, true, "-")], "Down,Up" },
        { "a lone stale press is dropped", [(false, false, false, true, "+"), (false, false, false, true, ""), (false, false, false, true, "")], "" },
        {
            "held, then lifted and pressed again between two reads",
            [(true, false, true, true, "+"), (false, false, true, true, "-+")],
            "Down,Up,Down"
        },
        { "a press, a move and the release", [(true, false, true, true, ""), (false, true, false, true, "+-")], "Down,Up" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ButtonReadsMakeEveryPressAndReleaseOnce(string what, (bool Pressed, bool Released, bool Down, bool Over, string Server)[] reads, string expected)
    {
        using var host = new HeadlessHost();
        var reader = new PointerButtonReader();
        var seen = new List<PointerEventKind>();
        foreach (var read in reads)
        {
            foreach (var c in read.Server) reader.ServerChanges.Add(c == '+');
            reader.Read(host.Input, At, read.Pressed, read.Released, read.Down, read.Over);
        }
        host.Step();
        foreach (var sample in host.Input.FrameSamples) seen.Add(sample.Kind);

        Assert.True(expected == string.Join(",", seen), what + ": got " + string.Join(",", seen));
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, false)]
    public void AKeyFromThePressQueueIsPressedOnceWhateverBecameOfItSinceTheLastRead(bool wentDown, bool downNow, bool pressed, bool releasedAlready)
    {
        using var host = new HeadlessHost();
        if (!wentDown && downNow)
        {
            // Held from before this read.
            host.Input.InjectKeyDown(Key.Escape);
            host.Step();
        }
        RaylibInputDevice.QueuePress(host.Input, Key.Escape, wentDown, downNow);
        host.Step();

        Assert.Equal(pressed, host.Input.BackPressed);
        Assert.Equal(!releasedAlready, host.Input.GetKey(Key.Escape));
    }
}
