/*
 * Keeps a start stamp in the progress entry and compares its day with the host clock's whenever
 * progress is read. Initialize settles the stamp through TimeStamp.Take, so it has to run before a
 * fresh entry can ever hold.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>Holds from the first UTC day after its entry was stamped.</summary>
public sealed class NewDayCondition : BaseCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        /// <summary>When tracking began (UTC); none until a handler is first attached.</summary>
        public DateTime? StartTime { get; set; }

        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<NewDayCondition, Progress>
        {
            private readonly IClock _clock;
            private readonly ILogService _log;

            public Handler(GameHost host, ILogService log)
            {
                _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
                _log = log ?? throw new ArgumentNullException(nameof(log));
            }

            /// <summary>
            /// Passes in the stored stamp along with the current time and writes the result back to
            /// the entry, which is what carries the stamp over to a later handler.
            /// </summary>
            public override void Initialize() => Progress.StartTime = TimeStamp.Take(Progress.StartTime, _clock.UtcNow, _log, nameof(NewDayCondition));

            /// <summary>
            /// An entry without a stamp reads 0, not an error.
            /// </summary>
            public override float CurrentProgress => Progress.StartTime is { } start && UtcCalendar.IsNewDay(start, _clock.UtcNow) ? 1f : 0f;

            public override float MaxProgress => 1f;
        }
    }
}
