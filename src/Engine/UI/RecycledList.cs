using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>The axis a recycled list scrolls along.</summary>
public enum ListOrientation
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A long list or grid that keeps views only for the visible items plus a small buffer, on the same object as a
/// <see cref="ScrollRect"/>. It asks <see cref="CreateHolder"/> for a new view when no spare view of the item's
/// template may be reused (<see cref="TemplateKeyOf"/> and <see cref="CanRecycle"/>), and <see cref="BindHolder"/>
/// to fill a view with an item. Items are laid out in lines of <see cref="CellsPerLine"/> cells; each line is
/// <see cref="DefaultItemSize"/> long along the scroll axis unless <see cref="ItemSizeOf"/> says otherwise.
/// </summary>
public sealed class RecycledList : Component
{
    private readonly Dictionary<string, Stack<ListHolder>> _spare = new(StringComparer.Ordinal);
    private readonly List<ListHolder> _active = new();
    private ListHolder?[] _byIndex = Array.Empty<ListHolder?>();
    private float[] _lineStart = [0f];
    private int _count;
    private int _first = -1;
    private int _last = -1;
    private float _lastScroll = float.NaN;
    private Vector2 _lastViewSize;
    private bool _dirty = true;
    private bool _refreshing;

    /// <summary>The scroll view; the one on the same object unless set.</summary>
    public ScrollRect? Scroll { get; set; }

    public ListOrientation Orientation { get; set; } = ListOrientation.Vertical;

    /// <summary>Cells side by side in one line: 1 for a list, more for a grid.</summary>
    public int CellsPerLine { get; set; } = 1;

    /// <summary>Length of a line along the scroll axis, in canvas units.</summary>
    public float DefaultItemSize { get; set; } = 100f;

    /// <summary>Per-item length along the scroll axis (for a grid, a line takes the size of its first item); null uses <see cref="DefaultItemSize"/>.</summary>
    public Func<int, float>? ItemSizeOf { get; set; }

    /// <summary>Space between lines and between cells of a line.</summary>
    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Lines kept beyond each visible edge.</summary>
    public int BufferLines { get; set; } = 2;

    /// <summary>Makes the view of a new holder for an item index (it is moved under the content).</summary>
    public Func<int, RectTransform>? CreateHolder { get; set; }

    /// <summary>Fills a holder with the item at an index.</summary>
    public Action<ListHolder, int>? BindHolder { get; set; }

    /// <summary>Whether a spare holder may show an item; asked only for holders of the item's template.</summary>
    public Func<ListHolder, int, bool>? CanRecycle { get; set; }

    /// <summary>The template of an item; holders are reused only within one template. Null: one template for all.</summary>
    public Func<int, string>? TemplateKeyOf { get; set; }

    /// <summary>Number of items.</summary>
    public int Count => _count;

    /// <summary>True once the list has started and knows its viewport.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The holders that show items now, in no particular order.</summary>
    public IReadOnlyList<ListHolder> ActiveHolders => _active;

    /// <summary>Holders made so far (active and spare).</summary>
    public int CreatedHolders { get; private set; }

    /// <summary>Content length along the scroll axis.</summary>
    public float ContentLength => _lineStart[^1] + PaddingAlongEnd;

    /// <summary>The holder that shows an item, or null when the item has none now.</summary>
    public ListHolder? GetHolder(int index) => (uint)index < (uint)_count ? _byIndex[index] : null;

