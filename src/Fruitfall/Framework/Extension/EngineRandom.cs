using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>
/// The engine's random generator for an extension whose caller gives none: the seeded source of the host that is
/// current on the calling thread. The game's own code passes its host's source; there is no unseeded fallback.
/// </summary>
internal static class EngineRandom
{
    public static IRandomSource Current => GameHost.Current?.Random
        ?? throw new InvalidOperationException("No game host is current: pass the host's Random (its seeded random source).");

    public static IRandomSource Or(IRandomSource? random) => random ?? Current;
}
