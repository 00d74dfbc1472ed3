namespace Fruitfall.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about their object's contacts. Calls arrive after each physics step,
/// outside the step, so a handler may spawn, remove, move or resize bodies. A contact is delivered only while both
/// colliders are still in the simulation: once a handler removes or switches off one of them, the rest of that
/// contact's reports are dropped.
/// </summary>
public interface ICollisionHandler
{
    /// <summary>A contact with another collider began in the last step.</summary>
    void OnCollisionEnter(in Collision collision);

    /// <summary>A contact that already existed was still touching after the last step.</summary>
    void OnCollisionStay(in Collision collision)
    {
    }
}
