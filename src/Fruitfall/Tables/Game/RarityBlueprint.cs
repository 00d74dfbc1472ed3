using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The rarity grades.</summary>
[BlueprintReader("Rarity", true, BlueprintScope.Both)]
[CsvHeaderKey("Rarity")]
public class RarityBlueprint : GenericBlueprintReaderByRow<string, RarityRecord>
{
}
