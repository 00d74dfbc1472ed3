using Fruitfall.Engine.Rendering;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>A category tab: its place, the place of the current tab, its title and icon, and what choosing it does.</summary>
public sealed class TopButtonItemModel
{
    public int Index { get; set; }

    public int SelectedIndex { get; set; }

    public string Title { get; set; } = "";

    public Sprite? Icon { get; set; }

    public Action<TopButtonItemModel>? OnSelected { get; set; }
}
