using System.Numerics;
using Fruitfall.Engine.Tweens;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Board;

public sealed partial class GamePlayManager
{
    /// <summary>
    /// Stores the board into the current mode's run state: the waiting item and every released item with its centre.
    /// It always writes the board as it is now, so a board that changed since the last save is never restored old.
    /// </summary>
    public void SaveGameState()
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state == null) return;
        // One waiting item at most: the field of the other kind is cleared, so a restore cannot bring back an item
        // that waited at an earlier save.
        state.CurrentMergeItem = 0;
        state.CurrentSpecialItem = null;
        switch (OnStartingBarItem)
        {
            case MergeItemPresenter merge:
                state.CurrentMergeItem = merge.Model.Id;
                break;
            case SpecialItemPresenter special:
                state.CurrentSpecialItem = special.Model.Id;
                break;
        }
        var mergeItems = new List<(int Id, Vector3 Position)>();
        foreach (var item in _itemManager.MergeItemPresenters)
            if (item.View is { IsSimulated: true } view) mergeItems.Add((item.Model.Id, ToVector3(view.Transform.Position)));
        var specialItems = new List<(string Id, Vector3 Position)>();
        foreach (var item in _itemManager.SpecialItemPresenters)
            if (item.View is { IsSimulated: true } view) specialItems.Add((item.Model.Id, ToVector3(view.Transform.Position)));
        state.MergeItemList = mergeItems;
        state.SpecialItemList = specialItems;
        state.IsSaved = true;
    }

    /// <summary>
    /// Rebuilds the saved board: every item back at its saved centre with its physics on, and the saved waiting item
    /// waiting again (a booster item as it was, without a second activation).
    /// </summary>
    public void ContinueLastGame()
    {
        _gamePlayStateDataController.StartStopWatch();
        Reset();
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state == null) return;
        foreach (var (id, position) in state.MergeItemList)
        {
            var radius = _mergeItemListBlueprint.GetDataById(id).Radius;
            // Spawning puts an item's top at the point; the saved point is its centre.
            var item = _itemManager.SpawnMergedMergeItem(id, new Vector2(position.X, position.Y + radius));
            // A restored fruit is there at its full size at once: growing in, the pile would sag into the gaps.
            item.View!.Transform.KillTweens(complete: true);
        }
        foreach (var (id, position) in state.SpecialItemList)
            _itemManager.SpawnSpecialItem(id, new Vector2(position.X, position.Y)).View!.IsSimulated = true;
        if (state.CurrentMergeItem != 0)
        {
            NextMergeItemId = state.CurrentMergeItem;
            SpawnNewMergeItem();
        }
        else if (!string.IsNullOrEmpty(state.CurrentSpecialItem))
        {
            var waiting = _itemManager.SpawnSpecialItem(state.CurrentSpecialItem, _gamePlayView.SpawnPoint.Position);
            OnStartingBarItem = waiting;
            CalculateNextMergeItem();
        }
        state.IsSaved = false;
    }

    /// <summary>Respawns the board's fruits from a fresh save (a skin change would show them in the new skin).</summary>
    public void UpdateMergeItemSkin()
    {
        SaveGameState();
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state == null) return;
        _itemManager.DisposeAllMergeItems();
        OnStartingBarItem = OnStartingBarItem is SpecialItemPresenter ? OnStartingBarItem : null;
        foreach (var (id, position) in state.MergeItemList)
            _itemManager.SpawnMergedMergeItem(id, new Vector2(position.X, position.Y + _mergeItemListBlueprint.GetDataById(id).Radius));
        if (state.CurrentMergeItem != 0)
        {
            NextMergeItemId = state.CurrentMergeItem;
            SpawnNewMergeItem();
        }
    }

    // The stored mark means "this board is in the record"; once the board moves on, the record is old.
    private void MarkBoardChanged()
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state != null) state.IsSaved = false;
    }

    private static Vector3 ToVector3(Vector2 position) => new(position.X, position.Y, 0f);
}
