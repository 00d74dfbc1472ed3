/*
 * Drives the state machine through a thin concrete subclass and checks the order of its effects in
 * one shared journal. The constructor wires signals from the bus, log lines from the host and the
 * states' own Enter and Exit calls into that journal, so one list shows how they interleave. xUnit
 * builds a new instance per test, so journal, states and machine start fresh. Tests clear the
 * journal after their set-up transitions where only the last one matters. Hooks on the states let
 * a test start another transition, or throw, from inside Enter or Exit.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;
using Fruitfall.Tests.Framework.DI;
using MachineBase = Fruitfall.Framework.StateMachine.StateMachine;

namespace Fruitfall.Tests.Framework.StateMachine;

public sealed class StateMachineTests : IDisposable
{
    private readonly Journal _journal = new();
    private readonly ContainerScope _project;
    private readonly HeadlessHost _host;
    private readonly GameHomeState _home;
    private readonly PlayState _play;
    private readonly EndState _end;
    private readonly ModelState _model;
    private readonly TestMachine _machine;

    public StateMachineTests()
    {
        _project = FrameworkScopes.Project(b =>
        {
            // Declared by the template signals in the game; declared here until those exist.
            SignalBusInstaller.DeclareSignal<OnStateEnterSignal>(b);
            SignalBusInstaller.DeclareSignal<OnStateExitSignal>(b);
        });
        var bus = _project.Resolve<SignalBus>();
        // The prefixes keep signal and log lines apart from the bare "enter X" and "exit X" lines
        // the states write themselves; one test filters on them.
        bus.Subscribe<OnStateExitSignal>(s => _journal.Add("exit signal " + s.State.GetType().Name));
        bus.Subscribe<OnStateEnterSignal>(s => _journal.Add("enter signal " + s.State.GetType().Name));
        _host = new HeadlessHost();
        var logService = new LogService(_host);
        _host.Log.Use(new JournalSink(_journal));
        _home = new GameHomeState(_journal);
        _play = new PlayState(_journal);
        _end = new EndState(_journal);
        _model = new ModelState(_journal);
        // UnknownState is left out of this list on purpose: asking for it must find nothing.
        _machine = new TestMachine([_home, _play, _end, _model], logService, bus);
    }

    public void Dispose()
    {
        _project.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The first transition has no state to leave, so the journal opens with an enter signal.
    /// Leaving runs Exit first and then signal and log; entering runs signal and log first and then
    /// Enter. The generic and the Type overload are used once each and must behave alike.
    /// </summary>
    [Fact]
    public void ATransitionExitsAnnouncesAndLogsBothSidesThenEnters()
    {
        _machine.TransitionTo<GameHomeState>();
        _machine.TransitionTo(typeof(PlayState));

        Assert.Equal(
        [
            "enter signal GameHomeState", "log Enter GameHomeState State!!!", "enter GameHomeState",
            "exit GameHomeState", "exit signal GameHomeState", "log Exit GameHomeState State!!!",
            "enter signal PlayState", "log Enter PlayState State!!!", "enter PlayState",
        ], _journal.Lines);
        Assert.Same(_play, _machine.CurrentState);
    }

    /// <summary>
    /// Asking for the state that is already current is no shortcut: it goes through the full exit
    /// and enter sequence.
    /// </summary>
    [Fact]
    public void TheCurrentStateIsExitedAndEnteredAgainWhenAskedFor()
    {
        _machine.TransitionTo<PlayState>();
        _journal.Lines.Clear();

        _machine.TransitionTo<PlayState>();

        Assert.Equal(
            ["exit PlayState", "exit signal PlayState", "log Exit PlayState State!!!", "enter signal PlayState", "log Enter PlayState State!!!", "enter PlayState"],
            _journal.Lines);
    }

    /// <summary>
    /// The setter of ModelState writes "model 5", so its place at index 0, ahead of "exit
    /// PlayState", proves the hand-over comes first.
    /// </summary>
    [Fact]
    public void AModelIsHandedOverBeforeTheCurrentStateIsExited()
    {
        _machine.TransitionTo<PlayState>();
        _journal.Lines.Clear();

        _machine.TransitionTo<ModelState, int>(5);

        Assert.Equal("model 5", _journal.Lines[0]);
        Assert.Equal("exit PlayState", _journal.Lines[1]);
        Assert.Same(_model, _machine.CurrentState);
    }

    /// <summary>
    /// Each case pairs a reason, shown when the assertion fails, with a transition. The machine is
    /// a parameter because this data is static and has no test instance to use. The last two cases
    /// name registered states: ModelState takes an int, not a string, and EndState takes no model.
    /// </summary>
    public static TheoryData<string, Action<TestMachine>> Ignored => new()
    {
        { "a class without a state", m => m.TransitionTo<UnknownState>() },
        { "a type that is no state", m => m.TransitionTo(typeof(string)) },
        { "a model of another type", m => m.TransitionTo<ModelState, string>("five") },
        { "a model for a state without one", m => m.TransitionTo<EndState, int>(5) },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void ATransitionThatFindsNoFittingStateChangesAndLogsNothing(string because, Action<TestMachine> transition)
    {
        _machine.TransitionTo<PlayState>();
        _journal.Lines.Clear();

        transition(_machine);

        Assert.True(_journal.Lines.Count == 0, because);
        Assert.Same(_play, _machine.CurrentState);
    }

    /// <summary>
    /// Four ticks are sent and two count: the first finds no current state and must not throw, the
    /// second finds GameHomeState, which is not ITickable.
    /// </summary>
    [Fact]
    public void TheTickGoesToATickableCurrentStateOnly()
    {
        _machine.Tick();
        _machine.TransitionTo<GameHomeState>();
        _machine.Tick();
        _machine.TransitionTo<PlayState>();
        _machine.Tick();
        _machine.Tick();

        Assert.Equal(2, _play.Ticks);
    }

    /// <summary>
    /// The request made in Exit waits until PlayState has been entered, then runs as a transition
    /// of its own. PlayState is therefore exited before EndState is entered.
    /// </summary>
    [Fact]
    public void ATransitionAskedForInsideExitWaitsSoEveryEnteredStateIsExited()
    {
        _machine.TransitionTo<GameHomeState>();
        _home.OnExit = () => _machine.TransitionTo<EndState>();
        _journal.Lines.Clear();

        _machine.TransitionTo<PlayState>();

        Assert.Equal(
        [
            "exit GameHomeState", "enter PlayState", "exit PlayState", "enter EndState",
        ], _journal.Lines.Where(l => !l.Contains("signal") && !l.StartsWith("log ")));
        Assert.Same(_end, _machine.CurrentState);
    }

    /// <summary>
    /// Unlike a request from Exit, this one is not held back. PlayState must already be current
    /// when its Enter runs, since it is the state that the nested transition exits.
    /// </summary>
    [Fact]
    public void ATransitionAskedForInsideEnterRunsAtOnce()
    {
        _play.OnEnter = () => _machine.TransitionTo<EndState>();
        _machine.TransitionTo<GameHomeState>();
        _journal.Lines.Clear();

        _machine.TransitionTo<PlayState>();

        Assert.Equal(
        [
            "exit GameHomeState", "exit signal GameHomeState", "log Exit GameHomeState State!!!",
            "enter signal PlayState", "log Enter PlayState State!!!", "enter PlayState",
            "exit PlayState", "exit signal PlayState", "log Exit PlayState State!!!",
            "enter signal EndState", "log Enter EndState State!!!", "enter EndState",
        ], _journal.Lines);
    }

    /// <summary>
    /// The switch of the current state lies between Exit and Enter: a throw in Exit leaves
    /// GameHomeState current, a throw in Enter leaves PlayState current.
    /// </summary>
    [Fact]
    public void AFailingExitKeepsTheCurrentStateAndAFailingEnterHasAlreadySwitched()
    {
        _machine.TransitionTo<GameHomeState>();
        _home.OnExit = () => throw new InvalidOperationException("exit failed");
        Assert.Throws<InvalidOperationException>(() => _machine.TransitionTo<PlayState>());
        Assert.Same(_home, _machine.CurrentState);

        _home.OnExit = null;
        _play.OnEnter = () => throw new InvalidOperationException("enter failed");
        Assert.Throws<InvalidOperationException>(() => _machine.TransitionTo<PlayState>());
        Assert.Same(_play, _machine.CurrentState);

        // One more transition shows that neither exception left the machine blocked.
        _play.OnEnter = null;
        _machine.TransitionTo<EndState>();
        Assert.Same(_end, _machine.CurrentState);
    }

    /// <summary>
    /// Transitions name a state by its class, so two instances of one class could not be told
    /// apart; the constructor rejects them.
    /// </summary>
    [Fact]
    public void TwoStatesOfOneClassAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new TestMachine([new PlayState(_journal), new PlayState(_journal)], new LogService(_host), _project.Resolve<SignalBus>()));
    }

    public sealed class Journal
    {
        public List<string> Lines { get; } = new();

        public void Add(string line) => Lines.Add(line);
    }

    public sealed class TestMachine(IReadOnlyList<IState> states, ILogService logService, SignalBus signalBus)
        : MachineBase(states, logService, signalBus);

    /// <summary>
    /// Writes its line before it calls the hook, so the line is in the journal even when the hook
    /// throws or starts another transition. GetType gives the subclass, which puts the concrete
    /// state's name in the line.
    /// </summary>
    public abstract class RecordingState(Journal journal) : IState
    {
        public Action? OnEnter { get; set; }

        public Action? OnExit { get; set; }

        protected Journal Journal { get; } = journal;

        public void Enter()
        {
            Journal.Add("enter " + GetType().Name);
            OnEnter?.Invoke();
        }

        public void Exit()
        {
            Journal.Add("exit " + GetType().Name);
            OnExit?.Invoke();
        }
    }

    public sealed class GameHomeState(Journal journal) : RecordingState(journal);

    public sealed class PlayState(Journal journal) : RecordingState(journal), ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    public sealed class EndState(Journal journal) : RecordingState(journal);

    public sealed class UnknownState(Journal journal) : RecordingState(journal);

    /// <summary>
    /// The model is not kept; the setter only records the moment and the value of the hand-over.
    /// </summary>
    public sealed class ModelState(Journal journal) : RecordingState(journal), IState<int>
    {
        public int Model
        {
            set => Journal.Add("model " + value);
        }
    }

    /// <summary>
    /// Drops the severity, so the journal compares message text and order only.
    /// </summary>
    private sealed class JournalSink(Journal journal) : ILogSink
    {
        public void Write(Fruitfall.Engine.Logging.LogSeverity level, string message) => journal.Add("log " + message);
    }
}
