namespace Fruitfall.Gameplay.Keys;

/// <summary>Names of the character animations.</summary>
public static class CharacterAnimation
{
    public const string IdleSkeletonAnimationName = "idle";
    public const string DropSkeletonAnimationName = "drop";
}
