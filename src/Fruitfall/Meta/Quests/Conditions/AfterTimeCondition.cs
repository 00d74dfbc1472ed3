/*
 * Compares a start time from the quest table with the host's clock whenever progress is read, so
 * the entry stores no fields of its own and the handler listens to no signal.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>Holds once the UTC clock is past <see cref="Begin"/>.</summary>
public sealed class AfterTimeCondition : BaseCondition
{
    public DateTime Begin { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<AfterTimeCondition, Progress>
        {
            private readonly IClock _clock;

            public Handler(GameHost host)
            {
                _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
            }

            /// <summary>
            /// The comparison is strict: at exactly Begin this is 0, and one tick later it is 1,
            /// which meets MaxProgress.
            /// </summary>
            public override float CurrentProgress => _clock.UtcNow > UtcCalendar.AsUtc(Condition.Begin) ? 1f : 0f;

            public override float MaxProgress => 1f;
        }
    }
}
