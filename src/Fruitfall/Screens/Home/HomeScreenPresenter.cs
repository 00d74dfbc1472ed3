using System.Globalization;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Home;

/// <summary>
/// The home screen: the best score and a play button that starts a high-score run. Showing it moves the game to
/// its home state. The mode buttons, the currencies and the menus come with the game's full home screen.
/// </summary>
[ScreenInfo(HomeScreenView.Address)]
public sealed class HomeScreenPresenter : PaviskHomeSimpleScreenPresenter<HomeScreenView>
{
    private readonly GameStateMachine _gameStateMachine;
    private readonly GamePlayStateDataController _record;

    public HomeScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting gameFeaturesSetting,
        GameStateMachine gameStateMachine, GamePlayStateDataController record)
        : base(signalBus, logger, screenManager, gameFeaturesSetting)
    {
        _gameStateMachine = gameStateMachine ?? throw new ArgumentNullException(nameof(gameStateMachine));
        _record = record ?? throw new ArgumentNullException(nameof(record));
    }

    public override Task BindData()
    {
        View.BestScoreText.Text = _record.HighestScore.ToString(CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    protected override void OnClickPlay() =>
        _gameStateMachine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = GameMode.HighestScore });
}
