using Fruitfall.Engine.DI;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tables;

/// <summary>Registers the data tables and their loading services in the project scope.</summary>
public static class BlueprintsInstaller
{
    /// <summary>
    /// Called by the framework's start-up registration, after the signal bus: the loading services, the table-loader
    /// configuration from the kit configuration, every table class of the game (each a singleton resolvable as its
    /// class and its interfaces) and the three table signals.
    /// </summary>
    public static void RegisterBlueprints(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PreProcessBlueprintMobile>(Lifetime.Singleton).AsSelf();
        builder.Register<FetchBlueprintInfo>(Lifetime.Singleton).AsSelf();
        builder.Register<BlueprintDownloader>(Lifetime.Singleton).AsSelf();
        builder.Register<BlueprintReaderManager>(Lifetime.Singleton).AsSelf();
        builder.Register(CreateConfig, Lifetime.Singleton);
        foreach (var table in typeof(IGenericBlueprintReader).GetDerivedTypes())
        {
            if (!table.IsClass) continue;
            builder.Register(table, Lifetime.Singleton).AsInterfacesAndSelf();
        }
        SignalBusInstaller.DeclareSignal<ReadBlueprintProgressSignal>(builder);
        SignalBusInstaller.DeclareSignal<LoadBlueprintDataProgressSignal>(builder);
        SignalBusInstaller.DeclareSignal<LoadBlueprintDataSucceedSignal>(builder);
    }

    private static BlueprintConfig CreateConfig(IObjectResolver resolver)
    {
        var config = resolver.Resolve<ZRKConfig>().GetGameConfig<BlueprintConfig>();
        if (config == null)
        {
            // Without it the tables still come from the packaged files, which every build carries.
            resolver.Resolve<ILogService>().Error("The kit configuration holds no BlueprintConfig; the tables are read from the packaged files.");
            config = new BlueprintConfig();
        }
        if (resolver.TryResolve(typeof(KeyValueStore), out var store) && store is KeyValueStore settings)
            config.persistentDataPath = Path.GetDirectoryName(Path.GetFullPath(settings.FilePath));
        return config;
    }
}
