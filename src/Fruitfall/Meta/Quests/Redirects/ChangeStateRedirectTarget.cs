/*
 * Carries out a quest redirect that names a game state by its class name. The target holds that
 * name as read from the table, and its nested handler, built through the container, receives the
 * target before Redirect is called. Redirect then searches the known state classes for the name
 * and hands the match to the state machine, finishing synchronously in each case.
 */
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.StateMachine;

namespace Fruitfall.Meta.Quests.Redirects;

/// <summary>Moves the game's state machine to the state whose class is named <see cref="StateName"/>.</summary>
public sealed class ChangeStateRedirectTarget : BaseRedirectTarget
{
    public ChangeStateRedirectTarget()
    {
        HandlerType = typeof(Handler);
    }

    public string StateName { get; set; } = "";

    public override Type HandlerType { get; }

    public override string? FindProblem() => string.IsNullOrEmpty(StateName) ? "StateName is missing" : null;

    public sealed class Handler : BaseHandler<ChangeStateRedirectTarget>
    {
        private readonly IStateMachine _stateMachine;
        private readonly ILogService _log;

        public Handler(IStateMachine stateMachine, ILogService log)
        {
            _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
            _log = log ?? throw new ArgumentNullException(nameof(log));
        }

        /// <summary>Enters the state; a name that is no state of the game's machine is logged and changes nothing.</summary>
        public override Task Redirect()
        {
            var name = RedirectTarget.StateName;
            // The class is found at run time, so the move needs the concrete machine's
            // TransitionTo(Type); another IStateMachine implementation gets a warning instead.
            if (_stateMachine is not StateMachine machine)
            {
                _log.Warning("[Quest] The state machine " + _stateMachine.GetType().Name + " cannot be moved by name; the redirect to " + QuestText.Quote(name) + " changes nothing.");
                return Task.CompletedTask;
            }
            foreach (var type in ReflectionUtils.GetAllDerivedTypes<IState>())
            {
                // Compares the class name without its namespace, case-sensitively, and the first
                // match ends the search.
                if (!string.Equals(type.Name, name, StringComparison.Ordinal)) continue;
                machine.TransitionTo(type);
                return Task.CompletedTask;
            }
            _log.Warning("[Quest] The game has no state " + QuestText.Quote(name) + "; the redirect changes nothing.");
            return Task.CompletedTask;
        }
    }
}
