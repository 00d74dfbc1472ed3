namespace Fruitfall.Engine.Hosting;

/// <summary>
/// A window for the headless host that tests minimise, restore, focus and blur by hand, as a player would the real
/// one; the host follows it at the start of the next frame (see <see cref="HeadlessHost.OpenWindow"/>).
/// </summary>
public sealed class HeadlessWindow : IGameWindow
{
    public bool IsFocused { get; private set; } = true;

    public bool IsMinimized { get; private set; }

    /// <summary>Minimises the window; like a desktop does, it takes the focus away.</summary>
    public void Minimize()
    {
        IsMinimized = true;
        IsFocused = false;
    }

    /// <summary>Restores a minimised window and gives it the focus back.</summary>
    public void Restore()
    {
        IsMinimized = false;
        IsFocused = true;
    }

    public void Focus() => IsFocused = true;

    /// <summary>Another window takes the focus; this one stays visible.</summary>
    public void Blur() => IsFocused = false;
}
