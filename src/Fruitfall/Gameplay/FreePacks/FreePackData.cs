namespace Fruitfall.Gameplay.FreePacks;

/// <summary>The last claim of one free pack.</summary>
public sealed class FreePackData
{
    /// <summary>What that claim paid, currency id to amount.</summary>
    public Dictionary<string, int> CurrencyIdToAmount { get; set; } = new();

    /// <summary>When it was claimed, on the local clock.</summary>
    public DateTime LastClaimTime { get; set; }
}
