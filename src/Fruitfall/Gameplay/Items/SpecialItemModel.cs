namespace Fruitfall.Gameplay.Items;

/// <summary>Which booster an item is: its booster id.</summary>
public sealed class SpecialItemModel
{
    public SpecialItemModel(string id)
    {
        Id = id;
    }

    public string Id { get; }
}
