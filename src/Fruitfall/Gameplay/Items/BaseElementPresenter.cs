namespace Fruitfall.Gameplay.Items;

/// <summary>A board element's presenter: it knows its model.</summary>
public abstract class BaseElementPresenter<TModel>
{
    protected BaseElementPresenter(TModel model)
    {
        Model = model;
    }

    public TModel Model { get; set; }
}
