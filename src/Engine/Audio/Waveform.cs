namespace Fruitfall.Engine.Audio;

/// <summary>The basic shape of a synthesized tone.</summary>
public enum Waveform
{
    /// <summary>Pure and soft (chimes, bubbles).</summary>
    Sine,

    /// <summary>Hollow and bright (retro blips).</summary>
    Square,

    /// <summary>Between sine and square (soft leads).</summary>
    Triangle,

    /// <summary>Buzzy and rich (alarms, brass-like stabs).</summary>
    Sawtooth,

    /// <summary>Random samples (clicks, whooshes, impacts); the frequency sets how often a new sample is drawn.</summary>
    Noise,
}
