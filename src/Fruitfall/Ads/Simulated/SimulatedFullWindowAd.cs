namespace Fruitfall.Ads.Simulated;

/// <summary>
/// One full-window ad handed to the simulated network, with the callbacks of its showing. Each callback runs on a
/// later frame than whatever caused it, never inside a call into the network.
/// </summary>
public sealed class SimulatedFullWindowAd
{
    public SimulatedFullWindowAd(SimulatedAdFormat format, string sponsor)
    {
        if (format is not (SimulatedAdFormat.Interstitial or SimulatedAdFormat.Rewarded or SimulatedAdFormat.AppOpen))
            throw new ArgumentOutOfRangeException(nameof(format), format, "Only interstitial, rewarded and app-open ads take the whole window.");
        Format = format;
        Sponsor = sponsor ?? throw new ArgumentNullException(nameof(sponsor));
    }

    public SimulatedAdFormat Format { get; }

    /// <summary>Who serves the ad, as the page says it ("AppLovin MAX", "AdMob").</summary>
    public string Sponsor { get; }

    /// <summary>The ad covers the window.</summary>
    public Action? OnDisplayed { get; set; }

    /// <summary>The ad could not be shown, with the network's message; nothing else follows.</summary>
    public Action<string>? OnShowFailed { get; set; }

    /// <summary>The impression was paid for, in USD.</summary>
    public Action<double>? OnPaid { get; set; }

    /// <summary>A rewarded ad ran long enough for its reward; comes before <see cref="OnClosed"/>.</summary>
    public Action? OnRewardEarned { get; set; }

    public Action? OnClicked { get; set; }

    /// <summary>The player closed the ad; the game is back.</summary>
    public Action? OnClosed { get; set; }
}
