namespace Fruitfall.Engine.Input;

/// <summary>A source of real input, polled by the host at the start of each frame.</summary>
public interface IInputDevice
{
    void Poll(InputState state);
}
