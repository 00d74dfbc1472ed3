namespace Fruitfall.Engine.DI;

/// <summary>
/// A scope entry point, called once, after the scope is built and its build callbacks have run.
/// </summary>
/// <remarks>
/// A scope calls the services of its own collection of this interface (see <see cref="ContainerScope"/>) in
/// registration order. One that throws is logged and the next one still runs.
/// </remarks>
public interface IScopeStartable
{
    void Start();
}
