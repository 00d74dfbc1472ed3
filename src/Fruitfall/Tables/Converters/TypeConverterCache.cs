using System.Collections;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Numerics;

namespace Fruitfall.Tables.Converters;

/// <summary>
/// The converter of every member type. Basic types have theirs from the start; enumerations, optional values,
/// arrays, dictionaries, lists, vectors and tuples get one made on first request; anything else is read as JSON.
/// Safe for concurrent look-ups and additions.
/// </summary>
public sealed class TypeConverterCache
{
    private readonly Dictionary<Type, ITypeConverter> _typeConverters = new();
    private readonly object _gate = new();

    public TypeConverterCache()
    {
        // Table numbers are written with "." whatever the player's language; threads that chose a culture keep it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CreateDefaultConverters();
    }

    /// <summary>Stores the converter for exactly <paramref name="type"/>, replacing an earlier one.</summary>
    public void AddConverter(Type type, ITypeConverter typeConverter)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(typeConverter);
        lock (_gate) _typeConverters[type] = typeConverter;
    }

    /// <summary>The converter for <paramref name="type"/>: a stored one first, else one chosen by the kind of type.</summary>
    public ITypeConverter GetConverter(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            if (_typeConverters.TryGetValue(type, out var stored)) return stored;

            if (type.IsEnum)
            {
                if (_typeConverters.TryGetValue(typeof(Enum), out var anyEnum)) return anyEnum;
                return Store(type, new EnumConverter());
            }
            if (Nullable.GetUnderlyingType(type) != null) return Store(type, new NullableConverter(type, this));
            if (type.IsArray) return Store(type, new ArrayGenericConverter(','));

            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
            if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>)) return Store(type, new DictionaryGenericConverter(',', ':'));
            if (definition == typeof(List<>) || definition == typeof(Collection<>) || definition == typeof(IList<>)) return Store(type, new ListGenericConverter(','));
            if (type == typeof(Vector2)) return Store(type, new Vector2Converter('|'));
            if (type == typeof(Vector3)) return Store(type, new Vector3Converter('|'));
            if (definition == typeof(ICollection<>) || definition == typeof(IEnumerable<>)) return Store(type, new ListGenericConverter(','));
            if (definition == typeof(Tuple<,>)) return Store(type, new PairGenericConverter(':'));
            if (definition == typeof(Tuple<,,>)) return Store(type, new Tuple3GenericConverter(':'));
            if (definition != null && _typeConverters.TryGetValue(definition, out var forDefinition)) return forDefinition;
        }
        if (typeof(IEnumerable).IsAssignableFrom(type)) return new EnumerableConverter();
        return new DefaultTypeConverter();
    }

    private ITypeConverter Store(Type type, ITypeConverter converter)
    {
        _typeConverters[type] = converter;
        return converter;
    }

    private void CreateDefaultConverters()
    {
        AddConverter(typeof(bool), new BooleanConverter());
        AddConverter(typeof(byte), new ByteConverter());
        AddConverter(typeof(byte[]), new ByteArrayConverter(ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexInclude0x));
        AddConverter(typeof(char), new CharConverter());
        AddConverter(typeof(DateTime), new DateConverter("o"));
        AddConverter(typeof(DateTimeOffset), new DateTimeOffsetConverter());
        AddConverter(typeof(decimal), new DecimalConverter());
        AddConverter(typeof(double), new DoubleConverter());
        AddConverter(typeof(float), new SingleConverter());
        AddConverter(typeof(Guid), new GuidConverter());
        AddConverter(typeof(short), new Int16Converter());
        AddConverter(typeof(int), new Int32Converter());
        AddConverter(typeof(long), new Int64Converter());
        AddConverter(typeof(sbyte), new SByteConverter());
        AddConverter(typeof(string), new StringConverter());
        AddConverter(typeof(ushort), new UInt16Converter());
        AddConverter(typeof(uint), new UInt32Converter());
        AddConverter(typeof(ulong), new UInt64Converter());
        AddConverter(typeof(Uri), new UriConverter());
        AddConverter(typeof(ReadOnlyCollection<>), new ReadonlyCollectionConverter());
    }
}
