using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>Texts of local notifications.</summary>
[BlueprintReader("PaviskNotificationData", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskNotificationDataBlueprint : GenericBlueprintReaderByRow<string, PaviskNotificationDataRecord>
{
}
