using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Input;

namespace Fruitfall.Engine.Tests.Input;

public class InputInjectionTests
{
    [Fact]
    public void InjectedEventsAppearOnTheNextFrameLikeAMouse()
    {
        using var host = new HeadlessHost();
        host.Input.InjectPointerDown(new Vector2(10, 20));
        host.Input.InjectKey(Key.Escape);
        host.Step();
        Assert.True(host.Input.PointerDown && host.Input.PointerHeld);
        Assert.True(host.Input.BackPressed);
        Assert.Equal(new Vector2(10, 20), host.Input.PointerPosition);

        host.Input.InjectPointerMove(new Vector2(30, 20));
        host.Input.InjectPointerUp(new Vector2(30, 25));
        host.Step();
        Assert.False(host.Input.PointerDown);
        Assert.True(host.Input.PointerUp);
        Assert.False(host.Input.BackPressed);
        Assert.Equal(new[] { PointerEventKind.Move, PointerEventKind.Up }, host.Input.FrameSamples.Select(s => s.Kind));

        host.Step();
        Assert.False(host.Input.PointerUp || host.Input.PointerHeld);
        Assert.False(host.Input.GetKey(Key.Escape));
    }
}
