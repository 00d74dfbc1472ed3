namespace Fruitfall.Engine.Hosting;

/// <summary>The points of a frame where systems hook in, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Once per fixed step, after the components' FixedUpdate.</summary>
    FixedTick,

    /// <summary>Once per fixed step, after <see cref="FixedTick"/>: the physics step.</summary>
    PhysicsStep,

    /// <summary>Once per fixed step, after the physics step: recorded contacts are delivered here.</summary>
    AfterPhysics,

    /// <summary>Once per frame after the fixed steps: pointer events reach the UI.</summary>
    Pointer,

    /// <summary>After the components' Update.</summary>
    Tick,

    /// <summary>After the components' LateUpdate.</summary>
    LateTick,

    /// <summary>After the world is drawn (window only): screen-space layers such as the UI.</summary>
    DrawOverlay,

    /// <summary>At the end of the frame, after queued destroys.</summary>
    EndOfFrame,
}
