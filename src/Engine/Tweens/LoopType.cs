namespace Fruitfall.Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back to the start value, then forward again.</summary>
    Yoyo,

    /// <summary>Carries on from where the loop ended, adding the change again.</summary>
    Incremental,
}
