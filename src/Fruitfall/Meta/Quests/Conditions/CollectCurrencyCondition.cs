/*
 * Counts gains of one currency by listening to currency signals between Initialize and Dispose.
 * The handler writes the running count into its progress entry, so counting resumes from the
 * stored value when a new handler is attached to that entry. The condition and entry must be set
 * before Initialize, because the signal callback reads both.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// Holds once <see cref="Count"/> of a currency was collected while tracked. Only gains count: spending never takes
/// back what the player already collected, and a gain cut by the currency's cap counts what was stored.
/// </summary>
public sealed class CollectCurrencyCondition : BaseCondition
{
    public string CurrencyId { get; set; } = "";

    public int Count { get; set; }

    public override ICondition.IProgress SetupProgress() => new Progress();

    public override string? FindProblem() =>
        string.IsNullOrEmpty(CurrencyId) ? "CurrencyId is missing" : Count < 1 ? "Count " + Count + " is below 1" : null;

    public sealed class Progress : BaseProgress
    {
        public int Count { get; set; }

        public override Type HandlerType => typeof(Handler);

        public override string? FindProblem() => Count < 0 ? "Count " + Count + " is negative" : null;

        public sealed class Handler : BaseHandler<CollectCurrencyCondition, Progress>
        {
            private readonly SignalBus _signalBus;
            private readonly Action<OnUpdateCurrencySignal> _onUpdateCurrency;

            public Handler(SignalBus signalBus)
            {
                _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
                // Kept in a field so that Initialize and Dispose hand the bus the same delegate.
                _onUpdateCurrency = OnUpdateCurrency;
            }

            /// <summary>
            /// Not capped at the target: 7 collected of 5 reads 7, which still satisfies the
            /// condition because the check is current &gt;= maximum.
            /// </summary>
            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe(_onUpdateCurrency);

            public override void Dispose() => _signalBus.TryUnsubscribe(_onUpdateCurrency);

            private void OnUpdateCurrency(OnUpdateCurrencySignal signal)
            {
                if (signal.Amount <= 0 || !string.Equals(signal.Id, Condition.CurrencyId, StringComparison.Ordinal)) return;
                // Added as long, then clamped: 2,147,483,640 plus 10 stores 2,147,483,647. An int
                // sum would wrap to a negative count, which FindProblem rejects, losing the
                // player's progress.
                Progress.Count = (int)Math.Min(int.MaxValue, (long)Progress.Count + signal.Amount);
            }
        }
    }
}
