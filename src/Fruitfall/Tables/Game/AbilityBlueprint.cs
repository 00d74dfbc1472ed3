using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The ability kinds, each one block of rows: one row per character that has the ability.</summary>
[BlueprintReader("Ability", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class AbilityBlueprint : GenericBlueprintReaderByRow<string, AbilityRecord>
{
}
