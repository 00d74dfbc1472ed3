using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The currencies: names, icons and the cap of each balance.</summary>
[BlueprintReader("PaviskCurrency", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskCurrencyBlueprint : GenericBlueprintReaderByRow<string, PaviskCurrencyRecord>
{
}
