namespace Fruitfall.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A filled circle of the particle's size (sparks, bubbles, juice).</summary>
    Circle,

    /// <summary>A square turned with the particle (chips, pixels).</summary>
    Square,

    /// <summary>A thin strip twice as wide as tall, turned with the particle (paper confetti).</summary>
    Confetti,

    /// <summary>The emitter's sprite, the particle's size being its height.</summary>
    Sprite,
}
