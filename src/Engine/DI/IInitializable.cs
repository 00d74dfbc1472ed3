namespace Fruitfall.Engine.DI;

/// <summary>
/// Called once, after its scope is built and the build callbacks have run, before the first tick, by the <see cref="ContainerAdapter"/> of the scope, in registration order.
/// Register the service as its interfaces for it to be called.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
