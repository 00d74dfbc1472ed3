using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.PlayerData.Device;

/// <summary>The base of the platforms' permission services; they ask for nothing yet.</summary>
public abstract class BasePlatformPermissionService
{
    protected BasePlatformPermissionService(ILogService logService, SignalBus signalBus)
    {
        LOGService = logService ?? throw new ArgumentNullException(nameof(logService));
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    protected ILogService LOGService { get; }

    protected SignalBus SignalBus { get; }
}

/// <summary>The phone's permission service.</summary>
public sealed class AndroidPermissionService(ILogService logService, SignalBus signalBus) : BasePlatformPermissionService(logService, signalBus);

/// <summary>The other phone platform's permission service.</summary>
public sealed class IOSPermissionService(ILogService logService, SignalBus signalBus) : BasePlatformPermissionService(logService, signalBus);

/// <summary>A permission service for platforms without permissions.</summary>
public sealed class DummyPermissionService(ILogService logService, SignalBus signalBus) : BasePlatformPermissionService(logService, signalBus);
