using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Items;

/// <summary>Something on the board with a scene transform.</summary>
public interface IHasTransform
{
    Transform Transform { get; }
}
