using Fruitfall.Engine.Scenes;
using R3;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The one stack of screens and popups. Presenters open by type; one presenter and one view live per presenter
/// type until the view is destroyed or the scene changes. Screen-flow problems are logged, never thrown.
/// </summary>
public interface IScreenManager
{
    /// <summary>The presenter on top of the stack, or none.</summary>
    ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen { get; }

    /// <summary>The current scene's root canvas, or null when no loaded scene has one.</summary>
    RootUICanvas? RootUICanvas { get; }

    Transform? CurrentRootScreen { get; }

    Transform? CurrentHiddenRoot { get; }

    Transform? CurrentOverlayRoot { get; }

    /// <summary>The presenter of type T, created and given its view on first request, not opened; none when it cannot be made (logged).</summary>
    Task<T?> GetScreen<T>() where T : class, IScreenPresenter;

    /// <summary>Gets the presenter and opens it; ends once its opening has run, or with none when the screen does not exist.</summary>
    Task<T?> OpenScreen<T>() where T : class, IScreenPresenter;

    /// <summary>Gets the presenter and opens it with a model.</summary>
    Task<TPresenter?> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>;

    /// <summary>Closes the top presenter and waits for its close.</summary>
    Task CloseCurrentScreen();

    /// <summary>Empties the stack, starts closing every presenter that was on it and sets no active screen.</summary>
    void CloseAllScreen();

    /// <summary><see cref="CloseAllScreen"/>, waiting for every close.</summary>
    Task CloseAllScreenAsync();

    /// <summary>Forgets every screen, as when a new scene starts loading.</summary>
    void CleanUpAllScreen();
}
