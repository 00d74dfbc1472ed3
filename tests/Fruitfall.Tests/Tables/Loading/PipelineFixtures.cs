using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tests.Tables.Loading;

/// <summary>Read from the archive when there is one, else from the packaged folder.</summary>
[BlueprintReader("Fruits", false, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class ArchivedFruitTable : GenericBlueprintReaderByRow<int, FruitRecord>
{
}

/// <summary>Always read from the packaged folder.</summary>
[BlueprintReader("Heroes", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PackagedHeroTable : GenericBlueprintReaderByRow<string, HeroRecord>
{
}

[BlueprintReader("Missing", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class MissingPackagedTable : GenericBlueprintReaderByRow<int, FruitRecord>
{
}

[BlueprintReader("ServerOnly", true, BlueprintScope.Server)]
[CsvHeaderKey("Id")]
public class ServerOnlyTable : GenericBlueprintReaderByRow<int, FruitRecord>
{
}

[CsvHeaderKey("Id")]
public class UnmarkedTable : GenericBlueprintReaderByRow<int, FruitRecord>
{
}

/// <summary>Holds its read until the test opens the gate, to show the end waits for every table.</summary>
[BlueprintReader("Gated", true, BlueprintScope.Both)]
public class GatedTable : GenericBlueprintReaderByCol
{
    public static readonly ManualResetEventSlim Gate = new(true);

    public int Value { get; set; }

    public override Task DeserializeFromCsv(string rawCsv)
    {
        Gate.Wait(TimeSpan.FromSeconds(10));
        return base.DeserializeFromCsv(rawCsv);
    }
}
