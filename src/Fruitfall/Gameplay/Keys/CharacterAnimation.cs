using Fruitfall.Engine.Animation;

namespace Fruitfall.Gameplay.Keys;

/// <summary>Names of the character animations: the stock ones every character figure has.</summary>
public static class CharacterAnimation
{
    public const string IdleSkeletonAnimationName = StockCharacterAnimations.Idle;
    public const string DropSkeletonAnimationName = StockCharacterAnimations.Drop;
}
