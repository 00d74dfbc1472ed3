using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Converters;

/// <summary>Element conversion shared by the collection converters: always through the process's one cache.</summary>
internal static class ConvertedValue
{
    public static object? Of(string text, Type type)
    {
        var value = CsvTableUtils.TypeConverterCache.GetConverter(type).ConvertFromString(text, type);
        // A none from a value-type converter (an empty vector, say) is that type's default inside a collection too.
        return value == null && type.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(type) : value;
    }
}
