namespace Fruitfall.Tables.Binding;

/// <summary>Gives a record type a converter of whole rows; the binder then hands every row to it and does nothing else.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false, AllowMultiple = false)]
public sealed class CustomTypeConverterAttribute : Attribute
{
    public CustomTypeConverterAttribute(Type converterType)
    {
        ArgumentNullException.ThrowIfNull(converterType);
        if (!typeof(ICustomTypeConverter).IsAssignableFrom(converterType))
            throw new ArgumentException(converterType.Name + " does not implement ICustomTypeConverter.", nameof(converterType));
        TypeConverter = (ICustomTypeConverter)Activator.CreateInstance(converterType)!;
    }

    public ICustomTypeConverter TypeConverter { get; }
}
