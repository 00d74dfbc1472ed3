namespace Fruitfall.Engine.Hosting;

/// <summary>The state of a host's window that the application's pause follows, read once at the start of each frame.</summary>
public interface IGameWindow
{
    bool IsFocused { get; }

    bool IsMinimized { get; }
}
