/*
 * Settles the empty cell itself and leaves other text to a converter looked up once, at
 * construction.
 */
namespace Fruitfall.Tables.Converters;

/// <summary>An optional value: an empty cell is none, anything else goes to the underlying type's converter.</summary>
public sealed class NullableConverter : DefaultTypeConverter
{
    public NullableConverter(Type type, TypeConverterCache typeConverterCache)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(typeConverterCache);
        NullableType = type;
        UnderlyingType = Nullable.GetUnderlyingType(type) ?? throw new ArgumentException("type is not a nullable type.", nameof(type));
        // The cache calls this constructor while holding its lock, which the same thread may
        // re-enter. A converter added later for the underlying type does not reach this instance.
        UnderlyingTypeConverter = typeConverterCache.GetConverter(UnderlyingType);
    }

    public Type NullableType { get; }

    public Type UnderlyingType { get; }

    public ITypeConverter UnderlyingTypeConverter { get; }

    /// <summary>
    /// Passes the underlying type, since the enumeration parser, for one, rejects a nullable type.
    /// </summary>
    public override object? ConvertFromString(string? text, Type typeInfo) =>
        string.IsNullOrEmpty(text) ? null : UnderlyingTypeConverter.ConvertFromString(text, UnderlyingType);
}
