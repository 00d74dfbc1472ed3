using Fruitfall.Framework.DI;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The behaviour of one booster, alive for the whole main scene: it serves only the booster id it names and reads
/// that booster's parameters at its stored level on every use, so an upgrade counts from the next use.
/// </summary>
public abstract class SpecialBehaviourBase : IInitializable, IDisposable
{
    /// <summary>The booster id it serves.</summary>
    public abstract string Id { get; }

    /// <summary>The booster's stored level (1 for a booster never read before).</summary>
    public abstract int Level { get; }

    public abstract void Initialize();

    public abstract void Dispose();

    /// <summary>A parameter used as a count: the nearest whole number, halves to the even neighbour (2.5 gives 2).</summary>
    public static int AsCount(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
