using System.Collections.Concurrent;
using System.Reflection;
using CsvHelper;
using Fruitfall.Framework.Logging;
using Fruitfall.Tables.Converters;

namespace Fruitfall.Tables.Binding;

/// <summary>The shared reader options, the converter cache of the process and the cell look-ups of the table library.</summary>
public static class CsvTableUtils
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> MemberLists = new();

    /// <summary>Comma-separated, double-quoted cells with doubled quotes inside, RFC 4180; the header is read by the table library.</summary>
    public static readonly CsvReaderOptions CsvOptions = CsvReaderOptions.Default with
    {
        Separator = ',',
        Mode = CsvMode.Rfc4180,
        Quote = '"',
        HasHeader = false,
        AllowLineBreaksInQuotes = true,
        SkipEmptyLines = true,
        TrimWhitespace = false,
        TrackLineNumbers = true,
    };

    /// <summary>The one converter cache of the process.</summary>
    public static readonly TypeConverterCache TypeConverterCache = new();

    /// <summary>Opens a reader over a table text; its header row is read at once.</summary>
    public static CsvTableReader Open(string rawCsv) => new(rawCsv, CsvOptions);

    /// <summary>The text of the cell of column <paramref name="name"/>; on any error the error is logged and the result is "".</summary>
    public static string GetField(CsvTableRow row, string name)
    {
        try
        {
            return row[row.GetColumnIndex(name)];
        }
        catch (Exception e)
        {
            LogService.Current.Error("GetField - " + name + ":" + e.Message);
            return "";
        }
    }

    /// <summary>The cell of column <paramref name="name"/> converted to T; a missing column throws.</summary>
    public static T GetField<T>(CsvTableRow row, string name)
    {
        ArgumentNullException.ThrowIfNull(row);
        var value = GetField(row, typeof(T), row.GetColumnIndex(name));
        return value is T typed ? typed : default!;
    }

    /// <summary>The text of cell <paramref name="index"/> converted by the cache's converter for <paramref name="type"/>.</summary>
    public static object? GetField(CsvTableRow row, Type type, int index)
    {
        ArgumentNullException.ThrowIfNull(row);
        return TypeConverterCache.GetConverter(type).ConvertFromString(row[index], type);
    }

    /// <summary>
    /// The type's public fields in declaration order, then its settable public properties in declaration order
    /// (base classes first in each group). A new list on every call.
    /// </summary>
    public static List<MemberInfo> GetAllFieldAndProperties(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return [.. MemberLists.GetOrAdd(type, BuildMemberList)];
    }

    /// <summary>Makes <paramref name="converter"/> the converter of exactly <paramref name="type"/>; register before tables are read.</summary>
    public static void RegisterTypeConverter(Type type, ITypeConverter converter) => TypeConverterCache.AddConverter(type, converter);

    private static MemberInfo[] BuildMemberList(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Insert(0, t);
        var members = new List<MemberInfo>();
        foreach (var level in chain)
        {
            var fields = level.GetFields(PublicInstance);
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in fields) members.Add(MemberInfo.Of(field));
        }
        foreach (var level in chain)
        {
            var properties = level.GetProperties(PublicInstance);
            Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var property in properties)
            {
                // Indexers and computed values are not columns.
                if (property.GetIndexParameters().Length > 0 || property.GetSetMethod(nonPublic: true) == null || property.GetGetMethod() == null) continue;
                members.Add(MemberInfo.Of(property));
            }
        }
        return members.ToArray();
    }
}
