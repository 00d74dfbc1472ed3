using System.Numerics;
using Fruitfall.Framework.DI;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// The registry of the items on the board during a run: it creates fruits and booster items, keeps them, disposes
/// them and answers the board's questions. Landed items count for heights and lines; simulated items (released into
/// the physics) count for the lowest-id, pool and save queries; the largest id counts every fruit.
/// </summary>
/// <remarks>
/// Items are kept in lists, in the order they were spawned, so every walk over the board is the same on every run
/// of a seed. The queries that take a result list clear and fill it, for callers that ask every frame.
/// </remarks>
public sealed class ItemManager
{
    private readonly IDependencyContainer _dependencyContainer;
    private readonly List<MergeItemPresenter> _mergeItemPresenters = new();
    private readonly List<SpecialItemPresenter> _specialItemPresenters = new();
    private readonly Dictionary<Engine.Scenes.GameObject, MergeItemPresenter> _gameObjectToMergeItemPresenter = new();
    private readonly List<MergeItemPresenter> _scratch = new();
    private readonly List<int> _ids = new();

    public ItemManager(IDependencyContainer dependencyContainer)
    {
        _dependencyContainer = dependencyContainer ?? throw new ArgumentNullException(nameof(dependencyContainer));
    }

    /// <summary>Every live fruit, the waiting one included.</summary>
    public IReadOnlyList<MergeItemPresenter> MergeItemPresenters => _mergeItemPresenters;

    /// <summary>Every live booster item, a waiting one included.</summary>
    public IReadOnlyList<SpecialItemPresenter> SpecialItemPresenters => _specialItemPresenters;

    /// <summary>Builds an element presenter through the container with its model, and initialises it.</summary>
    public TPresenter InstantiatePresenter<TPresenter, TModel>(TModel model) where TModel : notnull
    {
        var presenter = _dependencyContainer.Instantiate<TPresenter>(model);
        if (presenter is IInitializable initializable) initializable.Initialize();
        return presenter;
    }

    /// <summary>A new fruit with its top at <paramref name="position"/>, its physics off.</summary>
    public MergeItemPresenter SpawnNewMergeItem(int id, Vector2 position)
    {
        var presenter = InstantiatePresenter<MergeItemPresenter, MergeItemModel>(new MergeItemModel(id));
        var view = presenter.View!;
        view.Transform.Position = new Vector2(position.X, position.Y - presenter.Record.Radius);
        _mergeItemPresenters.Add(presenter);
        _gameObjectToMergeItemPresenter[view.GameObject] = presenter;
        return presenter;
    }

    /// <summary>A new fruit with its top at <paramref name="position"/>, released into the physics.</summary>
    public MergeItemPresenter SpawnMergedMergeItem(int id, Vector2 position)
    {
        var presenter = SpawnNewMergeItem(id, position);
        presenter.View!.IsSimulated = true;
        return presenter;
    }

    /// <summary>A booster item centred at <paramref name="position"/>, its physics off.</summary>
    public SpecialItemPresenter SpawnSpecialItem(string itemId, Vector2 position)
    {
        var presenter = InstantiatePresenter<SpecialItemPresenter, SpecialItemModel>(new SpecialItemModel(itemId));
        _specialItemPresenters.Add(presenter);
        presenter.View!.Transform.Position = position;
        return presenter;
    }

    /// <summary>The fruit whose view is that scene object; false for walls, borders and booster items.</summary>
    public bool TryGetItemPresenter(Engine.Scenes.GameObject sceneObject, out MergeItemPresenter presenter) =>
        _gameObjectToMergeItemPresenter.TryGetValue(sceneObject, out presenter!);

    /// <summary>Takes an item off the board and disposes it (its view goes back to the pool).</summary>
    public void DisposeItem(IItemPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        switch (presenter)
        {
            case MergeItemPresenter merge:
                if (!_mergeItemPresenters.Remove(merge)) return;
                if (merge.View != null) _gameObjectToMergeItemPresenter.Remove(merge.View.GameObject);
                break;
            case SpecialItemPresenter special:
                if (!_specialItemPresenters.Remove(special)) return;
                break;
        }
        presenter.Dispose();
    }

    /// <summary>Disposes every item on the board.</summary>
    public void DisposeAll()
    {
        DisposeAllMergeItems();
        foreach (var presenter in _specialItemPresenters) presenter.Dispose();
        _specialItemPresenters.Clear();
    }

    /// <summary>Disposes every fruit; booster items stay.</summary>
    public void DisposeAllMergeItems()
    {
        foreach (var presenter in _mergeItemPresenters) presenter.Dispose();
        _mergeItemPresenters.Clear();
        _gameObjectToMergeItemPresenter.Clear();
    }

