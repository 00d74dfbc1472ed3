using System.Reflection;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;

namespace Fruitfall.PlayerData.Records;

/// <summary>
/// Binds the stored records onto the live ones at boot. The container holds one live instance of each record class
/// and the controllers hold those; the loader copies what the store read onto them (so nothing is rebuilt), points
/// the store's cache at them (so every later save writes what the controllers changed) and fires
/// <see cref="UserDataLoadedSignal"/>.
/// </summary>
public class UserDataManager
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly IDependencyContainer _container;
    private readonly SignalBus _signalBus;
    private readonly IHandleUserDataServices _handleUserDataService;
    private readonly GameHost _host;
    private readonly ILogService _logService;
    private readonly List<Action> _afterLoaded = new();
    private bool _started;

    public UserDataManager(IDependencyContainer container, SignalBus signalBus, IHandleUserDataServices handleUserDataService, GameHost host, ILogService logService)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _handleUserDataService = handleUserDataService ?? throw new ArgumentNullException(nameof(handleUserDataService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    /// <summary>True once every record is bound: from then on the live records hold the stored values.</summary>
    public bool IsUserDataLoaded { get; private set; }

    /// <summary>
    /// Runs <paramref name="action"/> now when the records are bound, else right after they are, before
    /// <see cref="UserDataLoadedSignal"/> fires. For work that changes records and may come earlier, such as a table
    /// sync: done on an unbound record, the binding would overwrite it.
    /// </summary>
    public void RunAfterUserDataLoaded(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsUserDataLoaded) action();
        else _afterLoaded.Add(action);
    }

    /// <summary>Loads and binds every record class of the game, then fires <see cref="UserDataLoadedSignal"/>. Call once per run.</summary>
    public async Task LoadUserData()
    {
        // A second binding would copy the stored values over what the controllers changed since the first.
        if (_started) throw new InvalidOperationException("The user data is already loading or loaded; LoadUserData runs once per run of the game.");
        _started = true;
        // Binding belongs to the main thread: enter the frame loop first, so the wait for the next frame comes back
        // inside it rather than on a worker, whoever started the load.
        await _host.Tasks.SwitchToMainThread();
        await _host.Tasks.NextFrame();
        var types = ReflectionUtils.GetAllDerivedTypes<ILocalData>().ToArray();
        var loaded = await _handleUserDataService.Load(types);
        var cache = _handleUserDataService.UserDataCache;
        for (var i = 0; i < types.Length; i++)
        {
            var live = LiveRecordOf(types[i], loaded[i]);
            if (!ReferenceEquals(live, loaded[i])) loaded[i].CopyTo(live);
            cache[BaseHandleUserDataServices.KeyOf(types[i])] = live;
        }
        IsUserDataLoaded = true;
        var pending = _afterLoaded.ToArray();
        _afterLoaded.Clear();
        foreach (var action in pending)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // One failed follow-up must not keep the game from announcing its player data.
                _logService.Error("A task waiting for the user data failed: " + e.Message);
                _logService.Exception(e);
            }
        }
        _signalBus.Fire<UserDataLoadedSignal>();
    }

    private ILocalData LiveRecordOf(Type recordType, ILocalData loaded)
    {
        if (loaded is not IPaviskLocalData { ControllerType: { } controllerType }) return (ILocalData)_container.Resolve(recordType);
        FieldInfo? holder = null;
        foreach (var field in controllerType.GetAllFields(InstanceFields))
        {
            if (field.FieldType != recordType) continue;
            holder = field;
            break;
        }
        if (holder == null)
            throw new InvalidOperationException(recordType.Name + " names " + controllerType.Name + " as its controller, but " + controllerType.Name
                + " has no field declared exactly as " + recordType.Name + ". Declare the field with the record's own class.");
        var controller = _container.Resolve(controllerType);
        return holder.GetValue(controller) as ILocalData ?? throw new InvalidOperationException(controllerType.Name + "." + holder.Name + " holds no record after construction.");
    }
}
