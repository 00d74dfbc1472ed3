using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Items;

/// <summary>A pooled view whose pose and scale return to their first values when it is recycled.</summary>
public abstract class ResetValueView : Component, IHasTransform
{
    public new abstract Transform Transform { get; }

    /// <summary>World position.</summary>
    [ResetValue]
    public virtual Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World rotation in degrees.</summary>
    [ResetValue]
    public virtual float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Local scale.</summary>
    [ResetValue]
    public virtual Vector2 Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }
}
