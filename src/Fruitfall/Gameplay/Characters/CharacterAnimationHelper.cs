using System.Numerics;
using Fruitfall.Engine.Animation;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Board;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// Builds the selected character at the drop point (the base object with its countdown bar, the animated figure
/// inside it) and plays the figure's animations: a single play returns to the idle loop when it completes.
/// </summary>
public class CharacterAnimationHelper
{
    /// <summary>Asset key of the base object that carries the <see cref="CharacterView"/>.</summary>
    public const string BaseCharacterKey = "BaseCharacter";

    private readonly IGameAssets _gameAssets;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GamePlayView _gamePlayView;
    private readonly Action<AnimationTrack> _backToIdle;
    private readonly ILogService _logService;

    public CharacterAnimationHelper(IGameAssets gameAssets, PaviskInventoryDataController inventory, GamePlayView gamePlayView, ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
        _backToIdle = _ => PlayIdleAnimation();
    }

    /// <summary>The character now shown, or null before the first build.</summary>
    public CharacterView? CurrentCharacterView { get; private set; }

    /// <summary>The figure's animator, or null before the first build.</summary>
    public CharacterAnimator? CurrentAnimationState { get; private set; }

    /// <summary>The animation last asked for on the main track.</summary>
    public string CurrentAnimation { get; private set; } = Keys.CharacterAnimation.IdleSkeletonAnimationName;

    /// <summary>The countdown bar's interval and value, as last shown.</summary>
    public (int DropIntervalCount, int CurrentCountDown) ProgressBar { get; private set; }

    /// <summary>How often the ready and the fail effect were shown.</summary>
    public int ReadyEffectCount { get; private set; }

    public int FailEffectCount { get; private set; }

    /// <summary>
    /// Replaces the character at the drop point with the selected one, playing idle. A missing template or no
    /// selected character is logged and leaves the drop point without that part, never the run without a start.
    /// </summary>
    public virtual void InitCurrentCharacterSkin()
    {
        if (CurrentCharacterView != null && !CurrentCharacterView.IsDestroyed)
        {
            // Destroyed at once, so the drop point never holds two characters.
            GameObject.DestroyImmediate(CurrentCharacterView.GameObject);
        }
        CurrentCharacterView = null;
        CurrentAnimationState = null;

        var baseTemplate = LoadTemplate(BaseCharacterKey);
        if (baseTemplate == null) return;
        var view = baseTemplate.Instantiate<CharacterView>(_gamePlayView.SpawnPoint);
        view.Transform.LocalPosition = Vector2.Zero;
        CurrentCharacterView = view;

        var characterId = _inventory.GetCurrentItemSelected(Keys.ItemCategory.ItemCharacter);
        if (string.IsNullOrEmpty(characterId))
        {
            _logService.Error("No character is selected; the drop point shows none.");
            return;
        }
        var figureTemplate = LoadTemplate(characterId);
        if (figureTemplate == null) return;
        var figure = figureTemplate.Instantiate(view.Transform);
        figure.Transform.LocalPosition = Vector2.Zero;
        CurrentAnimationState = figure.GetComponentInChildren<CharacterAnimator>(includeInactive: true);
        if (CurrentAnimationState == null) _logService.Error("Character template \"" + characterId + "\" has no animator; it stands still.");
        PlayIdleAnimation();
    }

    public virtual void PlayIdleAnimation() => PlayAnimation(0, Keys.CharacterAnimation.IdleSkeletonAnimationName, loop: true);

    /// <summary>The drop swing, then idle.</summary>
    public virtual void PlayDropAnimation() => PlayAnimation(Keys.CharacterAnimation.DropSkeletonAnimationName);

    /// <summary>An animation once, then idle.</summary>
    public virtual void PlayAnimation(string animationName)
    {
        var track = PlayAnimation(0, animationName, loop: false);
        if (track != null) track.Completed += _backToIdle;
    }

    /// <summary>Plays on a track; null while no character is built.</summary>
    public virtual AnimationTrack? PlayAnimation(int trackIndex, string animationName, bool loop)
    {
        if (trackIndex == 0) CurrentAnimation = animationName;
        var animator = CurrentAnimationState;
        if (animator == null || animator.IsDestroyed) return null;
        return animator.Play(animationName, loop, trackIndex);
    }

    /// <summary>The countdown bar of the character now shown (nothing when none is).</summary>
    public virtual void UpdateAbilityProgressBar(int dropIntervalCount, int currentCountDown)
    {
        ProgressBar = (dropIntervalCount, currentCountDown);
        LiveView()?.UpdateAbilityProgressBar(dropIntervalCount, currentCountDown);
    }

    public virtual void SpawnReadyVfx()
    {
        ReadyEffectCount++;
        LiveView()?.SpawnReadyVfx();
    }

    public virtual void SpawnFailVfx()
    {
        FailEffectCount++;
        LiveView()?.SpawnFailVfx();
    }

    private CharacterView? LiveView() => CurrentCharacterView is { IsDestroyed: false } view ? view : null;

    private Template? LoadTemplate(string key)
    {
        var template = _gameAssets.ForceLoadAsset<Template>(key);
        if (template == null) _logService.Error("No character template \"" + key + "\" in the asset catalogue.");
        return template;
    }
}
