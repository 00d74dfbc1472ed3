using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Pool;

namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// The base object of the character at the drop point: the countdown bar of the character's interval ability and
/// the short effects that flash on it when the ability fires or misses. The character's animated figure is a child.
/// </summary>
public sealed class CharacterView : Component
{
    /// <summary>Seconds a ready or fail flash stays before it is destroyed.</summary>
    public const float FlashSeconds = 0.5f;

    /// <summary>Seconds the bar takes to reach a new value.</summary>
    public const float FillSeconds = 0.2f;

    private ObjectPoolManager? _objectPoolManager;
    private Tween? _currentProgressTween;

    /// <summary>The bar whose fill shows the countdown.</summary>
    public CountdownBar ProgressBar { get; set; } = null!;

    /// <summary>The object holding the bar; shown by the first countdown update.</summary>
    public GameObject ProgressObject { get; set; } = null!;

    /// <summary>Local position of every effect spawned under the bar.</summary>
    public Vector2 VfxPositionOffset { get; set; }

    /// <summary>The effect shown while the ability is one or two drops away, or null.</summary>
    public GameObject? CurrentCountDownVfx { get; private set; }

    public string ActiveAbilityFailVfxName => "Countdown1";

    public string CountDownVfx => "Countdown2";

    public string ReadyVfxName => "Countdown3";

    protected override void Awake()
    {
        if (this.TryGetCurrentContainer(out var container) && container.TryResolve<ObjectPoolManager>(out var pools)) _objectPoolManager = pools;
    }

    /// <summary>Shows how close the interval ability is: <paramref name="currentCountDown"/> of <paramref name="dropIntervalCount"/> drops.</summary>
    public async void UpdateAbilityProgressBar(int dropIntervalCount, int currentCountDown)
    {
        // An ability that fires on every drop has nothing to count down.
        if (dropIntervalCount < 2) return;
        ActiveCountdownProgress();
        UpdateProgressBarValue(currentCountDown / (float)dropIntervalCount);
        DisableCountdown();
        string? effect = null;
        switch (dropIntervalCount - currentCountDown)
        {
            case 0:
                DisableCountdown();
                UpdateProgressBarValue(0f);
                break;
            case 1:
                effect = CountDownVfx;
                break;
            case 2:
                effect = ReadyVfxName;
                break;
        }
        if (effect == null) return;
        var copy = await SpawnUnderBarAsync(effect);
        if (copy == null) return;
        // A later update may have shown its own effect while this one loaded.
        if (CurrentCountDownVfx != null && !CurrentCountDownVfx.IsDestroying) GameObject.Destroy(CurrentCountDownVfx);
        CurrentCountDownVfx = copy;
    }

    /// <summary>Flashes the ready effect: the ability fired.</summary>
    public void SpawnReadyVfx() => Flash(ReadyVfxName);

    /// <summary>Flashes the fail effect: the ability was due but missed its roll.</summary>
    public void SpawnFailVfx() => Flash(ActiveAbilityFailVfxName);

    /// <summary>Moves the bar to <paramref name="value"/> (0 to 1) in <see cref="FillSeconds"/>, replacing a running move.</summary>
    public void UpdateProgressBarValue(float value)
    {
        _currentProgressTween?.Kill();
        var bar = ProgressBar;
        _currentProgressTween = Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, value, FillSeconds).SetTarget(bar);
    }

    public void ActiveCountdownProgress() => ProgressObject.SetActive(true);

    /// <summary>Takes away the countdown effect, if one is shown.</summary>
    public void DisableCountdown()
    {
        if (CurrentCountDownVfx != null && !CurrentCountDownVfx.IsDestroying) GameObject.Destroy(CurrentCountDownVfx);
        CurrentCountDownVfx = null;
    }

    protected override void OnDestroy()
    {
        _currentProgressTween?.Kill();
        _currentProgressTween = null;
    }

    private async void Flash(string key)
    {
        var copy = await SpawnUnderBarAsync(key);
        if (copy == null) return;
        await Host.Tasks.Delay(FlashSeconds);
        if (!copy.IsDestroying) GameObject.Destroy(copy);
    }

    private async Task<GameObject?> SpawnUnderBarAsync(string key)
    {
        if (_objectPoolManager == null || IsDestroyed) return null;
        var copy = await _objectPoolManager.Spawn(key, ProgressBar.Transform);
        if (IsDestroyed)
        {
            GameObject.Destroy(copy);
            return null;
        }
        copy.Transform.LocalPosition = VfxPositionOffset;
        return copy;
    }
}
