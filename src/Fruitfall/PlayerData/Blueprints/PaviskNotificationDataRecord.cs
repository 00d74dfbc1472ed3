/*
 * Holds one row of PaviskNotificationDataBlueprint, keyed by Id; its texts start empty, not null.
 */
namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One notification text.</summary>
public class PaviskNotificationDataRecord
{
    public string Id { get; set; } = "";

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public bool RandomAble { get; set; }
}
