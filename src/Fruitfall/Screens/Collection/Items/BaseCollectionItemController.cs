using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Collection;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>
/// One carousel of the collection screen, for the items of <see cref="categoryId"/>. The cells snap to the middle;
/// when the carousel comes to rest after moving, <see cref="SnappingEnded"/> tells which item is in the middle.
/// </summary>
public abstract class BaseCollectionItemController : Component
{
    private const int RestFrames = 4;

    private Vector2 _lastPosition;
    private int _stillFrames;
    private bool _moved;
    private float _paddedFor = -1f;
    private ScrollRect? _scroll;

    public string categoryId { get; set; } = "";

    /// <summary>Raised with the carousel and the index of the item in the middle when it comes to rest after moving.</summary>
    public event Action<BaseCollectionItemController, int>? SnappingEnded;

    /// <summary>The scroll view of the carousel's list.</summary>
    public ScrollRect Scroll => _scroll ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException(Name + " has no ScrollRect.");

    /// <summary>How many items it shows.</summary>
    public abstract int Count { get; }

    public abstract Task InitData(List<BaseCollectionItemModel> models);

    /// <summary>Nothing: the carousels do not scroll on request.</summary>
    public virtual void SmoothScrollToItem(int index)
    {
    }

    public abstract void Refresh();

    /// <summary>The models it shows, in order.</summary>
    public abstract IReadOnlyList<BaseCollectionItemModel> Models { get; }

    /// <summary>The shown cell of an item, or none when the item's cell is out of sight.</summary>
    public abstract BaseCollectionItemView? CellOf(string itemId);

    /// <summary>The index of the item nearest the middle (0 for an empty carousel).</summary>
    public int CenteredIndex
    {
        get
        {
            var content = Scroll.Content;
            if (content == null || Count == 0) return 0;
            return Math.Clamp((int)MathF.Round(-content.AnchoredPosition.X / Pitch), 0, Count - 1);
        }
    }

    /// <summary>Scrolls so that item <paramref name="index"/> is in the middle.</summary>
    public void ScrollToIndex(int index, bool animate = true)
    {
        if (Count == 0) return;
        var content = Scroll.Content;
        if (content == null) return;
        var target = new Vector2(-Math.Clamp(index, 0, Count - 1) * Pitch, content.AnchoredPosition.Y);
        Scroll.ScrollTo(target, animate);
        _moved = true;
        _stillFrames = 0;
    }

    /// <summary>Steps one item to the left or right (the arrows).</summary>
    public void Step(int direction) => ScrollToIndex(CenteredIndex + Math.Sign(direction));

    private static float Pitch => BaseCollectionItemView.CellWidth + BaseCollectionItemAdapter<BaseCollectionItemModel, BaseCollectionItemView, BaseCollectionItemPresenter<BaseCollectionItemView, BaseCollectionItemModel>>.Spacing;

    /// <summary>The list under the carousel.</summary>
    protected abstract RecycledList List { get; }

    protected override void Awake()
    {
        Scroll.SnapTarget = scroll =>
        {
            var content = scroll.Content;
            if (content == null || Count == 0) return null;
            // Carry on a little in the flick's direction, then settle on the nearest cell.
            var ahead = -content.AnchoredPosition.X - scroll.Velocity.X * 0.15f;
            var index = Math.Clamp((int)MathF.Round(ahead / Pitch), 0, Count - 1);
            return new Vector2(-index * Pitch, content.AnchoredPosition.Y);
        };
    }

    protected override void Update()
    {
        KeepCentredPadding();
        var content = Scroll.Content;
        if (content == null) return;
        var position = content.AnchoredPosition;
        if (position != _lastPosition)
        {
            _lastPosition = position;
            _moved = true;
            _stillFrames = 0;
            return;
        }
        if (!_moved || ++_stillFrames < RestFrames) return;
        _moved = false;
        if (Count > 0) SnappingEnded?.Invoke(this, CenteredIndex);
    }

    /// <summary>Pads the list so that its first and last cells can stand in the middle.</summary>
    protected void KeepCentredPadding()
    {
        var viewport = Scroll.Viewport;
        if (viewport == null) return;
        var width = viewport.Size.X;
        if (width <= 0f || width == _paddedFor) return;
        _paddedFor = width;
        var side = MathF.Max(0f, (width - BaseCollectionItemView.CellWidth) / 2f);
        List.Padding = new Padding(side, side, 10, 10);
        List.ResetItems(List.Count, keepPosition: true);
    }
}
