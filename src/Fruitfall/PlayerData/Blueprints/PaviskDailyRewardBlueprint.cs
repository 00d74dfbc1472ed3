using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The daily reward cycle: one block of rows per day, its rewards on the continuation rows.</summary>
[BlueprintReader("PaviskDailyReward", true, BlueprintScope.Both)]
[CsvHeaderKey("Day")]
public class PaviskDailyRewardBlueprint : GenericBlueprintReaderByRow<int, PaviskDailyRewardRecord>
{
}
