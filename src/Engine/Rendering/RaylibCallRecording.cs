namespace Fruitfall.Engine.Rendering;

/// <summary>
/// The library's drawing calls of one window frame, in the order the renderer made them, with exactly the values it
/// passed: for replaying the frame elsewhere and comparing. Each call's resource is the engine object whose GPU copy
/// it used (a <see cref="Texture"/>, <see cref="RenderTexture"/> or <see cref="Font"/>).
/// </summary>
public sealed class RaylibCallRecording
{
    public List<RaylibCall> Calls { get; } = new();

    /// <summary>True once the frame it records has ended (the window's picture was shown).</summary>
    public bool IsComplete { get; internal set; }

    internal void Add(in RaylibCall call) => Calls.Add(call);
}
