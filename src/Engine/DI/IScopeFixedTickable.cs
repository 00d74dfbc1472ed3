namespace Fruitfall.Engine.DI;

/// <summary>
/// A scope entry point, called every fixed step, after the components' FixedUpdate.
/// </summary>
/// <remarks>
/// A scope calls the services of its own collection of this interface (see <see cref="ContainerScope"/>) in
/// registration order. One that throws is logged and the next one still runs.
/// </remarks>
public interface IScopeFixedTickable
{
    void FixedTick();
}
