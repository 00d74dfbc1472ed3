using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The board in the current mode's run state: it writes the waiting item and every released item with its centre,
/// puts them back, and keeps the stored mark true only while the stored board is the board as it is. Only the board
/// of the run on the field is ever written: the empty field of a launch that went home, or the field of another mode,
/// never replaces a saved board.
/// </summary>
public sealed class BoardSaver
{
    // How far outside the container a saved centre may lie: a fruit flung against the top of the walls is still on the
    // board, a centre further out is not a position the board can have.
    private const float SavedPositionMargin = 2f;

    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly ItemManager _itemManager;
    private readonly MergeItemListBlueprint _mergeItemListBlueprint;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly IHandleUserDataServices _userData;
    private readonly ILogService _log;

    // The run state whose board is on the field now; none before a run was started or restored in this launch.
    private GamePlayStateData.State? _fieldState;

    public BoardSaver(GamePlayStateDataController gamePlayStateDataController, ItemManager itemManager, MergeItemListBlueprint mergeItemListBlueprint,
        BoosterBlueprint boosterBlueprint, IHandleUserDataServices userData, ILogService log)
    {
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _userData = userData ?? throw new ArgumentNullException(nameof(userData));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True while the field shows the board of the current mode's run, the one a save writes.</summary>
    public bool IsFieldTheCurrentRun => _fieldState != null && ReferenceEquals(_fieldState, _gamePlayStateDataController.CurrentGameModeState);

    /// <summary>A new run of the current mode starts on the cleared field: from now on its board is the one saved.</summary>
    public void NewRunStarted() => _fieldState = _gamePlayStateDataController.CurrentGameModeState;

    /// <summary>The field was cleared: it shows no run's board until one is started or restored.</summary>
    public void FieldCleared() => _fieldState = null;

    /// <summary>
    /// Stores the board with <paramref name="waiting"/> as its waiting item. It always writes the board as it is now,
    /// so a board that changed since the last save is never restored old. Nothing when the mode has no run state, or
    /// when the field does not show that run (home after a launch, another mode's field).
    /// </summary>
    public void Save(IItemPresenter? waiting)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        if (state == null || !ReferenceEquals(state, _fieldState)) return;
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
    /// the run controller to set waiting again. Entries the tables do not know (or centres off the board) are left out
    /// with one warning naming them. False when the mode has no run state, or when the saved board cannot be rebuilt:
    /// then the stored record's text is kept aside, the field is empty and the caller starts a new run.
    /// </summary>
    public bool RestoreBoard(out int waitingMergeItem, out string? waitingSpecialItem)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        waitingMergeItem = 0;
        waitingSpecialItem = null;
        if (state == null) return false;
        if (state.MergeItemList == null || state.SpecialItemList == null)
        {
            GiveUp(state, (state.MergeItemList == null ? "its fruit list" : "its booster list") + " is missing");
            return false;
        }
        var left = new List<string>();
        waitingMergeItem = state.CurrentMergeItem;
        if (waitingMergeItem != 0 && !_mergeItemListBlueprint.ContainsKey(waitingMergeItem))
        {
            left.Add("the waiting fruit " + waitingMergeItem.ToString(CultureInfo.InvariantCulture));
            waitingMergeItem = 0;
        }
        waitingSpecialItem = state.CurrentSpecialItem;
        if (!string.IsNullOrEmpty(waitingSpecialItem) && !IsBoosterItem(waitingSpecialItem))
        {
            left.Add("the waiting booster " + Quoted(waitingSpecialItem));
            waitingSpecialItem = null;
        }
        try
        {
            foreach (var (id, position) in state.MergeItemList)
            {
                if (!_mergeItemListBlueprint.ContainsKey(id)) left.Add("fruit " + id.ToString(CultureInfo.InvariantCulture) + " at " + Format(position));
                else if (!IsOnBoard(position)) left.Add("fruit " + id.ToString(CultureInfo.InvariantCulture) + " off the board at " + Format(position));
                else
                {
                    var item = SpawnSavedMergeItem(id, position);
                    // A restored fruit is there at its full size at once: growing in, the pile would sag into the gaps.
                    item.View!.Transform.KillTweens(complete: true);
                }
            }
            foreach (var (id, position) in state.SpecialItemList)
            {
                if (!IsBoosterItem(id)) left.Add("booster " + Quoted(id) + " at " + Format(position));
                else if (!IsOnBoard(position)) left.Add("booster " + Quoted(id) + " off the board at " + Format(position));
                else _itemManager.SpawnSpecialItem(id, new Vector2(position.X, position.Y)).View!.IsSimulated = true;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever else the record holds that the board cannot take, the mode must stay playable.
            _itemManager.DisposeAll();
            GiveUp(state, e.Message);
            waitingMergeItem = 0;
            waitingSpecialItem = null;
            return false;
        }
        if (left.Count > 0)
            _log.Warning("The saved board of " + _gamePlayStateDataController.CurrentGameMode + " holds what the tables do not know; left out: " + string.Join(", ", left) + ".");
        _fieldState = state;
        return true;
    }

    /// <summary>
    /// Replaces the board's fruits by those of the last save (a skin change would show them in the new skin) and hands
    /// back the saved waiting fruit; boosters stay. False when the mode has no run state or the field shows no run of it.
    /// </summary>
    public bool RespawnSavedMergeItems(out int waitingMergeItem)
    {
        var state = _gamePlayStateDataController.CurrentGameModeState;
        waitingMergeItem = 0;
        // Only the field's own run is put back: another run's stored board would replace the one being played.
        if (state == null || !IsFieldTheCurrentRun) return false;
        waitingMergeItem = state.CurrentMergeItem;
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

    private bool IsBoosterItem(string? id) =>
        id != null && _boosterBlueprint.TryGetValue(id, out var booster) && !string.IsNullOrEmpty(booster.ItemAddressableName);

    private static bool IsOnBoard(Vector3 position) =>
        float.IsFinite(position.Z) && BoardLayout.IsInside(new Vector2(position.X, position.Y), SavedPositionMargin);

    /// <summary>The saved board is given up: the record's text is kept aside and the run state is ended, so the next start is a new run.</summary>
    private void GiveUp(GamePlayStateData.State state, string reason)
    {
        state.IsEnded = true;
        state.IsSaved = false;
        _fieldState = null;
        KeepRecordAside(reason).Forget();
    }

    private async Task KeepRecordAside(string reason)
    {
        var start = "The saved board of " + _gamePlayStateDataController.CurrentGameMode + " cannot be rebuilt (" + LogText.Escape(reason.TrimEnd('.')) + "); a new run starts";
        try
        {
            var backup = await _userData.KeepStoredTextAside(typeof(GamePlayStateData));
            _log.Error(start + (backup == null ? "." : ". The stored record is kept under " + backup + "."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _log.Error(start + "; the stored record could not be kept aside: " + e.Message);
        }
    }

    private static string Format(Vector3 position) =>
        "(" + position.X.ToString("0.##", CultureInfo.InvariantCulture) + ", " + position.Y.ToString("0.##", CultureInfo.InvariantCulture) + ")";

    private static string Quoted(string? text) => "\"" + LogText.Escape(text) + "\"";

    // Spawning puts an item's top at the point; the saved point is its centre.
    private MergeItemPresenter SpawnSavedMergeItem(int id, Vector3 position) =>
        _itemManager.SpawnMergedMergeItem(id, new Vector2(position.X, position.Y + _mergeItemListBlueprint.GetDataById(id).Radius));

    private static Vector3 ToVector3(Vector2 position) => new(position.X, position.Y, 0f);
}
