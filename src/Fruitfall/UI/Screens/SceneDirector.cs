using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>Knows which scene the game is in; screen ids and queue locations start with its name.</summary>
public sealed class SceneDirector
{
    /// <summary>The scene the game is in; unset (null) in the loading scene. Set by the loading screen just before the next scene loads.</summary>
    public static string? CurrentSceneName { get; set; }

    public SceneDirector(SignalBus signalBus, IGameAssets gameAssets)
    {
        SignalBus = signalBus;
        GameAssets = gameAssets;
    }

    public SignalBus SignalBus { get; }

    public IGameAssets GameAssets { get; }
}
