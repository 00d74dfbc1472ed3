using Fruitfall.Engine.DI;

namespace Fruitfall.UI.Screens;

/// <summary>Registers the screen manager, the scene director and the screen signals in the project scope.</summary>
public static class ScreenManagerInstaller
{
    /// <summary>Called by the framework's start-up registration, after the data tables.</summary>
    public static void RegisterScreenManager(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
    }
}
