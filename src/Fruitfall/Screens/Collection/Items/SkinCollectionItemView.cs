/*
 * Builds the cell with the inherited generic factory, fixing its object name and 260 by 260 size.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>A merge-item skin cell.</summary>
public sealed class SkinCollectionItemView : BaseCollectionItemView
{
    public static GameObject Build() => Build<SkinCollectionItemView>("SkinCollectionItem", new Vector2(260, 260));
}
