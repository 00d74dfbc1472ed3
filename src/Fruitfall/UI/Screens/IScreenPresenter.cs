using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>A screen or popup as the screen manager drives it.</summary>
public interface IScreenPresenter : IUIPresenter, IDisposable
{
    /// <summary>Scene name, "/" and the view type's name; set when the view is given. The location key of the UI action queue.</summary>
    string ScreenId { get; }

    ScreenStatus ScreenStatus { get; }

    /// <summary>Moves the view under <paramref name="parent"/>, keeping its world placement.</summary>
    void SetViewParent(Transform? parent);

    /// <summary>The rectangle of the view's object; null until the view is given.</summary>
    RectTransform? CurrentViewRect { get; }

    /// <summary>Fills the view from data; runs before every opening.</summary>
    Task BindData();

    Task OpenViewAsync();

    Task CloseViewAsync();

    void HideView();

    /// <summary>Told that another screen or popup was shown over this one.</summary>
    void OnOverlap();
}

/// <summary>A screen or popup that is opened with a model.</summary>
public interface IScreenPresenter<in TModel> : IScreenPresenter
{
    /// <summary>Stores the model (a null model keeps the previous one) and opens as <see cref="IScreenPresenter.OpenViewAsync"/> does.</summary>
    Task OpenView(TModel model);
}
