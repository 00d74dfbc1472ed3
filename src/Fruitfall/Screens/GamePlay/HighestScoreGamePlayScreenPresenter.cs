/*
 * Adds the best score to the display that BaseGamePlayScreenPresenter drives. The dependencies all
 * go straight to the base class, and the one thing done here is a further step at the end of
 * BindData, which copies the stored record into the view's label.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Common;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.GamePlay;

/// <summary>The gameplay display of the high-score and speed modes, with the best score, refreshed at each opening.</summary>
[ScreenInfo(HighestScoreGamePlayScreenView.Address)]
public sealed class HighestScoreGamePlayScreenPresenter : BaseGamePlayScreenPresenter
{
    public HighestScoreGamePlayScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController gamePlayStateDataController,
        ComboManager comboManager, GamePlayManager gamePlayManager, ItemHelper itemHelper, MergeItemListBlueprint mergeItemList,
        LevelBarModel levelBar, MergeItemComboBlueprint comboConfig, PaviskFTUEDataController ftue,
        PaviskInventoryDataController inventory, IRunStoreRating storeRating, PaviskGameSessionDataController session, IScreenManager screenManager,
        GameQueueActionContext queue, IGameAssets gameAssets, IRunFlow runFlow)
        : base(signalBus, logger, gamePlayStateDataController, comboManager, gamePlayManager, itemHelper, mergeItemList, levelBar,
        comboConfig, ftue, inventory, storeRating, session, screenManager, queue, gameAssets, runFlow)
    {
    }

    public override async Task BindData()
    {
        // The base binding is awaited first, so if it fails, the exception leaves here and the
        // best score is not written.
        await base.BindData();
        // The label exists only on the high-score view, hence the type test: with any other view
        // the step is skipped without an error.
        if (View is HighestScoreGamePlayScreenView view) SetScore(view.TxtHighScore, GamePlayStateDataController.HighestScore);
    }
}
