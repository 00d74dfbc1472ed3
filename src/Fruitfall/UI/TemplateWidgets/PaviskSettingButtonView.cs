using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// A settings button: it opens the settings popup (<typeparamref name="TSettingPopup"/>), or, in dropdown mode,
/// unfolds sound, music and vibration toggles under itself, top to bottom, and folds them back bottom to top.
/// </summary>
public class PaviskSettingButtonView<TSettingPopup> : Component where TSettingPopup : class, IScreenPresenter
{
    /// <summary>Seconds the background takes to unfold or fold.</summary>
    public const float BackgroundSeconds = 0.4f;

    /// <summary>Seconds each entry takes to pop in or out.</summary>
    public const float EntrySeconds = 0.15f;

    /// <summary>Seconds between two entries.</summary>
    public const float EntryGapSeconds = 0.1f;

    private readonly List<RectTransform> _reversedButtonList = new();
    private IScreenManager? _screenManager;
    private PaviskSettingDataController? _settings;

    public PaviskOnOffButton MusicButton { get; set; } = null!;

    public PaviskOnOffButton SoundButton { get; set; } = null!;

    public PaviskOnOffButton VibrateButton { get; set; } = null!;

    public Button SettingButton { get; set; } = null!;

    /// <summary>Unfolds the toggles instead of opening the popup.</summary>
    public bool IsDropdown { get; set; }

    /// <summary>The dropdown's background.</summary>
    public RectTransform? BG { get; set; }

    /// <summary>The dropdown's entries, top to bottom.</summary>
    public List<RectTransform> ButtonList { get; } = new();

    /// <summary>Whether the dropdown is open.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>Folds the dropdown at once.</summary>
    public void InitDropdown()
    {
        IsDropped = false;
        if (BG != null) BG.LocalScale = new Vector2(1f, 0f);
        foreach (var entry in ButtonList) entry.LocalScale = Vector2.Zero;
    }

    /// <summary>Shows each toggle's setting.</summary>
    public void InitButton()
    {
        SoundButton.SetOnOff(_settings!.IsSoundOn);
        MusicButton.SetOnOff(_settings.IsMusicOn);
        VibrateButton.SetOnOff(_settings.IsVibrationOn);
    }

    public void OnClick()
    {
        if (!IsDropdown)
        {
            _screenManager!.OpenScreen<TSettingPopup>().Forget();
            return;
        }
        (IsDropped ? FoldAsync() : UnfoldAsync()).Forget();
    }

    public void OnClickSoundButton()
    {
        _settings!.SetSoundOnOff();
        InitButton();
    }

    public void OnClickMusicButton()
    {
        _settings!.SetMusicOnOff();
        InitButton();
    }

    public void OnVibrationButton()
    {
        _settings!.SetVibrationOnOff();
        InitButton();
    }

    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _screenManager = container.Resolve<IScreenManager>();
        _settings = container.Resolve<PaviskSettingDataController>();
        SettingButton.OnClick.AddListener(OnClick);
        MusicButton.Button?.OnClick.AddListener(OnClickMusicButton);
        SoundButton.Button?.OnClick.AddListener(OnClickSoundButton);
        VibrateButton.Button?.OnClick.AddListener(OnVibrationButton);
        _reversedButtonList.Clear();
        _reversedButtonList.AddRange(ButtonList);
        _reversedButtonList.Reverse();
        InitDropdown();
        InitButton();
    }

    // The sequences run on real time: the button sits in menus, where the game is paused.
    private async Task UnfoldAsync()
    {
        InitDropdown();
        BG?.TweenScale(new Vector2(1f, 1f), BackgroundSeconds).SetEase(Ease.OutBack).SetUnscaled();
        foreach (var entry in ButtonList)
        {
            await Host.Tasks.Delay(EntryGapSeconds, unscaled: true);
            if (IsDestroyed) return;
            entry.TweenScale(1f, EntrySeconds).SetEase(Ease.OutBounce).SetUnscaled();
        }
        IsDropped = !IsDropped;
    }

    private async Task FoldAsync()
    {
        BG?.TweenScale(new Vector2(1f, 0f), BackgroundSeconds).SetEase(Ease.InBack).SetUnscaled();
        foreach (var entry in _reversedButtonList)
        {
            entry.TweenScale(0f, EntrySeconds).SetEase(Ease.InBack).SetUnscaled();
            await Host.Tasks.Delay(EntryGapSeconds, unscaled: true);
            if (IsDestroyed) return;
        }
        IsDropped = !IsDropped;
    }
}
