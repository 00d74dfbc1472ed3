/*
 * Supplies the background carousel's cell template: the shared cell layout built around a tall 200
 * by 340 picture.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>A background cell.</summary>
public sealed class BackgroundCollectionItemView : BaseCollectionItemView
{
    public static GameObject Build() => Build<BackgroundCollectionItemView>("BackgroundCollectionItem", new Vector2(200, 340));
}
