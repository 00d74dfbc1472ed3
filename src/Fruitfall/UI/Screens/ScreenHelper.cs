namespace Fruitfall.UI.Screens;

/// <summary>Screen ids: the current scene's name, "/" and the short name of the view type.</summary>
public static class ScreenHelper
{
    public static string GetScreenId<TView>() => GetScreenId(typeof(TView));

    public static string GetScreenId(Type viewType)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        return SceneDirector.CurrentSceneName + "/" + viewType.Name;
    }
}
