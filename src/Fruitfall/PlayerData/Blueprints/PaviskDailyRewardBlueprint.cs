using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>The daily reward cycle: one block of rows per day, its rewards on the continuation rows.</summary>
[BlueprintReader("PaviskDailyReward", true, BlueprintScope.Both)]
[CsvHeaderKey("Day")]
public class PaviskDailyRewardBlueprint : GenericBlueprintReaderByRow<int, PaviskDailyRewardRecord>
{
}
