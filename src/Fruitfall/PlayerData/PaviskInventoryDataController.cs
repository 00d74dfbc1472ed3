using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData;

/// <summary>
/// The player's currency balances: read, add and spend, with the currency signals and the flying-icon animation
/// towards the currency view.
/// </summary>
/// <remarks>
/// Stands in until the player records and the currency table land: balances live in memory and every currency's
/// cap is the largest 32-bit value.
/// </remarks>
public class PaviskInventoryDataController
{
    private readonly SignalBus _signalBus;
    private readonly PaviskFlyingAnimationController _flyingAnimation;
    private readonly Dictionary<string, CurrencyEntry> _currencies = new(StringComparer.Ordinal);

    public PaviskInventoryDataController(SignalBus signalBus, PaviskFlyingAnimationController flyingAnimation)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _flyingAnimation = flyingAnimation ?? throw new ArgumentNullException(nameof(flyingAnimation));
    }

    /// <summary>The balance of a currency; a currency without an entry gets one with balance 0.</summary>
    public int GetCurrencyValue(string currencyId) => Entry(currencyId).Balance;

    /// <summary>The most a currency's balance may hold.</summary>
    public int GetCurrencyCap(string currencyId) => Entry(currencyId).Cap;

    /// <summary>
    /// Adds (or, negative, spends) an amount of a currency. A spend below zero fires <see cref="OnNotEnoughCurrencySignal"/>,
    /// changes nothing and ends false. Otherwise the balance is stored, capped, <see cref="OnUpdateCurrencySignal"/> fires,
    /// and <see cref="OnFinishCurrencyAnimationSignal"/> follows: at once without <paramref name="startAnimationRect"/>,
    /// after icons flew from it to the currency's view with one, and never when no view shows that currency.
    /// </summary>
    public virtual async Task<bool> AddCurrency(int amount, string currencyId, RectTransform? startAnimationRect = null, string claimSoundKey = "",
        int minAnimAmount = 6, int maxAnimAmount = 10, float timeAnim = 1f, float flyPunchPositionFactor = 0.3f)
    {
        var entry = Entry(currencyId);
        var before = entry.Balance;
        // Summed in 64 bits: a large gift on a large balance must cap, not wrap.
        var wanted = (long)before + amount;
        if (wanted < 0)
        {
            _signalBus.Fire(new OnNotEnoughCurrencySignal { Id = currencyId, Amount = amount });
            return false;
        }
        entry.Balance = (int)Math.Min(wanted, entry.Cap);
        var applied = entry.Balance - before;
        _signalBus.Fire(new OnUpdateCurrencySignal { Id = currencyId, Amount = applied, FinalValue = entry.Balance });
        var finished = new OnFinishCurrencyAnimationSignal { Id = currencyId, Amount = applied, FinalValue = entry.Balance };
        if (startAnimationRect == null)
        {
            _signalBus.Fire(finished);
            return true;
        }
        var view = _flyingAnimation.FindView<PaviskCurrencyView>(v => v.CurrencyKey == currencyId);
        if (view == null) return true;
        await _flyingAnimation.PlayAnimation<PaviskCurrencyView>(startAnimationRect, minAnimAmount, maxAnimAmount, timeAnim, view.CurrencyIcon?.Transform);
        _signalBus.Fire(finished);
        return true;
    }

    private CurrencyEntry Entry(string currencyId)
    {
        ArgumentException.ThrowIfNullOrEmpty(currencyId);
        if (!_currencies.TryGetValue(currencyId, out var entry)) _currencies[currencyId] = entry = new CurrencyEntry { Cap = int.MaxValue };
        return entry;
    }

    private sealed class CurrencyEntry
    {
        public int Balance;
        public int Cap;
    }
}
