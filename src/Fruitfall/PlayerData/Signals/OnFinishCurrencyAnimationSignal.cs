namespace Fruitfall.PlayerData.Signals;

/// <summary>A change of a currency has been applied and its flying icons (if any) have landed.</summary>
public sealed class OnFinishCurrencyAnimationSignal
{
    public OnFinishCurrencyAnimationSignal(string id, int amount, int finalValue)
    {
        Id = id;
        Amount = amount;
        FinalValue = finalValue;
    }

    /// <summary>The currency id, for example "Coin".</summary>
    public string Id { get; }

    /// <summary>The change actually applied: the new balance minus the old one.</summary>
    public int Amount { get; }

    /// <summary>The balance after the change.</summary>
    public int FinalValue { get; }
}
