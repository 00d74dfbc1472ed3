namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One local notification.</summary>
public class PaviskNotificationRecord
{
    public string Id { get; set; } = "";

    /// <summary>The hours of the day (from, to) within which it may show.</summary>
    public List<int> HourRangeShow { get; set; } = new();

    public List<int> TimeToShow { get; set; } = new();

    public bool RandomAble { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";
}
