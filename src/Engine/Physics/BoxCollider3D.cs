using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Physics;

/// <summary>
/// A box in three dimensions, kept as data: the physics here is two-dimensional, so this box takes no part in the
/// simulation. Scenes keep it for code that reads a box's extent (hit areas, bounds), sized in the object's local units.
/// </summary>
public sealed class BoxCollider3D : Component
{
    /// <summary>Width, height and depth in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box relative to the object, in local units.</summary>
    public Vector3 Center { get; set; }
}
