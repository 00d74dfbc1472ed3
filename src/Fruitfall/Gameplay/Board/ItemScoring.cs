using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// Takes fruits off the board for their points: one at a time (a merge, a booster), the sweep after a continue, and
/// the item-destroying ability's sweep. While the continue's sweep runs, the play tick waits.
/// </summary>
public sealed class ItemScoring
{
    private readonly ScoreRule _scoreRule;
    private readonly ItemManager _itemManager;
    private readonly ScoreEffects _scoreEffects;
    private readonly BoardSaver _boardSaver;
    private readonly GamePlayView _gamePlayView;
    private readonly GameHost _host;

    public ItemScoring(ScoreRule scoreRule, ItemManager itemManager, ScoreEffects scoreEffects, BoardSaver boardSaver, GamePlayView gamePlayView, GameHost host)
    {
        _scoreRule = scoreRule ?? throw new ArgumentNullException(nameof(scoreRule));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _scoreEffects = scoreEffects ?? throw new ArgumentNullException(nameof(scoreEffects));
        _boardSaver = boardSaver ?? throw new ArgumentNullException(nameof(boardSaver));
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>True while a continue's items are being scored.</summary>
    public bool IsScoreItemsEndGame { get; private set; }

    /// <summary>A new or restored board: no sweep holds the play tick.</summary>
    public void Reset() => IsScoreItemsEndGame = false;

    /// <summary>
    /// Scores one fruit and takes it off the board; returns its score with the combo step (the value shown). Nothing
    /// for a fruit already gone.
    /// </summary>
    public int ScoreMergeItem(MergeItemPresenter item, bool isDoEffect)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsDisposed || item.View is not { } view) return 0;
        var score = _scoreRule.AddRemovedItem(item.Record.Score);
        var position = view.Transform.Position;
        if (isDoEffect) _scoreEffects.SpawnFloatingText(score, position);
        _scoreEffects.PlayScoredBurst(item.Model.Id, position, view.Transform.LocalScale);
        _itemManager.DisposeItem(item);
        _boardSaver.MarkBoardChanged();
        return score;
    }

    /// <summary>Scores two merged fruits, with one text of both their points at their midpoint.</summary>
    public void ScoreMergedPair(MergeItemPresenter item1, MergeItemPresenter item2, Vector2 midpoint)
    {
        ScoreMergeItem(item1, isDoEffect: false);
        var score = ScoreMergeItem(item2, isDoEffect: false);
        _scoreEffects.SpawnFloatingText(2 * score, midpoint);
    }

    /// <summary>
    /// After a continue: scores, 1/<paramref name="numberOfItem"/> s apart, the landed fruits above the deadline and
    /// the <paramref name="numberOfItem"/> released fruits of lowest id, each once.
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
}
