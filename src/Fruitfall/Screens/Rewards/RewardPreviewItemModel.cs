namespace Fruitfall.Screens.Rewards;

/// <summary>One cell of the reward preview: an amount, the text under the icon and the icon's sprite key.</summary>
public sealed class RewardPreviewItemModel
{
    public int Amount { get; set; }

    public string Name { get; set; } = "";

    public string IconAddressable { get; set; } = "";
}
