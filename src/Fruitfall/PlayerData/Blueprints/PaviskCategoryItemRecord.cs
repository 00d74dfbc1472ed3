namespace Fruitfall.PlayerData.Blueprints;

/// <summary>An item category: the id that items name in their <see cref="PaviskItemRecord.Category"/>.</summary>
public class PaviskCategoryItemRecord
{
    public string Id { get; set; } = "";

    public string Icon { get; set; } = "";

    public string Title { get; set; } = "";
}
