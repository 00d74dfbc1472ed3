using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Meta.Gacha;

/// <summary>The gacha pools: each a key row and its continuation rows, every row one item of the pool.</summary>
[BlueprintReader("GachaPool", true, BlueprintScope.Both)]
[CsvHeaderKey("PackId")]
public sealed class GachaPoolBlueprint : GenericBlueprintReaderByRow<string, GachaPoolRecord>
{
}
