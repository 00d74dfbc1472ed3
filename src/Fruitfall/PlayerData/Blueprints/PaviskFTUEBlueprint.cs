using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The tutorial steps, one row per step, in the order they are written.</summary>
[BlueprintReader("PaviskFTUE", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskFTUEBlueprint : GenericBlueprintReaderByRow<string, PaviskFTUERecord>
{
}
