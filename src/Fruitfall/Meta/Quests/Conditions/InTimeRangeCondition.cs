/*
 * Checks the host's clock against two table-given bounds whenever progress is read, so the entry
 * stores no fields of its own and the condition can go from unmet to met and back to unmet as time
 * passes.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>Holds strictly between <see cref="Begin"/> and <see cref="End"/> on the UTC clock.</summary>
public sealed class InTimeRangeCondition : BaseCondition
{
    public DateTime Begin { get; set; }

    public DateTime End { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    /// <summary>
    /// Equal bounds are refused too, as no instant lies strictly between them.
    /// </summary>
    public override string? FindProblem() =>
        UtcCalendar.AsUtc(Begin) < UtcCalendar.AsUtc(End) ? null : "Begin " + Begin.ToString("o") + " is not before End " + End.ToString("o") + ": the range never holds";

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<InTimeRangeCondition, Progress>
        {
            private readonly IClock _clock;

            public Handler(GameHost host)
            {
                _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
            }

            public override float CurrentProgress
            {
                get
                {
                    // Read once, so both bounds are judged against the same instant.
                    var now = _clock.UtcNow;
                    // With Begin 10:00 and End 12:00, 11:00 gives 1, while 10:00 and 12:00 exactly
                    // both give 0.
                    return now > UtcCalendar.AsUtc(Condition.Begin) && now < UtcCalendar.AsUtc(Condition.End) ? 1f : 0f;
                }
            }

            public override float MaxProgress => 1f;
        }
    }
}
