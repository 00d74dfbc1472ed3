/*
 * Sets the character grid's cell height to 300 and its spacing to 8, after the base grid's own
 * settings so that these values have the last word.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>The grid of every character, three to a line.</summary>
public sealed class CharacterCollectionItemAdapter : BasicGridAdapter<CharacterCollectionItemModel, CharacterCollectionItemView, CharacterCollectionItemPresenter>
{
    public const float CellHeight = 300f;

    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.DefaultItemSize = CellHeight;
        list.Spacing = 8;
    }
}
