using Fruitfall.Engine.DI;

namespace Fruitfall.Tables;

/// <summary>Registers the data tables and their loading services in the project scope.</summary>
public static class BlueprintsInstaller
{
    /// <summary>Called by the framework's start-up registration, after the signal bus.</summary>
    public static void RegisterBlueprints(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
    }
}
