namespace Fruitfall.Engine.UI;

/// <summary>One recycled view of a <see cref="RecycledList"/>: its root, the template it was made from and the item it shows now.</summary>
public sealed class ListHolder
{
    internal ListHolder(RectTransform root, string templateKey)
    {
        Root = root;
        TemplateKey = templateKey;
    }

    /// <summary>The view's root node (a child of the list's content while in use).</summary>
    public RectTransform Root { get; }

    /// <summary>The template the view was made from; it is only ever reused for items of the same template.</summary>
    public string TemplateKey { get; }

    /// <summary>The item index the view shows, or -1 while it waits for reuse.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>Free for the list's user (the view component, an item presenter).</summary>
    public object? Tag { get; set; }
}
