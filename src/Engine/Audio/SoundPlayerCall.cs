namespace Fruitfall.Engine.Audio;

/// <summary>One call a <see cref="RecordingSoundPlayer"/> received (NaN where the call has no such value).</summary>
public readonly record struct SoundPlayerCall(string Action, int Voice, string Clip, float Volume, float Pitch);
