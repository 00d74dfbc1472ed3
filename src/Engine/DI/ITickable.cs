namespace Fruitfall.Engine.DI;

/// <summary>
/// Called every frame, after the components' Update, by the <see cref="ContainerAdapter"/> of the scope, in registration order.
/// Register the service as its interfaces for it to be called.
/// </summary>
public interface ITickable
{
    void Tick();
}
