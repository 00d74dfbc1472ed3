using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>Knows which scene the game is in; screen ids and queue locations start with its name.</summary>
public sealed class SceneDirector
{
    /// <summary>
    /// The scene the current host's game is in (see <see cref="GameHost.Current"/>); unset (null) in the loading scene.
    /// Set by the loading screen just before the next scene loads. Each host keeps its own.
    /// </summary>
    public static string? CurrentSceneName
    {
        get => GameHost.Current is { } host ? SceneNameOf(host) : null;
        set => SetSceneName(GameHost.Current ?? throw new InvalidOperationException("No game host is current: the scene name belongs to a host's game."), value);
    }

    /// <summary>The scene a host's game is in, or null.</summary>
    public static string? SceneNameOf(GameHost host) => host.TryGetFeature<SceneName>()?.Value;

    /// <summary>Sets the scene a host's game is in.</summary>
    public static void SetSceneName(GameHost host, string? name) => host.GetFeature(static _ => new SceneName()).Value = name;

    public SceneDirector(SignalBus signalBus, IGameAssets gameAssets)
    {
        SignalBus = signalBus;
        GameAssets = gameAssets;
    }

    public SignalBus SignalBus { get; }

    public IGameAssets GameAssets { get; }

    // The scene name of one host's game.
    private sealed class SceneName
    {
        public string? Value;
    }
}
