namespace Fruitfall.Tables.Binding;

/// <summary>Names the key column of a record type or of a table class (and of the classes derived from it).</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true, AllowMultiple = false)]
public sealed class CsvHeaderKeyAttribute : Attribute
{
    public CsvHeaderKeyAttribute(string headerKey)
    {
        HeaderKey = headerKey;
    }

    public string HeaderKey { get; }
}
