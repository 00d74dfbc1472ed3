using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The template's levels; only the level numbers are read.</summary>
[BlueprintReader("PaviskLevel", true, BlueprintScope.Both)]
[CsvHeaderKey("Level")]
public class PaviskLevelBlueprint : GenericBlueprintReaderByRow<int, PaviskLevelRecord>
{
}
