using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>The boosters' short effects: a pooled copy shown for a while, then given back.</summary>
public static class BoosterEffects
{
    /// <summary>How long a booster's impact effect stays, seconds of game time.</summary>
    public const float EffectSeconds = 2f;

    public const string BombImpact = "ItemBomb_Impact";
    public const string LightningVfx = "LightningVfx";
    public const string RainbowImpact = "ItemRainbow_Impact";
    public const string RocketImpact = "RocketVfx";
    public const string Rocket = "Firework";

    /// <summary>Shows the effect of <paramref name="key"/> at a world point for <see cref="EffectSeconds"/>; a missing effect is only logged.</summary>
    public static async Task SpawnForSecondsAsync(ObjectPoolManager pools, GameHost host, string key, Vector2 position, float seconds = EffectSeconds)
    {
        ArgumentNullException.ThrowIfNull(pools);
        ArgumentNullException.ThrowIfNull(host);
        GameObject copy;
        try
        {
            copy = await pools.Spawn(key, position);
        }
        catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException)
        {
            LogService.Of(host).Warning("No booster effect \"" + key + "\": " + exception.Message);
            return;
        }
        await host.Tasks.Delay(seconds);
        // The scene may have ended meanwhile; then there is nothing left to give back.
        if (copy.IsDestroyed) return;
        try
        {
            pools.Recycle(copy);
        }
        catch (InvalidOperationException)
        {
            // Already given back by a clean-up of its pool.
        }
    }
}
