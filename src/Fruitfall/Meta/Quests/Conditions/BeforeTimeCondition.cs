/*
 * Compares an end time from the quest table with the host's clock whenever progress is read; the
 * entry has no fields to store, and a condition that held reads 0 again once the end is reached.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>Holds while the UTC clock is before <see cref="End"/>.</summary>
public sealed class BeforeTimeCondition : BaseCondition
{
    public DateTime End { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<BeforeTimeCondition, Progress>
        {
            private readonly IClock _clock;

            public Handler(GameHost host)
            {
                _clock = (host ?? throw new ArgumentNullException(nameof(host))).Clock;
            }

            /// <summary>
            /// Strict, so the instant End itself already gives 0; one tick earlier still gives 1.
            /// </summary>
            public override float CurrentProgress => _clock.UtcNow < UtcCalendar.AsUtc(Condition.End) ? 1f : 0f;

            public override float MaxProgress => 1f;
        }
    }
}
