using System.Numerics;
using Fruitfall.Engine.Tweens;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The board in the current mode's run state: it writes the waiting item and every released item with its centre,
/// puts them back, and keeps the stored mark true only while the stored board is the board as it is.
/// </summary>
public sealed class BoardSaver
{
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly ItemManager _itemManager;
    private readonly MergeItemListBlueprint _mergeItemListBlueprint;

    public BoardSaver(GamePlayStateDataController gamePlayStateDataController, ItemManager itemManager, MergeItemListBlueprint mergeItemListBlueprint)
    {
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
    }

    /// <summary>
    /// Stores the board with <paramref name="waiting"/> as its waiting item. It always writes the board as it is now,
    /// so a board that changed since the last save is never restored old. Nothing when the mode has no run state.
    /// </summary>
    public void Save(IItemPresenter? waiting)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state == null) return;
        // One waiting item at most: the field of the other kind is cleared, so a restore cannot bring back an item
        // that waited at an earlier save.
        state.CurrentMergeItem = 0;
        state.CurrentSpecialItem = null;
        switch (waiting)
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
    /// Puts every saved item back at its saved centre with its physics on, and hands back the saved waiting item for
    /// the run controller to set waiting again; false when the mode has no run state.
    /// </summary>
    public bool RestoreBoard(out int waitingMergeItem, out string? waitingSpecialItem)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        waitingMergeItem = state?.CurrentMergeItem ?? 0;
        waitingSpecialItem = state?.CurrentSpecialItem;
        if (state == null) return false;
        foreach (var (id, position) in state.MergeItemList)
        {
            var item = SpawnSavedMergeItem(id, position);
            // A restored fruit is there at its full size at once: growing in, the pile would sag into the gaps.
            item.View!.Transform.KillTweens(complete: true);
        }
        foreach (var (id, position) in state.SpecialItemList)
            _itemManager.SpawnSpecialItem(id, new Vector2(position.X, position.Y)).View!.IsSimulated = true;
        return true;
    }

    /// <summary>
    /// Replaces the board's fruits by those of the last save (a skin change would show them in the new skin) and hands
    /// back the saved waiting fruit; boosters stay. False when the mode has no run state.
    /// </summary>
    public bool RespawnSavedMergeItems(out int waitingMergeItem)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        waitingMergeItem = state?.CurrentMergeItem ?? 0;
        if (state == null) return false;
        _itemManager.DisposeAllMergeItems();
        foreach (var (id, position) in state.MergeItemList) SpawnSavedMergeItem(id, position);
        return true;
    }

    /// <summary>The board moved on: the stored board, which means "this board is in the record", is old now.</summary>
    public void MarkBoardChanged()
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state != null) state.IsSaved = false;
    }

    // Spawning puts an item's top at the point; the saved point is its centre.
    private MergeItemPresenter SpawnSavedMergeItem(int id, Vector3 position) =>
        _itemManager.SpawnMergedMergeItem(id, new Vector2(position.X, position.Y + _mergeItemListBlueprint.GetDataById(id).Radius));

    private static Vector3 ToVector3(Vector2 position) => new(position.X, position.Y, 0f);
}
