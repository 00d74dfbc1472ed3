namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A booster was activated, an item booster or a special move alike.</summary>
public sealed class SpecialItemActivatedSignal
{
    public SpecialItemActivatedSignal(string id)
    {
        Id = id;
    }

    /// <summary>The booster id.</summary>
    public string Id { get; }
}
