using System.Numerics;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay.Board;

public sealed partial class GamePlayManager
{
    /// <summary>The container's floor; an item touching it has landed.</summary>
    public const string BottomBorderTag = "BottomBorder";

    /// <summary>How far a score text rises while it shows, world units.</summary>
    public const float FloatingTextRise = 1.2f;

    private readonly List<MergeItemPresenter> _sweepItems = new();

    /// <summary>A contact began: it may land items, play the bump sound and merge two equal fruits.</summary>
    public void OnMergeItemCollisionEnterHandler(OnMergeItemCollisionEnterSignal signal) => CheckCollisionInternal(signal, isPlaySound: true);

    /// <summary>A contact persisted: it may land items and merge, silently.</summary>
    public void OnMergeItemCollisionStayHandler(OnMergeItemCollisionStaySignal signal) => CheckCollisionInternal(signal, isPlaySound: false);

    /// <summary>
    /// Merges two equal fruits: both leave the board for their points and the next fruit grows in with its top at
    /// their midpoint; two of the largest fruit just vanish for their points.
    /// </summary>
    public void DoMergeItems(MergeItemPresenter item1, MergeItemPresenter item2)
    {
        ArgumentNullException.ThrowIfNull(item1);
        ArgumentNullException.ThrowIfNull(item2);
        if (item1.View is not { } view1 || item2.View is not { } view2) return;
        var id = item1.Model.Id;
        var sounds = SoundAddressableKey.SfxMerge;
        _audioService.PlaySound(sounds[Math.Clamp(id - 1, 0, sounds.Count - 1)]);
        view1.IsSimulated = false;
        view2.IsSimulated = false;
        var midpoint = (view1.Transform.Position + view2.Transform.Position) / 2f;
        _signalBus.Fire(new OnMergedMergeItemSignal(id + 1));
        if (_mergeItemListBlueprint.ContainsKey(id + 1))
        {
            _itemManager.SpawnMergedMergeItem(id + 1, midpoint);
            var highest = _itemManager.HighestItemId();
            if (_gamePlayStateDataController.HighestItemId < highest && _remoteConfigHelper.EnableReachNewItemPopup)
            {
                _gamePlayStateDataController.HighestItemId = highest;
                if (highest >= 4) _runPopups.QueueReachNewItemPopup();
            }
        }
        ScoreMergeItem(item1, isDoEffect: false);
        var score = ScoreMergeItem(item2, isDoEffect: false);
        SpawnFloatingText(2 * score, midpoint);
    }

    /// <summary>
    /// Scores one fruit and takes it off the board: its table score with the combo step (the value returned and
    /// shown), then the character's multiplier (the value added to the run). Nothing for a fruit already gone.
    /// </summary>
    public int ScoreMergeItem(MergeItemPresenter item, bool isDoEffect)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsDisposed || item.View is not { } view) return 0;
        var score = _comboManager.GetFinalScore(item.Record.Score);
        _gamePlayStateDataController.AddScore(_characterAbilityManager.GetScore(score));
        var position = view.Transform.Position;
        if (isDoEffect) SpawnFloatingText(score, position);
        var effect = _vfxManager.SpawnVFX(_itemSkin.Record.AddressableMergeVFX, position, scale: view.Transform.LocalScale / 0.4f);
        if (effect != null) BoardArt.TintMergeEffect(effect, item.Model.Id);
        _vibrationService.PlayPresetType(HapticPreset.RigidImpact);
        _itemManager.DisposeItem(item);
        MarkBoardChanged();
        return score;
    }

    /// <summary>
    /// After a continue: scores, 1/<paramref name="numberOfItem"/> s apart, the landed fruits above the deadline and
    /// the <paramref name="numberOfItem"/> released fruits of lowest id, each once. The play tick waits meanwhile.
    /// </summary>
    public async Task ScoreLowestIdItems(int numberOfItem)
    {
        IsScoreItemsEndGame = true;
        try
        {
            var items = _itemManager.GetOverYLineMergeItems(_gamePlayView.TopBorderVisual.Transform.Position.Y);
            foreach (var item in _itemManager.GetLowestIdItems(numberOfItem))
                if (!items.Contains(item)) items.Add(item);
            foreach (var item in items)
                if (item.View != null) item.View.IsSimulated = false;
            var wait = 1f / Math.Max(1, numberOfItem);
            foreach (var item in items)
            {
                ScoreMergeItem(item, isDoEffect: true);
                await _host.Tasks.Delay(wait);
            }
        }
        finally
        {
            IsScoreItemsEndGame = false;
        }
    }

    /// <summary>
    /// The item-destroying ability: scores up to <paramref name="numberOfItem"/> random fruits among those of the
    /// <paramref name="poolType"/> lowest ids, one after another; a fruit merged away before its turn is skipped.
    /// </summary>
    public async Task ScoreRandomItem(int numberOfItem, int poolType)
    {
        var pool = _itemManager.GetItemsByPoolType(poolType);
        // Shuffled, then the first taken: a pick without repetition.
        RandomOrder.Shuffle(pool, _host.Random);
        var count = Math.Min(Math.Max(0, numberOfItem), pool.Count);
        var wait = 1f / Math.Max(1, numberOfItem);
        for (var i = 0; i < count; i++)
        {
            ScoreMergeItem(pool[i], isDoEffect: true);
            await _host.Tasks.Delay(wait);
        }
    }

    /// <summary>Plays one of the skin's bump sounds.</summary>
    public void PlayCollisionSound()
    {
        var sounds = _itemSkin.Record.AddressableCollisionSounds;
        if (sounds.Count > 0) _audioService.PlaySound(sounds[_host.Random.Next(sounds.Count)]);
    }

    /// <summary>A score's floating text at a world position, when the remote switch allows them.</summary>
    public void SpawnFloatingText(int score, Vector2 position)
    {
        if (!_remoteConfigHelper.EnableFloatingText) return;
        if (!ScoreToFloatingTextString.TryGetValue(score, out var text)) ScoreToFloatingTextString[score] = text = "+" + score;
        _floatingTextManager.SpawnFloatingText(_comboManager.FloatingTextName, text, null, Color.White, position, position + new Vector2(0f, FloatingTextRise));
    }

    private void CheckCollisionInternal(OnMergeItemCollisionBase signal, bool isPlaySound)
    {
        var a = signal.MergeItem;
        if (a.IsDisposed || a.View is not { } viewA) return;
        var contact = signal.OtherItem;
        if (!_itemManager.TryGetItemPresenter(contact.OtherObject, out var b))
        {
            // Walls never land an item, and only a contact's beginning with the floor does.
            if (!viewA.IsCollided && isPlaySound && contact.OtherTag == BottomBorderTag)
            {
                PlayCollisionSound();
                viewA.IsCollided = true;
                a.PlayLandSquash();
            }
            return;
        }
        if (b.IsDisposed || b.View is not { } viewB || ReferenceEquals(a, b)) return;
        var sameId = a.Model.Id == b.Model.Id;
        if (isPlaySound && (!viewA.IsCollided || !viewB.IsCollided) && !sameId) PlayCollisionSound();
        if (!viewA.IsCollided && !viewB.IsCollided) return;
        if (!viewA.IsCollided) a.PlayLandSquash();
        if (!viewB.IsCollided) b.PlayLandSquash();
        viewA.IsCollided = true;
        viewB.IsCollided = true;
        // A fruit that is still falling (or waiting) has its body off; it cannot merge.
        if (!sameId || !viewA.IsSimulated || !viewB.IsSimulated) return;
        _comboManager.StartCalculateCombo();
        DoMergeItems(a, b);
    }
}
