/*
 * Fills the level-up popup and leaves opening and closing to the base class, which binds through
 * BindContent, listens to CloseButton and closes once the ad request at Placement has been
 * answered. Each binding plays the sound, writes the level and sets the medal, then returns a
 * completed task.
 */
using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData.Level;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>Shows the level reached with its medal; closing asks for an interstitial and closes once the facade has answered.</summary>
[PopupInfo(ReachNewLevelPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class ReachNewLevelPopupPresenter : InterstitialClosePopupPresenter<ReachNewLevelPopupView>
{
    public const string Placement = "BtnNoThank";

    private readonly PaviskLevelDataController _levelData;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly LevelConfigBlueprint _levelConfig;
    private readonly IGameAssets _gameAssets;
    private readonly IAudioService _audio;

    public ReachNewLevelPopupPresenter(SignalBus signalBus, ILogService logger, PaviskLevelDataController levelData,
        GamePlayStateDataController gamePlayStateDataController, LevelConfigBlueprint levelConfig, IGameAssets gameAssets,
        PaviskAdServiceWrapper adService, IAudioService audio) : base(signalBus, logger, adService)
    {
        _levelData = levelData;
        _gamePlayStateDataController = gamePlayStateDataController;
        _levelConfig = levelConfig;
        _gameAssets = gameAssets;
        _audio = audio;
    }

    protected override string ClosePlacement => Placement;

    protected override Button CloseButton => View.CloseButton;

    protected override Task BindContent()
    {
        _audio.PlaySound("sfx_new_level");
        // The number comes from the player's level data; level 7 reads "LV.7".
        View.TxtLevel.Text = string.Format(CultureInfo.InvariantCulture, "LV.{0}", _levelData.CurrentLevel);
        // The medal's row is looked up by the run controller's CurrentLevel, not by the level data
        // used for the text, so a change to one source leaves the other half as it is. The sprite
        // is fetched without awaiting, so the binding has no pending work left.
        View.LevelMedalImage.Sprite = _gameAssets.ForceLoadAsset<Sprite>(_levelConfig.GetDataById(_gamePlayStateDataController.CurrentLevel).AddressableMedal);
        return Task.CompletedTask;
    }
}
