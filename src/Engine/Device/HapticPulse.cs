namespace Fruitfall.Engine.Device;

/// <summary>One buzz of a haptic pattern: how long, how strong (0 to 1), and the pause before the next.</summary>
public readonly record struct HapticPulse(int Milliseconds, float Intensity, int PauseMilliseconds = 0);
