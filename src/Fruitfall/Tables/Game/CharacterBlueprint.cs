using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The characters, each one block of rows: its key row, then rows for further abilities and levels.</summary>
[BlueprintReader("Character", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class CharacterBlueprint : GenericBlueprintReaderByRow<string, CharacterRecord>
{
}
