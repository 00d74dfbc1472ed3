namespace Fruitfall.PlayerData.Signals;

/// <summary>The banner was shown or hidden.</summary>
public sealed class PaviskOnUpdateBannerStateSignal
{
    public PaviskOnUpdateBannerStateSignal(bool isActive)
    {
        IsActive = isActive;
    }

    public bool IsActive { get; }
}
