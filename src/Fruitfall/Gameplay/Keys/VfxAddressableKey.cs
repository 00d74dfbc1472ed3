namespace Fruitfall.Gameplay.Keys;

/// <summary>Asset keys of effects the gameplay names itself.</summary>
public static class VfxAddressableKey
{
    public const string VfxGacha = "vfx_gacha";
}
