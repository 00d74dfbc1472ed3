namespace Fruitfall.TemplateScreens.Demo;

/// <summary>What a win shows: the item being unlocked with its progress before and after this win (shares of 1), and the stars earned.</summary>
public sealed class PaviskWinScreenModel
{
    public PaviskWinScreenModel(string itemId, float itemUnlockLastValue, float itemUnlockNewValue, int starRate)
    {
        ItemId = itemId ?? throw new ArgumentNullException(nameof(itemId));
        ItemUnlockLastValue = itemUnlockLastValue;
        ItemUnlockNewValue = itemUnlockNewValue;
        StarRate = starRate;
    }

    public string ItemId { get; }

    public float ItemUnlockLastValue { get; }

    public float ItemUnlockNewValue { get; }

    public int StarRate { get; }
}
