using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The levels of the level mode; their number bounds the current level.</summary>
[BlueprintReader("LevelConfig", true, BlueprintScope.Both)]
[CsvHeaderKey("Level")]
public class LevelConfigBlueprint : GenericBlueprintReaderByRow<int, LevelConfigRecord>
{
}
