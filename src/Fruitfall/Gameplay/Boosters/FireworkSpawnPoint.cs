using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>Marks where the firework's rockets leave from, on the gameplay screen's interface.</summary>
public sealed class FireworkSpawnPoint : Component
{
}
