/*
 * Supplies small records and tables for the reader tests, both keyed by row and with one named
 * value per member. The hero types nest BlueprintByRow members, so one hero holds levels and each
 * level holds slots. Tables.Read creates a table and fills it from CSV text, so it may be queried
 * once the task completes.
 */
using Fruitfall.Tables.Binding;

namespace Fruitfall.Tests.Tables;

/// <summary>Small tables shaped like the game's, for reading fixtures without the packaged files.</summary>
public class FruitRecord
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public float Radius { get; set; }

    public List<string> Tags { get; set; } = new();
}

[CsvHeaderKey("Id")]
public class FruitTable : GenericBlueprintReaderByRow<int, FruitRecord>
{
}

/// <summary>
/// A struct with public fields, where the other row records are classes with properties.
/// </summary>
public struct PointRecord
{
    public string Key;
    public int X;
    public int Y;
}

public class PointTable : GenericBlueprintReaderByRow<string, PointRecord>
{
}

[CsvHeaderKey("AbilityIndex")]
public class SlotRecord
{
    public int AbilityIndex { get; set; }

    public string AbilityId { get; set; } = "";
}

[CsvHeaderKey("Level")]
public class HeroLevelRecord
{
    public int Level { get; set; }

    public int RequiredShard { get; set; }

    public BlueprintByRow<int, SlotRecord> Slots { get; set; } = new();
}

public class HeroRecord
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public BlueprintByRow<int, HeroLevelRecord> Levels { get; set; } = new();
}

[CsvHeaderKey("Id")]
public class HeroTable : GenericBlueprintReaderByRow<string, HeroRecord>
{
}

public class MiscTable : GenericBlueprintReaderByCol
{
    public string PolicyUrl = "";

    public int MaxLives { get; set; } = 3;

    /// <summary>
    /// The private setter keeps outside code from assigning this member directly.
    /// </summary>
    public float Gravity { get; private set; } = 9.8f;

    public bool IsTutorialOn { get; set; }
}

internal static class Tables
{
    /// <summary>
    /// The new() constraint lets a test name just the table type, with no container or files
    /// involved.
    /// </summary>
    public static async Task<T> Read<T>(string csv) where T : IGenericBlueprintReader, new()
    {
        var table = new T();
        await table.DeserializeFromCsv(csv);
        return table;
    }
}
