namespace Fruitfall.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (but the one that survives loads) before the new one activates.</summary>
    Single,

    /// <summary>Keep the loaded scenes.</summary>
    Additive,
}
