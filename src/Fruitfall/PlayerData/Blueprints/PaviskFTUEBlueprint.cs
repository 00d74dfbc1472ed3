using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>The tutorial steps, one row per step, in the order they are written.</summary>
[BlueprintReader("PaviskFTUE", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskFTUEBlueprint : GenericBlueprintReaderByRow<string, PaviskFTUERecord>
{
}
