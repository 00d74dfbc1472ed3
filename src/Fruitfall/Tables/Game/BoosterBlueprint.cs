using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The boosters, each one block of rows: its key row with level 1, then one row per further level.</summary>
[BlueprintReader("Booster", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class BoosterBlueprint : GenericBlueprintReaderByRow<string, BoosterRecord>
{
}
