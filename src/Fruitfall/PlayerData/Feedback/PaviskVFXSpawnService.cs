/*
 * Offers two fixed lists of effect names beside the asset service it was given; it loads and
 * spawns nothing itself, leaving that to its callers.
 */
using Fruitfall.Framework.Assets;

namespace Fruitfall.PlayerData.Feedback;

/// <summary>The names of the encouragement and combo effects.</summary>
public sealed class PaviskVFXSpawnService
{
    public PaviskVFXSpawnService(IGameAssets gameAssets)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    public IGameAssets GameAssets { get; }

    public IReadOnlyList<string> ListEncourageVFX { get; } = ["amazing", "perfect", "toohot", "youregood"];

    public IReadOnlyList<string> ListComboVFX { get; } = ["x2", "x3", "x4"];
}
