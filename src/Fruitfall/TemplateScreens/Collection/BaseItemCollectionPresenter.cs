/*
 * Ties a cell presenter to a view that is both a component and an IUIView, and to a model carrying
 * the shared item entry.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Collection;

/// <summary>The base of the first collection screen's cell presenters.</summary>
public abstract class BaseItemCollectionPresenter<TView, TModel> : BaseUIItemPresenter<TView, TModel>
    where TView : Component, IUIView
    where TModel : BaseItemCollectionModel
{
    protected BaseItemCollectionPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }
}
