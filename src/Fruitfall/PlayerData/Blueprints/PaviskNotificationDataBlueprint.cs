using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>Texts of local notifications.</summary>
[BlueprintReader("PaviskNotificationData", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskNotificationDataBlueprint : GenericBlueprintReaderByRow<string, PaviskNotificationDataRecord>
{
}
