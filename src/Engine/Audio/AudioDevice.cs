using Raylib_cs;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// The process's one audio output. Only the window host path opens it; headless runs never do and play silently.
/// Either way each host's log says so once, as a warning, when its sounds will be silent (see <see cref="AudioSystem.For"/>).
/// </summary>
public static class AudioDevice
{
    /// <summary>The warning a host logs once when there is no audio output.</summary>
    public const string SilentWarning = "No audio device: sounds are silent.";

    /// <summary>True while the device is open.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>Opens the device; returns false without one (the hosts then play silently and say so).</summary>
    public static bool TryOpen()
    {
        if (IsOpen) return true;
        try
        {
            // The device layer reports its own failure at warning level; the game's log says it once, below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            IsOpen = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsOpen = false;
        }
        return IsOpen;
    }

    /// <summary>Closes the device after the players let go of their sounds (call at exit, on the opening thread).</summary>
    public static void Close()
    {
        if (!IsOpen) return;
        Closing?.Invoke();
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }

    internal static event Action? Closing;
}
