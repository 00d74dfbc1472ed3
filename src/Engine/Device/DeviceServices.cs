/*
 * Creates the device services in one constructor and exposes them as read-only properties, so they
 * live as long as this object. Reachability and Info share one settings store, and Haptics and
 * Notifications share one clock.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Device;

/// <summary>The device stand-ins of one run, made together at start-up.</summary>
public sealed class DeviceServices
{
    public DeviceServices(KeyValueStore settings, HostOptions options, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(clock);
        Haptics = new Haptics(clock);
        Reachability = new Reachability(settings);
        Urls = new UrlOpener();
        Review = new StoreReview();
        Notifications = new LocalNotifications(clock);
        Permissions = new Permissions();
        // Takes the start-up link at once: a valid one is already recorded and logged before
        // anything can subscribe to Activated, so read it from LaunchUrl.
        DeepLinks = new DeepLinks(options.DeepLink);
        Info = new DeviceInfo(settings);
    }

    public Haptics Haptics { get; }

    public Reachability Reachability { get; }

    public UrlOpener Urls { get; }

    public StoreReview Review { get; }

    public LocalNotifications Notifications { get; }

    public Permissions Permissions { get; }

    public DeepLinks DeepLinks { get; }

    public DeviceInfo Info { get; }
}
