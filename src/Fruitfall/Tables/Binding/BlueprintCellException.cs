namespace Fruitfall.Tables.Binding;

/// <summary>A cell could not be looked up, converted or stored in its member.</summary>
public sealed class BlueprintCellException : Exception
{
    public BlueprintCellException(string message)
        : base(message)
    {
    }

    public BlueprintCellException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
