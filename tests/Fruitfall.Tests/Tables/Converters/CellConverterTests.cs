/*
 * Checks how the text of one table cell becomes a typed value, from numbers and enums to lists,
 * dictionaries, JSON objects and bytes. Most tests go through the Convert helpers, which take a
 * converter from the shared CsvTableUtils cache and hand it the text. Two data sets feed the
 * theories with texts that must convert and texts that must fail, and the facts cover messages,
 * collection shapes and JSON. Tests that override converters build their own TypeConverterCache,
 * except the one for List<Taste>, which registers in the shared cache and leaves its converter
 * there.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Numerics;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Converters;

namespace Fruitfall.Tests.Tables.Converters;

/// <summary>
/// Abstract, so a JSON cell can fill a member of this type only by naming a concrete subclass in
/// $type.
/// </summary>
public abstract class CellReward
{
    public int Amount { get; set; }
}

public sealed class CoinCellReward : CellReward
{
}

public sealed class CellRewardHolder
{
    public CellReward? Prize { get; set; }
}

public class CellConverterTests
{
    public enum Fruit
    {
        Cherry = 0,
        Grape = 1,
    }

    /// <summary>
    /// The values are separate bits, so one cell can combine names: "Sweet, Sour" reads as 1 | 2 =
    /// 3.
    /// </summary>
    [Flags]
    public enum Taste
    {
        None = 0,
        Sweet = 1,
        Sour = 2,
    }

    public sealed class Payload
    {
        public int Level { get; set; }
    }

    /// <summary>
    /// The type is needed twice: to pick the converter and to tell it what to build. The cache is
    /// asked on each call, so a converter registered earlier in the run is used here.
    /// </summary>
    private static object? Convert(Type type, string? text) =>
        CsvTableUtils.TypeConverterCache.GetConverter(type).ConvertFromString(text, type);

    /// <summary>
    /// The cast unboxes the result, so a null for a plain value type such as float throws here
    /// instead of turning into 0.
    /// </summary>
    private static T? Convert<T>(string? text) => (T?)Convert(typeof(T), text);

    /// <summary>
    /// An empty cell gives null for nullable numbers, vectors, Uri, DateTime, arrays and tuples,
    /// but stays an empty string for string. Numbers and chars drop the blanks around them, while
    /// strings keep theirs. A date that can't be read gives null and does not throw.
    /// </summary>
    public static TheoryData<Type, string, object?> Converted => new()
    {
        { typeof(bool), "True", true },
        { typeof(bool), "false", false },
        { typeof(bool), "1", true },
        { typeof(bool), "0", false },
        { typeof(int), " -42 ", -42 },
        { typeof(long), "9000000000", 9000000000L },
        { typeof(byte), "255", (byte)255 },
        { typeof(ushort), "65535", (ushort)65535 },
        { typeof(float), "3.5", 3.5f },
        { typeof(float), "1e3", 1000f },
        { typeof(double), "1234.5", 1234.5 },
        { typeof(decimal), "0.1", 0.1m },
        { typeof(char), "x", 'x' },
        { typeof(char), " y ", 'y' },
        { typeof(string), "", "" },
        { typeof(string), " kept ", " kept " },
        { typeof(Fruit), "Grape", Fruit.Grape },
        { typeof(Fruit), "0", Fruit.Cherry },
        { typeof(Taste), "Sweet, Sour", Taste.Sweet | Taste.Sour },
        { typeof(int?), "", null },
        { typeof(int?), "5", 5 },
        { typeof(Vector2), "", null },
        { typeof(Vector2), "0.5|1.5", new Vector2(0.5f, 1.5f) },
        { typeof(Vector3), "1|2|3", new Vector3(1, 2, 3) },
        { typeof(Uri), "", null },
        { typeof(Uri), "https://example.org/a", new Uri("https://example.org/a") },
        { typeof(DateTime), "", null },
        { typeof(DateTime), "not a date", null },
        { typeof(DateTime), "2024-05-06T07:08:09.0000000Z", new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc) },
        { typeof(Guid), "0f8fad5b-d9cb-469f-a165-70867728950e", Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e") },
        { typeof(int[]), "", null },
        { typeof(Tuple<int, string>), "", null },
        { typeof(Tuple<int, string>), "3:abc", Tuple.Create(3, "abc") },
        { typeof(Tuple<int, int, int>), "1:2:3", Tuple.Create(1, 2, 3) },
    };

    [Theory]
    [MemberData(nameof(Converted))]
    public void CellTextConvertsToTheMemberType(Type type, string text, object? expected)
    {
        Assert.Equal(expected, Convert(type, text));
    }

    /// <summary>
    /// Plain bool, int, float, char and enum types have no value for an empty cell, so it must fail
    /// and not become a default. Enum names are case-sensitive, so "grape" fails where "Grape"
    /// converts. One bad part fails the whole collection: an empty entry in a list of int, a
    /// repeated key, or a pair without its colon.
    /// </summary>
    public static TheoryData<Type, string> Rejected => new()
    {
        { typeof(bool), "yes" },
        { typeof(bool), "" },
        { typeof(int), "" },
        { typeof(int), "4.5" },
        { typeof(float), "" },
        // A decimal comma, or a thousands separator, would read as a number a thousand times off.
        { typeof(float), "0,25" },
        { typeof(double), "1,234.5" },
        { typeof(decimal), "0,25" },
        { typeof(float), "NaN" },
        { typeof(float), "Infinity" },
        { typeof(double), "-Infinity" },
        { typeof(double), "1e400" },
        { typeof(char), "" },
        { typeof(Fruit), "grape" },
        { typeof(Fruit), "" },
        { typeof(Payload), "{broken" },
        { typeof(List<int>), "1,,3" },
        { typeof(Dictionary<int, int>), "1:2,1:3" },
        { typeof(Dictionary<int, int>), "1:2,3" },
        { typeof(Vector2), "0.5" },
        { typeof(Guid), "nope" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void BadCellTextFails(Type type, string text)
    {
        // ThrowsAny accepts any exception type, so these rows pin only that the conversion fails.
        Assert.ThrowsAny<Exception>(() => Convert(type, text));
    }

    [Fact]
    public void FailedJsonFallbackNamesTextAndMemberType()
    {
        var error = Assert.Throws<TypeConverterException>(() => Convert(typeof(int), "abc"));

        // The message is built with the platform's line break, so a fixed "\n" here would fail on
        // Windows.
        var nl = Environment.NewLine;
        Assert.Equal("The conversion cannot be performed." + nl + "    Text: 'abc'" + nl + "    MemberType: System.Int32" + nl, error.Message);
    }

    [Fact]
    public void ListsSplitOnCommasAndKeepEmptyParts()
    {
        // Three commas make four parts, so the empty third one must survive as "".
        Assert.Equal(["a", "b", "", "c"], Convert<List<string>>("a,b,,c"));
        // An empty cell means an empty list, not a list holding one empty string; an empty int[]
        // cell gives null instead.
        Assert.Empty(Convert<List<string>>("")!);
        Assert.Equal([1, 2], Convert<IList<int>>("1,2"));
        Assert.Equal([1, 2], Convert<IEnumerable<int>>("1,2"));
        Assert.Equal([Fruit.Grape, Fruit.Cherry], Convert<List<Fruit>>("Grape,Cherry"));
        // IsType wants the exact class, so returning a List<int> or a subclass would fail.
        Assert.IsType<Collection<int>>(Convert<Collection<int>>("4"));
        Assert.Equal([1, 2, 3], Convert<int[]>("1,2,3")!);
    }

    [Fact]
    public void ARegisteredListConverterSplitsOnItsOwnDelimiterInsideATable()
    {
        // This changes the shared cache for the rest of the run. No other test here converts
        // List<Taste>, so their comma-separated lists stay unaffected.
        CsvTableUtils.RegisterTypeConverter(typeof(List<Taste>), new ListGenericConverter(';'));

        Assert.Equal([Taste.Sweet, Taste.Sour, Taste.None], Convert<List<Taste>>("Sweet;Sour;None"));
        // With ';' as delimiter the comma is ordinary text, so "a,b;;c" has three parts, the
        // middle one empty.
        Assert.Equal(["a,b", "", "c"], (List<string>)new ListGenericConverter(';').ConvertFromString("a,b;;c", typeof(List<string>))!);
    }

    [Fact]
    public void DictionariesAndReadOnlyCollectionsReadTheirCells()
    {
        // Commas part the pairs and a colon parts key from value, so "1:2,3:4" gives 1 to 2 and 3
        // to 4.
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [3] = 4 }, Convert<Dictionary<int, int>>("1:2,3:4"));
        Assert.Empty(Convert<IDictionary<string, float>>("")!);
        Assert.Equal(["x", "y"], Convert<ReadOnlyCollection<string>>("x,y"));
        Assert.Empty(Convert<ReadOnlyCollection<string>>("")!);
    }

    [Fact]
    public void JsonCellsFillClassesAndEmptyCellsGiveNone()
    {
        Assert.Equal(4, Convert<Payload>("{\"Level\":4}")!.Level);
        // An empty cell gives null, not a Payload with Level 0.
        Assert.Null(Convert<Payload>(""));
    }

    [Fact]
    public void JsonCellsNameOnlyTypesTheirMemberCanHold()
    {
        // Json.NET reads $type as the full type name, a comma and the assembly name.
        var coin = typeof(CoinCellReward).FullName + ", " + typeof(CoinCellReward).Assembly.GetName().Name;
        var holder = Convert<CellRewardHolder>("{\"Prize\":{\"$type\":\"" + coin + "\",\"Amount\":5}}")!;

        Assert.Equal(5, Assert.IsType<CoinCellReward>(holder.Prize).Amount);
        // FileInfo can't be held by a CellReward member, so naming it must fail the conversion.
        Assert.Throws<TypeConverterException>(() => Convert<CellRewardHolder>("{\"Prize\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"originalPath\":\"/tmp/x\"}}"));
        // Any type fits an object member, so here the refusal can't rest on the member's type
        // alone.
        Assert.Throws<TypeConverterException>(() => Convert<object>("{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\"}"));
    }

    [Fact]
    public void HexadecimalBytesReadWithOrWithoutPrefix()
    {
        // Two hex digits make one byte: 0A is 10 and 1B is 27, with or without 0x.
        Assert.Equal(new byte[] { 10, 27 }, Convert<byte[]>("0x0A1B"));
        Assert.Equal(new byte[] { 10, 27 }, Convert<byte[]>("0A1B"));
        Assert.Equal(new byte[] { 10, 27 }, new ByteArrayConverter(ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexDashes).ConvertFromString("0A-1B", typeof(byte[])));
        Assert.Equal(new byte[] { 1, 2 }, new ByteArrayConverter(ByteArrayConverterOptions.Base64).ConvertFromString("AQI=", typeof(byte[])));
        // Base64 and Hexadecimal exclude each other, and the constructor refuses the pair before
        // any text is read.
        var error = Assert.Throws<ArgumentException>(() => new ByteArrayConverter(ByteArrayConverterOptions.Base64 | ByteArrayConverterOptions.Hexadecimal));
        Assert.Equal("options", error.ParamName);
    }

    [Fact]
    public void CollectionsOfNoKnownShapeCannotBeConverted()
    {
        // HashSet<int> is enumerable but is no list, array or dictionary, so there is no rule for
        // splitting its cell.
        var error = Assert.Throws<TypeConverterException>(() => Convert(typeof(HashSet<int>), "1"));

        Assert.StartsWith("Converting IEnumerable types is not supported for a single field.", error.Message);
    }

    [Fact]
    public void CacheHandsOutOneConverterPerTypeAndRegistrationsWin()
    {
        // A cache of its own keeps the overrides below away from the conversions of the other
        // tests.
        var cache = new TypeConverterCache();
        Assert.Same(cache.GetConverter(typeof(List<int>)), cache.GetConverter(typeof(List<int>)));
        Assert.IsType<NullableConverter>(cache.GetConverter(typeof(float?)));

        var upper = new UpperConverter();
        // An enum, a generic list and an array are registered in turn, since a registration must
        // win over the converter otherwise chosen for each of these shapes.
        cache.AddConverter(typeof(Fruit), upper);
        cache.AddConverter(typeof(List<string>), upper);
        cache.AddConverter(typeof(int[]), upper);
        Assert.Same(upper, cache.GetConverter(typeof(Fruit)));
        Assert.Same(upper, cache.GetConverter(typeof(List<string>)));
        Assert.Same(upper, cache.GetConverter(typeof(int[])));

        // Registering for Enum itself covers enum types without their own entry; Taste has not
        // been asked for in this cache before.
        cache.AddConverter(typeof(Enum), upper);
        Assert.Same(upper, cache.GetConverter(typeof(Taste)));

        Assert.Throws<ArgumentNullException>(() => cache.GetConverter(null!));
        Assert.Equal("typeConverter", Assert.Throws<ArgumentNullException>(() => cache.AddConverter(typeof(int), null!)).ParamName);
        Assert.Equal("type is not a nullable type. (Parameter 'type')", Assert.Throws<ArgumentException>(() => new NullableConverter(typeof(int), cache)).Message);
    }

    [Fact]
    public async Task ConcurrentFirstRequestsStoreOneConverter()
    {
        var cache = new TypeConverterCache();
        // Sixteen tasks ask for a type the new cache has not yet seen, so several may try to
        // create its converter at the same time.
        var found = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => cache.GetConverter(typeof(Dictionary<string, Vector3>)))));

        Assert.All(found, converter => Assert.Same(found[0], converter));
    }

    [Fact]
    public void NumbersReadWithAPointEvenWhenTheThreadWritesCommas()
    {
        // German writes the decimal mark as a comma and groups digits with a point, so a
        // culture-aware parse could read "3.5" as 35.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(3.5f, Convert<float>("3.5"));
        }
        finally
        {
            // Restored even when the assertion fails, so the German culture can't leak into code
            // that runs afterwards.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Serves only as a recognisable instance: the cache test compares references and never
    /// converts with it.
    /// </summary>
    private sealed class UpperConverter : ITypeConverter
    {
        public object? ConvertFromString(string? text, Type typeInfo) => text?.ToUpperInvariant();
    }
}
