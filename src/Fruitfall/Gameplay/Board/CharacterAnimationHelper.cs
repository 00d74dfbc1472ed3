namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The character at the drop point: its animations and its ability countdown bar.
/// </summary>
/// <remarks>
/// Stands in until the character view lands: it draws nothing and remembers what it was last asked, so the run and
/// the abilities can call it as they will call the character.
/// </remarks>
public class CharacterAnimationHelper
{
    /// <summary>The animation playing on the character's main track.</summary>
    public string CurrentAnimation { get; private set; } = "idle";

    /// <summary>The countdown bar's interval and value, as last shown.</summary>
    public (int DropIntervalCount, int CurrentCountDown) ProgressBar { get; private set; }

    /// <summary>How often the ready and the fail effect were shown.</summary>
    public int ReadyEffectCount { get; private set; }

    public int FailEffectCount { get; private set; }

    public virtual void InitCurrentCharacterSkin() => PlayIdleAnimation();

    public virtual void PlayIdleAnimation() => CurrentAnimation = "idle";

    public virtual void PlayDropAnimation() => CurrentAnimation = "drop";

    public virtual void PlayAnimation(string animationName) => CurrentAnimation = animationName;

    public virtual void UpdateAbilityProgressBar(int dropIntervalCount, int currentCountDown) => ProgressBar = (dropIntervalCount, currentCountDown);

    public virtual void SpawnReadyVfx() => ReadyEffectCount++;

    public virtual void SpawnFailVfx() => FailEffectCount++;
}
