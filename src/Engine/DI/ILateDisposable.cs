namespace Fruitfall.Engine.DI;

/// <summary>
/// Called once, when its scope ends (its scene is unloaded, or the application ends for the project scope), by the <see cref="ContainerAdapter"/> of the scope, in registration order.
/// Register the service as its interfaces for it to be called.
/// </summary>
public interface ILateDisposable
{
    void LateDispose();
}
