namespace Fruitfall.Engine.DI;

/// <summary>
/// Called every physics step, by the <see cref="ContainerAdapter"/> of the scope, in registration order.
/// Register the service as its interfaces for it to be called.
/// </summary>
public interface IFixedTickable
{
    void FixedTick();
}
