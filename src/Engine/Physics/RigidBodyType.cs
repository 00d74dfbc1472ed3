namespace Fruitfall.Engine.Physics;

/// <summary>How a <see cref="RigidBody"/> takes part in the simulation.</summary>
public enum RigidBodyType
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves on its own (walls, floors).</summary>
    Static,
}
