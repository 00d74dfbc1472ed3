/*
 * Checks the two settings popups against the stored settings, with each test building its own
 * rewards scope and disposing it at the end. Both tests change a setting through the data
 * controller before opening a popup, so the switches must show the stored value and not a default.
 * They then tap a switch and compare the controller with the view. The first popup's switches swap
 * two objects at once, while the second's slide over time and need the scope's clock moved on.
 */
using Fruitfall.Analytics;
using Fruitfall.PlayerData.Settings;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    /// <summary>
    /// Resolved anew at each use, so the tests rely on the scope handing out the same controller
    /// that the popups change.
    /// </summary>
    private PaviskSettingDataController Settings => _scope.Resolve<PaviskSettingDataController>();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void EachSwitchShowsItsStoredSettingAndATapFlipsTheSettingAndRedrawsTheSwitch()
    {
        Settings.SetMusicOnOff();
        Assert.Equal((true, false, true), (Settings.IsSoundOn, Settings.IsMusicOn, Settings.IsVibrationOn));

        var popup = _scope.Game.Open<PaviskSettingPopupPresenter>();
        var view = popup.View;
        AssertShows(view.SoundButton, true);
        AssertShows(view.MusicButton, false);
        AssertShows(view.VibrationButton, true);

        view.SoundButton.Button!.Click();
        Assert.False(Settings.IsSoundOn);
        AssertShows(view.SoundButton, false);
        view.SoundButton.Button.Click();
        Assert.True(Settings.IsSoundOn);
        AssertShows(view.SoundButton, true);

        view.MusicButton.Button!.Click();
        view.VibrationButton.Button!.Click();
        Assert.Equal((true, true, false), (Settings.IsSoundOn, Settings.IsMusicOn, Settings.IsVibrationOn));
        AssertShows(view.MusicButton, true);
        AssertShows(view.VibrationButton, false);
        // These switches report no clicks.
        Assert.DoesNotContain(_scope.Game.Analytics.Tracked, e => e is ButtonClick);
    }

    [Fact]
    public void TheSlidingVariantSetsItsSwitchesAtEachOpeningFlipsOnATapAndKeepsOneCloseAction()
    {
        var game = _scope.Game;
        PaviskBlendButtonSettingPopupPresenter popup = null!;
        // Three openings on one scope make a handler added at each opening visible in the listener
        // count below.
        for (var i = 0; i < 3; i++)
        {
            popup = game.Open<PaviskBlendButtonSettingPopupPresenter>();
            popup.View.BtnClose.Click();
            game.Settle();
            _scope.Seconds(0.5);
            Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        }
        // Bound once per view, not once per opening: its close and the game's button feedback (haptic and sound).
        Assert.Equal(2, popup.View.BtnClose.OnClick.ListenerCount);

        Settings.SetSoundOnOff();
        popup = game.Open<PaviskBlendButtonSettingPopupPresenter>();
        // The order here is music, sound, vibration, so the 0 in the middle is the sound just
        // switched off.
        Assert.Equal((1f, 0f, 1f), (popup.View.BtnMusic.Slider.Value, popup.View.BtnSound.Slider.Value, popup.View.BtnVibration.Slider.Value));

        popup.View.BtnMusic.Button.Click();
        Assert.False(Settings.IsMusicOn);
        // The switch slides on its own, on real time, and takes no tap meanwhile.
        Assert.False(popup.View.BtnMusic.Button.Interactable);
        _scope.Seconds(0.6);
        Assert.Equal(0f, popup.View.BtnMusic.Slider.Value, 3);
        Assert.True(popup.View.BtnMusic.Button.Interactable);
    }

    /// <summary>
    /// Exactly one of the two objects may be active, matching the flag: for an off switch OnObjects
    /// is inactive and OffObjects active.
    /// </summary>
    private static void AssertShows(PaviskOnOffButton button, bool isOn)
    {
        Assert.Equal(isOn, button.IsOn);
        Assert.Equal(isOn, button.OnObjects!.ActiveSelf);
        Assert.Equal(!isOn, button.OffObjects!.ActiveSelf);
    }
}
