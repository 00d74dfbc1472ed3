using Fruitfall.Ads.Settings;
using Fruitfall.Analytics;
using Fruitfall.Engine.Assets;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.Extension;
using Fruitfall.PlayerData;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Framework.DI;

/// <summary>
/// Work the start-up would otherwise do on the main thread, started at once on workers while the process opens its
/// data folder, its log and its host: the index of the game's types that families are found by, the packaged
/// configurations (read ahead, each handed to its first load), the drawn tutorial hand and the console's writers.
/// </summary>
public static class StartupWarmUp
{
    // In the order the project scope reads them.
    private static readonly (Type Type, string Path)[] Configurations =
    [
        (typeof(ZRKConfig), ZRKConfig.ResourcePath),
        (typeof(RemoteConfigSetting), RemoteConfigSetting.ResourcePath),
        (typeof(ThirdPartiesConfig), ThirdPartiesConfig.ResourcePath),
        (typeof(GameFeaturesSetting), GameFeaturesSetting.ResourcePath),
    ];

    /// <summary>Starts the work; the program's start calls it once, before it boots.</summary>
    public static void Start(PackagedResources packaged)
    {
        ArgumentNullException.ThrowIfNull(packaged);
        Task.Run(static () => MetadataFamilyIndex.Prepare(TypeRegistry.GameAssembly));
        PackagedResourceLoader.ReadAheadOnWorker(packaged, Configurations);
        Task.Run(HandSprite.Get);
        // The console's writers and encoders are made on their first use, the first log line's: made here instead.
        Task.Run(static () =>
        {
            _ = Console.Out;
            _ = Console.Error;
            _ = Console.IsOutputRedirected;
            _ = Console.IsErrorRedirected;
        });
    }
}
