namespace Fruitfall.Gameplay.Signals;

/// <summary>Asks for the shop at a tab. Not declared on any bus: nothing fires or handles it.</summary>
public sealed class OnOpenShopSignal
{
    public OnOpenShopSignal(int index)
    {
        Index = index;
    }

    public int Index { get; set; }
}
