using System.Numerics;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// What a merge leaves on the board: the merge is announced, the next fruit grows in with its top at the merged pair's
/// midpoint (two of the largest fruit leave nothing), and a fruit larger than any reached before is kept in the run
/// record, with its popup from fruit 4 on.
/// </summary>
public sealed class MergedItemSpawner
{
    /// <summary>The smallest new largest fruit that brings the popup.</summary>
    public const int ReachNewItemPopupFrom = 4;

    private readonly SignalBus _signalBus;
    private readonly MergeItemListBlueprint _mergeItemListBlueprint;
    private readonly ItemManager _itemManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly IRunPopups _runPopups;

    public MergedItemSpawner(SignalBus signalBus, MergeItemListBlueprint mergeItemListBlueprint, ItemManager itemManager,
        GamePlayStateDataController gamePlayStateDataController, RemoteConfigHelper remoteConfigHelper, IRunPopups runPopups)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _runPopups = runPopups ?? throw new ArgumentNullException(nameof(runPopups));
    }

    /// <summary>Two fruits of <paramref name="id"/> merged at <paramref name="midpoint"/>.</summary>
    public void SpawnNextLevel(int id, Vector2 midpoint)
    {
        _signalBus.Fire(new OnMergedMergeItemSignal(id + 1));
        if (!_mergeItemListBlueprint.ContainsKey(id + 1)) return;
        _itemManager.SpawnMergedMergeItem(id + 1, midpoint);
        var highest = _itemManager.HighestItemId();
        if (_gamePlayStateDataController.HighestItemId < highest && _remoteConfigHelper.EnableReachNewItemPopup)
        {
            _gamePlayStateDataController.HighestItemId = highest;
            if (highest >= ReachNewItemPopupFrom) _runPopups.QueueReachNewItemPopup();
        }
    }
}
