using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Tests.Hosting;

public sealed class WindowPauseTests
{
    private static (HeadlessHost Host, HeadlessWindow Window, List<string> Heard) Host()
    {
        var host = new HeadlessHost();
        var window = host.OpenWindow();
        var heard = new List<string>();
        host.Application.PauseChanged += paused => heard.Add(paused ? "pause" : "resume");
        host.Application.FocusChanged += focused => heard.Add(focused ? "focus" : "blur");
        host.Step();
        return (host, window, heard);
    }

    [Fact]
    public void MinimisingPausesOnTheNextFrameAndRestoringResumes()
    {
        var (host, window, heard) = Host();
        using var _ = host;

        window.Minimize();
        host.Step();
        Assert.True(host.Application.IsPaused);
        host.Step(5);
        Assert.Equal(["blur", "pause"], heard);

        window.Restore();
        host.Step();
        Assert.False(host.Application.IsPaused);
        Assert.Equal(["blur", "pause", "focus", "resume"], heard);
    }

    [Fact]
    public void LosingTheFocusPausesButAWindowThatNeverHadItOnlyPausesWhenMinimised()
    {
        var (host, window, heard) = Host();
        using var _ = host;
        window.Blur();
        host.Step();
        Assert.Equal(["blur", "pause"], heard);

        using var neverFocused = new HeadlessHost();
        var virtualWindow = neverFocused.OpenWindow();
        virtualWindow.Blur();
        neverFocused.Step(3);
        Assert.False(neverFocused.Application.IsPaused);
        virtualWindow.Minimize();
        neverFocused.Step();
        Assert.True(neverFocused.Application.IsPaused);
    }

    [Fact]
    public void WithPauseOnFocusLossSwitchedOffTheWindowChangesNothing()
    {
        var (host, window, heard) = Host();
        using var _ = host;
        host.PauseWhenUnfocused = false;
        window.Minimize();
        host.Step();
        Assert.Empty(heard);
    }
}
