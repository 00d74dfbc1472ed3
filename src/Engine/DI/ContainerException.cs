namespace Fruitfall.Engine.DI;

/// <summary>A registration or resolution the container cannot carry out; the message names the type and the fix.</summary>
public sealed class ContainerException : Exception
{
    public ContainerException(string message)
        : base(message)
    {
    }
}
