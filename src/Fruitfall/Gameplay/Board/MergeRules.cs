using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Run;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The contact and merge rules: which contacts land fruits and play their bump, and which pairs merge. Two equal
/// fruits merge only once one of them has landed, and a fruit merges once at most.
/// </summary>
public sealed class MergeRules
{
    /// <summary>The container's floor; an item touching it has landed.</summary>
    public const string BottomBorderTag = "BottomBorder";

    private readonly ItemManager _itemManager;
    private readonly ComboManager _comboManager;
    private readonly BoardSounds _boardSounds;
    private readonly ItemScoring _itemScoring;
    private readonly MergedItemSpawner _mergedItemSpawner;

    public MergeRules(ItemManager itemManager, ComboManager comboManager, BoardSounds boardSounds, ItemScoring itemScoring, MergedItemSpawner mergedItemSpawner)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _comboManager = comboManager ?? throw new ArgumentNullException(nameof(comboManager));
        _boardSounds = boardSounds ?? throw new ArgumentNullException(nameof(boardSounds));
        _itemScoring = itemScoring ?? throw new ArgumentNullException(nameof(itemScoring));
        _mergedItemSpawner = mergedItemSpawner ?? throw new ArgumentNullException(nameof(mergedItemSpawner));
    }

    /// <summary>
    /// A fruit reported a contact: a beginning (<paramref name="isPlaySound"/>) may land it and play the bump; a
    /// beginning or a persisting contact with a landed fruit lands both and merges two equal ones.
    /// </summary>
    public void CheckCollision(OnMergeItemCollisionBase signal, bool isPlaySound)
    {
        ArgumentNullException.ThrowIfNull(signal);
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
        _boardSounds.PlayMergeSound(id);
        view1.IsSimulated = false;
        view2.IsSimulated = false;
        var midpoint = (view1.Transform.Position + view2.Transform.Position) / 2f;
        _mergedItemSpawner.SpawnNextLevel(id, midpoint);
        _itemScoring.ScoreMergedPair(item1, item2, midpoint);
    }

    public void PlayCollisionSound() => _boardSounds.PlayCollisionSound();
}
