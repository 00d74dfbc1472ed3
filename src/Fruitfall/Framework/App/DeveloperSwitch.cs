using Fruitfall.Engine.Hosting;

namespace Fruitfall.Framework.App;

/// <summary>
/// Whether the developer shortcuts and tools are live: always in a debug build, and in a release build only when the
/// game was started with <c>--developer</c>. A player's build has none of them.
/// </summary>
public sealed class DeveloperSwitch
{
    public DeveloperSwitch(bool isOn)
    {
        IsOn = isOn;
    }

    public bool IsOn { get; }

    /// <summary>True in a debug build of the game.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The switch of a host: on in a debug build, or when its command line asked for it.</summary>
    public static DeveloperSwitch Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new DeveloperSwitch(IsDebugBuild || host.TryGetFeature<HostOptions>()?.Developer == true);
    }
}
