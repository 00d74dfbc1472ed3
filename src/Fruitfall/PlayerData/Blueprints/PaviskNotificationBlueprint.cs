using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>Local notifications and when they may show.</summary>
[BlueprintReader("PaviskNotification", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskNotificationBlueprint : GenericBlueprintReaderByRow<string, PaviskNotificationRecord>
{
}
