/*
 * Hooks shared click feedback onto screen buttons by listening for screen-show signals between
 * Initialize and Dispose. The first signal for a presenter walks its view and adds one shared
 * listener to each button found. Later clicks run that listener directly, without another signal,
 * and it reads the haptic preset and sound key from the feature settings.
 */
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Device;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.PlayerData.Feedback;

/// <summary>
/// The first time a presenter is shown, every button of its view (inactive ones too) gets the same feedback: a
/// haptic tap and a click sound beside its own listeners, and the press-scale effect unless it has one. A presenter
/// is handled once; a button added later gets nothing.
/// </summary>
public sealed class PaviskButtonExperienceHelper : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IVibrationService _vibrationService;
    private readonly IAudioService _audioService;
    private readonly GameFeaturesSetting _featuresSetting;
    /// <summary>
    /// Compares by reference, so two presenters of the same class are handled separately even if
    /// they define equality.
    /// </summary>
    private readonly HashSet<IScreenPresenter> _openedScreenList = new(ReferenceEqualityComparer.Instance);
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private readonly Action _onClick;
    /// <summary>
    /// Scratch list reused between shows to save an allocation; it is empty outside the handler, so
    /// it keeps no buttons referenced.
    /// </summary>
    private readonly List<Button> _buttons = new();

    public PaviskButtonExperienceHelper(SignalBus signalBus, IVibrationService vibrationService, IAudioService audioService, GameFeaturesSetting featuresSetting)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _featuresSetting = featuresSetting ?? throw new ArgumentNullException(nameof(featuresSetting));
        _onScreenShow = OnScreenShowHandler;
        _onClick = OnClick;
    }

    public void Initialize() => _signalBus.Subscribe(_onScreenShow);

    public void Dispose() => _signalBus.TryUnsubscribe(_onScreenShow);

    private void OnScreenShowHandler(ScreenShowSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        // Add returns false for a presenter already seen; without this check a second show would
        // add the listener again and each click would play twice.
        if (!_openedScreenList.Add(presenter)) return;
        var root = presenter.CurrentViewRect;
        if (root == null) return;
        _buttons.Clear();
        root.GameObject.GetComponentsInChildren(_buttons, includeInactive: true);
        foreach (var button in _buttons)
        {
            button.OnClick.AddListener(_onClick);
            // The setting is read here, at the presenter's first show, so changing it later does
            // not affect buttons already handled.
            if (_featuresSetting.EnableScaleAnimationOnCLicked && button.GameObject.GetComponent<AnimationButton>() == null)
                button.GameObject.AddComponent<AnimationButton>();
        }
        _buttons.Clear();
    }

    private void OnClick()
    {
        // Settings are read on each click, so a changed preset or sound applies at once. The
        // player's vibration setting is left to the service, and an empty sound key skips only the
        // sound.
        _vibrationService.PlayPresetType(_featuresSetting.VibrationPresetType);
        var sound = _featuresSetting.ClickButtonSound;
        if (!string.IsNullOrEmpty(sound)) _audioService.PlaySound(sound, isLoop: false, volumeScale: 1f, fadeSeconds: 1f, isAverage: false);
    }
}
