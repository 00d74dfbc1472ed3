using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Meta.Gacha;

/// <summary>The gacha packs, one row each: their prices, their pools with the draws of one pull, and their art.</summary>
[BlueprintReader("Gacha", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed class GachaBlueprint : GenericBlueprintReaderByRow<string, GachaRecord>
{
}
