using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>The random source an extension uses when its caller gives none: the running host's seeded one.</summary>
internal static class EngineRandom
{
    // Only for code that runs before any host exists (tools, static set-up); the game always has a host.
    private static readonly RandomSource _fallback = new();

    public static IRandomSource Current => GameHost.Current?.Random ?? _fallback;

    public static IRandomSource Or(IRandomSource? random) => random ?? Current;
}
