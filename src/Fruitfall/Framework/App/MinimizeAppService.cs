using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;

namespace Fruitfall.Framework.App;

/// <summary>
/// Turns the host's pause, resume and quit into signals and saves all user data when the application goes to the
/// background or quits. The signals fire first, so what their subscribers change is saved too. The same three
/// signal objects are fired every time.
/// </summary>
public sealed class MinimizeAppService : Component
{
    /// <summary>How long quitting waits for a save that does not finish at once.</summary>
    public static readonly TimeSpan QuitSaveTimeout = TimeSpan.FromSeconds(10);

    private readonly ApplicationPauseSignal _applicationPauseSignal = new(false);
    private readonly ApplicationQuitSignal _applicationQuitSignal = new();
    private readonly UpdateTimeAfterFocusSignal _updateTimeAfterFocusSignal = new();
    private SignalBus? _signalBus;
    private IHandleUserDataServices? _handleUserDataServices;
    private DateTime _timeBeforeAppPause;
    private IClock? _clock;
    private ApplicationLifecycle? _lifecycle;

    /// <summary>
    /// Why the save at quit did not store the player's data (it failed, or did not finish in time), or null while it
    /// has not failed. The program exits with a status of its own when it is set.
    /// </summary>
    public string? QuitSaveFailure { get; private set; }

    /// <summary>The local time of the last pause (of the component's creation before any pause).</summary>
    public DateTime TimeBeforeAppPause => _timeBeforeAppPause;

    public SignalBus? SignalBus => _signalBus;

    public IHandleUserDataServices? HandleUserDataServices => _handleUserDataServices;

    /// <summary>Hands the component the project scope's bus and user-data store (done once the scope is built).</summary>
    public void Construct(SignalBus signalBus, IHandleUserDataServices handleUserDataServices)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _handleUserDataServices = handleUserDataServices ?? throw new ArgumentNullException(nameof(handleUserDataServices));
    }

    protected override void Awake()
    {
        _clock = Host.Clock;
        _timeBeforeAppPause = _clock.Now;
        _lifecycle = Host.Application;
        _lifecycle.PauseChanged += OnApplicationPause;
        _lifecycle.Quitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        if (_lifecycle == null) return;
        _lifecycle.PauseChanged -= OnApplicationPause;
        _lifecycle.Quitting -= OnApplicationQuit;
        _lifecycle = null;
    }

    private void OnApplicationPause(bool pauseStatus)
    {
        _applicationPauseSignal.PauseStatus = pauseStatus;
        Fire(_applicationPauseSignal);
        var now = _clock!.Now;
        if (pauseStatus)
        {
            _timeBeforeAppPause = now;
            SaveAllUserData(waitForIt: false);
            return;
        }
        // A clock set back while away would give a negative time; nothing that counts time away wants that.
        _updateTimeAfterFocusSignal.MinimizeTime = Math.Max(0.0, (now - _timeBeforeAppPause).TotalSeconds);
        Fire(_updateTimeAfterFocusSignal);
    }

    private void OnApplicationQuit()
    {
        Fire(_applicationQuitSignal);
        // The host exits right after its quit handlers: the save must be done by then.
        QuitSaveFailure = SaveAllUserData(waitForIt: true);
        if (QuitSaveFailure != null)
            LogService.Of(this).Error("The last save before quitting failed, so what changed since the save before it is lost: " + QuitSaveFailure);
    }

    private void Fire<TSignal>(TSignal signal)
    {
        if (_signalBus == null) return;
        try
        {
            _signalBus.Fire(signal);
        }
        catch (Exception e)
        {
            // A failing subscriber must not keep the player's data from being saved.
            LogService.Of(this).Log(typeof(TSignal).Name + " subscriber: " + e, LogLevel.EXCEPTION);
        }
    }

    /// <summary>Starts saving all user data; returns why it failed when that is known by the time it returns, else null.</summary>
    private string? SaveAllUserData(bool waitForIt)
    {
        var log = LogService.Of(this);
        if (_handleUserDataServices == null)
        {
            log.Warning("User data was not saved: the user-data store was not handed to " + nameof(MinimizeAppService) + " yet.");
            return "the user-data store was not there to save it";
        }
        Task task;
        try
        {
            task = _handleUserDataServices.SaveAll();
        }
        catch (Exception e)
        {
            return ReportFailure(e, log);
        }
        if (waitForIt && !task.IsCompleted)
        {
            try
            {
                if (!task.Wait(QuitSaveTimeout))
                {
                    var late = "saving user data did not finish within " + QuitSaveTimeout.TotalSeconds + " s of quitting";
                    log.Error(late);
                    return late;
                }
            }
            catch (AggregateException)
            {
                // Reported below.
            }
        }
        if (task.IsCompleted) return Report(task, log);
        task.ContinueWith(static (t, state) => Report(t, (ILogService)state!), log, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return null;
    }

    private static string? Report(Task task, ILogService log) =>
        task.IsFaulted ? ReportFailure(task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception, log) : null;

    private static string ReportFailure(Exception e, ILogService log)
    {
        log.Error("Saving user data failed: " + e.Message);
        return e.Message;
    }
}
