namespace Fruitfall.Tables.Binding;

/// <summary>Marks a record member whose value is a record of its own, read from the same row by a binder of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NestedBlueprintAttribute : Attribute
{
}
