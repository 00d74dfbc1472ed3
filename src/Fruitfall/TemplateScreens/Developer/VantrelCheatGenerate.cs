/*
 * Starts the panel's creation from Initialize through the game's assets.
 */
using System.Numerics;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Engine.DI;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>Makes the developer panel once, at start, from its object template.</summary>
public sealed class VantrelCheatGenerate : IInitializable
{
    private readonly IGameAssets _gameAssets;

    public VantrelCheatGenerate(IGameAssets gameAssets)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
    }

    /// <summary>
    /// The task is not awaited, so the panel may not exist yet when this returns. Nothing here
    /// stops a second call from asking for another panel.
    /// </summary>
    public void Initialize() => _gameAssets.InstantiateAsync(VantrelCheatView.Address, Vector2.Zero, 0f, null, trackHandle: true).Forget();
}
