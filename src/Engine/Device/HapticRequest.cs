namespace Fruitfall.Engine.Device;

/// <summary>A haptic pattern the game asked for, and when (UTC).</summary>
public readonly record struct HapticRequest(HapticPreset Preset, IReadOnlyList<HapticPulse> Pattern, DateTime At);