    /// <summary>The largest fruit id on the board, the waiting fruit included; 1 when there is none.</summary>
    public int HighestItemId()
    {
        var highest = 1;
        var any = false;
        foreach (var presenter in _mergeItemPresenters)
        {
            var id = presenter.Model.Id;
            if (!any || id > highest) highest = id;
            any = true;
        }
        return highest;
    }

    /// <summary>The largest centre height among landed fruits; 0 when none has landed.</summary>
    public float GetHighestYOfMergeItem()
    {
        var highest = 0f;
        var any = false;
        foreach (var presenter in _mergeItemPresenters)
        {
            if (!IsLanded(presenter)) continue;
            var y = presenter.View!.Transform.Position.Y;
            if (!any || y > highest) highest = y;
            any = true;
        }
        return highest;
    }

    /// <summary>Landed fruits whose centre is strictly above <paramref name="y"/>.</summary>
    public List<MergeItemPresenter> GetOverYLineMergeItems(float y) => GetOverYLineMergeItems(y, new List<MergeItemPresenter>());

    /// <inheritdoc cref="GetOverYLineMergeItems(float)"/>
    public List<MergeItemPresenter> GetOverYLineMergeItems(float y, List<MergeItemPresenter> results)
    {
        results.Clear();
        foreach (var presenter in _mergeItemPresenters)
            if (IsLanded(presenter) && presenter.View!.Transform.Position.Y > y) results.Add(presenter);
        return results;
    }

    /// <summary>Landed fruits whose centre is strictly below <paramref name="y"/>.</summary>
    public List<MergeItemPresenter> GetUnderYLineMergeItems(float y) => GetUnderYLineMergeItems(y, new List<MergeItemPresenter>());

    /// <inheritdoc cref="GetUnderYLineMergeItems(float)"/>
    public List<MergeItemPresenter> GetUnderYLineMergeItems(float y, List<MergeItemPresenter> results)
    {
        results.Clear();
        foreach (var presenter in _mergeItemPresenters)
            if (IsLanded(presenter) && presenter.View!.Transform.Position.Y < y) results.Add(presenter);
        return results;
    }

    /// <summary>Every landed fruit.</summary>
    public List<MergeItemPresenter> GetCollidedItemList()
    {
        var results = new List<MergeItemPresenter>();
        foreach (var presenter in _mergeItemPresenters)
            if (IsLanded(presenter)) results.Add(presenter);
        return results;
    }

    /// <summary>True while a released fruit has not landed yet.</summary>
    public bool HasDroppingItem()
    {
        foreach (var presenter in _mergeItemPresenters)
            if (IsSimulated(presenter) && !presenter.View!.IsCollided) return true;
        return false;
    }

    /// <summary>The first <paramref name="number"/> released fruits by id, lowest first (equal ids in board order).</summary>
    public List<MergeItemPresenter> GetLowestIdItems(int number)
    {
        _scratch.Clear();
        foreach (var presenter in _mergeItemPresenters)
            if (IsSimulated(presenter)) _scratch.Add(presenter);
        // A stable sort: List.Sort is not, so equal ids are ordered by their place on the board.
        var ordered = new List<MergeItemPresenter>(_scratch.Count);
        foreach (var presenter in _scratch)
        {
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].Model.Id > presenter.Model.Id) at--;
            ordered.Insert(at, presenter);
        }
        _scratch.Clear();
        if (number < ordered.Count) ordered.RemoveRange(Math.Max(0, number), ordered.Count - Math.Max(0, number));
        return ordered;
    }

    /// <summary>
    /// The released fruits of the <paramref name="poolType"/> lowest distinct ids on the board; empty when fewer
    /// distinct ids exist.
    /// </summary>
    public List<MergeItemPresenter> GetItemsByPoolType(int poolType)
    {
        var results = new List<MergeItemPresenter>();
        _ids.Clear();
        foreach (var presenter in _mergeItemPresenters)
            if (IsSimulated(presenter) && !_ids.Contains(presenter.Model.Id)) _ids.Add(presenter.Model.Id);
        if (_ids.Count < poolType || poolType <= 0) return results;
        _ids.Sort();
        var highestKept = _ids[poolType - 1];
        foreach (var presenter in _mergeItemPresenters)
            if (IsSimulated(presenter) && presenter.Model.Id <= highestKept) results.Add(presenter);
        return results;
    }

    /// <summary>Lets every fruit change its face when its time has come; the play state calls it every frame.</summary>
    public void Tick()
    {
        for (var i = 0; i < _mergeItemPresenters.Count; i++) _mergeItemPresenters[i].TryRandomEmoji();
    }

    private static bool IsSimulated(MergeItemPresenter presenter) => presenter.View is { IsSimulated: true };

    private static bool IsLanded(MergeItemPresenter presenter) => presenter.View is { IsCollided: true };
}
