using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>Local notifications and when they may show.</summary>
[BlueprintReader("PaviskNotification", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskNotificationBlueprint : GenericBlueprintReaderByRow<string, PaviskNotificationRecord>
{
}