    /// <summary>Resets the list to <paramref name="count"/> items: every view is released and the visible ones are made again.</summary>
    /// <param name="count">The new number of items.</param>
    /// <param name="keepPosition">Keep the scroll position (clamped) instead of going back to the start.</param>
    public void ResetItems(int count, bool keepPosition = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = _active.Count - 1; i >= 0; i--) Release(_active[i]);
        _active.Clear();
        _count = count;
        if (_byIndex.Length < count) _byIndex = new ListHolder?[Math.Max(count, _byIndex.Length * 2)];
        else Array.Clear(_byIndex);
        RebuildLines();
        var content = ContentNode;
        if (content != null && !keepPosition)
        {
            Scroll?.StopMovement();
            content.AnchoredPosition = Vector2.Zero;
        }
        _first = _last = -1;
        _dirty = true;
        Refresh();
    }

    /// <summary>Binds every visible item again. Not allowed from inside a create or bind callback.</summary>
    public void ForceUpdateVisibleItems()
    {
        if (_refreshing) throw new InvalidOperationException("ForceUpdateVisibleItems must not be called while the list computes its visible items or creates or binds a holder.");
        for (var i = 0; i < _active.Count; i++) BindHolder?.Invoke(_active[i], _active[i].Index);
    }

    /// <summary>Scrolls so that an item's line starts at the viewport's start (clamped to the content).</summary>
    public void ScrollTo(int index, bool animate = false)
    {
        var content = ContentNode;
        if (content == null || _count == 0) return;
        index = Math.Clamp(index, 0, _count - 1);
        var line = index / Math.Max(1, CellsPerLine);
        var view = ViewLength;
        var target = Math.Clamp(_lineStart[line], 0f, Math.Max(0f, ContentLength - view));
        var position = Orientation == ListOrientation.Vertical ? new Vector2(content.AnchoredPosition.X, target) : new Vector2(-target, content.AnchoredPosition.Y);
        if (animate && Scroll != null) Scroll.ScrollTo(position);
        else
        {
            Scroll?.StopMovement();
            content.AnchoredPosition = position;
        }
        Refresh();
    }

    /// <summary>Offset of an item's line from the content start, in canvas units.</summary>
    public float LineStartOf(int index) => _lineStart[Math.Clamp(index / Math.Max(1, CellsPerLine), 0, _lineStart.Length - 1)];

    /// <summary>Brings the views in line with the scroll position now.</summary>
    public void Refresh()
    {
        if (_refreshing) return;
        var content = ContentNode;
        var viewport = ViewportNode;
        if (content == null || viewport == null) return;
        _refreshing = true;
        try
        {
            var scroll = Orientation == ListOrientation.Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
            var viewSize = viewport.Size;
            if (!_dirty && scroll == _lastScroll && viewSize == _lastViewSize) return;
            _dirty = false;
            _lastScroll = scroll;
            _lastViewSize = viewSize;
            SizeContent(content);
            var lines = _lineStart.Length - 1;
            if (_count == 0 || lines == 0)
            {
                for (var i = _active.Count - 1; i >= 0; i--) Release(_active[i]);
                _active.Clear();
                return;
            }
            var view = ViewLength;
            var firstLine = Math.Max(0, LineAt(scroll) - BufferLines);
            var lastLine = Math.Min(lines - 1, LineAt(scroll + view) + BufferLines);
            var cells = Math.Max(1, CellsPerLine);
            var first = firstLine * cells;
            var last = Math.Min(_count - 1, (lastLine + 1) * cells - 1);

            for (var i = _active.Count - 1; i >= 0; i--)
            {
                var holder = _active[i];
                if (holder.Index >= first && holder.Index <= last) continue;
                _active.RemoveAt(i);
                Release(holder);
            }
            for (var index = first; index <= last; index++)
            {
                if (_byIndex[index] != null) continue;
                var holder = Acquire(index);
                if (holder == null) continue;
                holder.Index = index;
                _byIndex[index] = holder;
                _active.Add(holder);
                Place(holder, index);
                holder.Root.GameObject.SetActive(true);
                BindHolder?.Invoke(holder, index);
            }
            _first = first;
            _last = last;
        }
        finally
        {
            _refreshing = false;
        }
    }

    protected override void Awake()
    {
        Scroll ??= GetComponent<ScrollRect>();
        Scroll?.OnValueChanged.AddListener(OnScrolled);
    }

    protected override void Start()
    {
        IsInitialized = true;
        _dirty = true;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnDestroy() => Scroll?.OnValueChanged.RemoveListener(OnScrolled);

    protected internal override void OnCloned(Component original)
    {
        _spare.Clear();
        _active.Clear();
        _byIndex = Array.Empty<ListHolder?>();
        _count = 0;
        IsInitialized = false;
    }

    private void OnScrolled(Vector2 _) => Refresh();

    private RectTransform? ContentNode => Scroll?.Content;

    private RectTransform? ViewportNode => Scroll == null ? null : Scroll.Viewport ?? Scroll.Transform as RectTransform;

    private float ViewLength
    {
        get
        {
            var size = ViewportNode?.Size ?? Vector2.Zero;
            return Orientation == ListOrientation.Vertical ? size.Y : size.X;
        }
    }

    private float PaddingAlongEnd => Orientation == ListOrientation.Vertical ? Padding.Bottom : Padding.Right;

    private float PaddingAlongStart => Orientation == ListOrientation.Vertical ? Padding.Top : Padding.Left;

    private void RebuildLines()
    {
        var cells = Math.Max(1, CellsPerLine);
        var lines = (_count + cells - 1) / cells;
        if (_lineStart.Length != lines + 1) _lineStart = new float[lines + 1];
        var position = PaddingAlongStart;
        for (var line = 0; line < lines; line++)
        {
            _lineStart[line] = position;
            var size = ItemSizeOf?.Invoke(line * cells) ?? DefaultItemSize;
            position += Math.Max(0f, size) + (line < lines - 1 ? Spacing : 0f);
        }
        _lineStart[lines] = position;
    }

    /// <summary>The line whose span holds an offset (binary search over line starts).</summary>
    private int LineAt(float offset)
    {
        var lines = _lineStart.Length - 1;
        var low = 0;
        var high = lines - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_lineStart[mid] <= offset) low = mid;
            else high = mid - 1;
        }
        return Math.Clamp(low, 0, Math.Max(0, lines - 1));
    }

    private void SizeContent(RectTransform content)
    {
        var length = ContentLength;
        if (Orientation == ListOrientation.Vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, length);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(length, 0);
        }
    }

    private void Place(ListHolder holder, int index)
    {
        var content = ContentNode!;
        var cells = Math.Max(1, CellsPerLine);
        var line = index / cells;
        var cell = index % cells;
        var along = _lineStart[line + 1] - _lineStart[line] - (line < _lineStart.Length - 2 ? Spacing : 0f);
        var root = holder.Root;
        if (Orientation == ListOrientation.Vertical)
        {
            var crossSpace = content.Size.X - Padding.Horizontal;
            var cellWidth = (crossSpace - Spacing * (cells - 1)) / cells;
            root.AnchorMin = root.AnchorMax = new Vector2(0, 1);
            root.Pivot = new Vector2(0, 1);
            root.SizeDelta = new Vector2(cellWidth, along);
            root.AnchoredPosition = new Vector2(Padding.Left + cell * (cellWidth + Spacing), -_lineStart[line]);
        }
        else
        {
            var crossSpace = content.Size.Y - Padding.Vertical;
            var cellHeight = (crossSpace - Spacing * (cells - 1)) / cells;
            root.AnchorMin = root.AnchorMax = new Vector2(0, 1);
            root.Pivot = new Vector2(0, 1);
            root.SizeDelta = new Vector2(along, cellHeight);
            root.AnchoredPosition = new Vector2(_lineStart[line], -Padding.Top - cell * (cellHeight + Spacing));
        }
    }

    private ListHolder? Acquire(int index)
    {
        var key = TemplateKeyOf?.Invoke(index) ?? "";
        if (_spare.TryGetValue(key, out var spare) && spare.Count > 0)
        {
            if (CanRecycle == null) return spare.Pop();
            // Look through the spares of this template for one the user accepts.
            foreach (var candidate in spare)
            {
                if (!CanRecycle(candidate, index)) continue;
                if (spare.Peek() == candidate) return spare.Pop();
                var keep = new Stack<ListHolder>(spare.Count);
                while (spare.Count > 0)
                {
                    var item = spare.Pop();
                    if (item != candidate) keep.Push(item);
                }
                while (keep.Count > 0) spare.Push(keep.Pop());
                return candidate;
            }
        }
        if (CreateHolder == null) return null;
        var root = CreateHolder(index);
        root.SetParent(ContentNode!, worldPositionStays: false);
        CreatedHolders++;
        return new ListHolder(root, key);
    }

    private void Release(ListHolder holder)
    {
        if (holder.Index >= 0 && holder.Index < _byIndex.Length && _byIndex[holder.Index] == holder) _byIndex[holder.Index] = null;
        holder.Index = -1;
        if (holder.Root.IsDestroyed) return;
        holder.Root.GameObject.SetActive(false);
        if (!_spare.TryGetValue(holder.TemplateKey, out var stack)) _spare[holder.TemplateKey] = stack = new Stack<ListHolder>();
        stack.Push(holder);
    }
}
