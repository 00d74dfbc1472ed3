namespace Fruitfall.Framework.Assets;

/// <summary>
/// Holds the asset service for scene objects that the container did not build: they resolve this holder and load
/// through <see cref="GameAssets"/>.
/// </summary>
public sealed class GameAssetUtil
{
    public GameAssetUtil(IGameAssets gameAssets)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>The asset service it was built with.</summary>
    public IGameAssets GameAssets { get; }
}
