using System.Globalization;
using Fruitfall.Framework.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Ads.Simulated;

/// <summary>
/// How the simulated ad network behaves, from <see cref="FileName"/> in the data folder: how often a load fills,
/// how long loads take, how often a show fails, how long an ad runs before it may be closed, what each impression
/// pays, and whether a consent form is asked for. A missing file means the defaults; a value that is not a number
/// in its range, or a file that cannot be read, is logged with its name and the default is used.
/// </summary>
public sealed class SimulatedAdNetworkSettings
{
    public const string FileName = "ad_network.json";

    /// <summary>The share of loads that bring an ad, 0 to 1.</summary>
    public float FillRate { get; private set; } = 1f;

    /// <summary>Real seconds a load takes at least; each load takes a random time up to <see cref="MaxLoadSeconds"/>.</summary>
    public float MinLoadSeconds { get; private set; } = 0.5f;

    public float MaxLoadSeconds { get; private set; } = 1.5f;

    /// <summary>Real seconds the network takes to start.</summary>
    public float InitSeconds { get; private set; } = 0.2f;

    /// <summary>The share of shown full-window ads that fail to show, 0 to 1.</summary>
    public float ShowFailureRate { get; private set; }

    /// <summary>Real seconds an interstitial or app-open ad runs before its close button comes.</summary>
    public float CountdownSeconds { get; private set; } = 5f;

    /// <summary>Real seconds a rewarded ad must run for its reward; it may be closed sooner, without the reward.</summary>
    public float RewardSeconds { get; private set; } = 10f;

    /// <summary>True: every shown ad closes at once, as a player who closes it would; false: the player closes it; null: at once only without a window.</summary>
    public bool? CloseAtOnce { get; private set; }

    /// <summary>Seconds between two loads of a shown banner or medium rectangle.</summary>
    public float RefreshSeconds { get; private set; } = 30f;

    /// <summary>Whether the player has to answer a consent form (a player in a region that asks for one).</summary>
    public bool ConsentRequired { get; private set; }

    /// <summary>When not empty, the consent update fails with this message.</summary>
    public string ConsentError { get; private set; } = "";

    /// <summary>What one impression pays, in USD, per format.</summary>
    public double BannerRevenue { get; private set; } = 0.0004;

    public double MrecRevenue { get; private set; } = 0.0015;

    public double InterstitialRevenue { get; private set; } = 0.012;

    public double RewardedRevenue { get; private set; } = 0.025;

    public double AppOpenRevenue { get; private set; } = 0.008;

    public double RevenueOf(SimulatedAdFormat format) => format switch
    {
        SimulatedAdFormat.Banner => BannerRevenue,
        SimulatedAdFormat.Mrec => MrecRevenue,
        SimulatedAdFormat.Interstitial => InterstitialRevenue,
        SimulatedAdFormat.Rewarded => RewardedRevenue,
        SimulatedAdFormat.AppOpen => AppOpenRevenue,
        _ => 0,
    };

    /// <summary>The settings of the data folder's file, or the defaults when there is none.</summary>
    public static SimulatedAdNetworkSettings Read(string dataFolder, ILogService log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var settings = new SimulatedAdNetworkSettings();
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return settings;
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error("[SimulatedAdNetwork] " + path + " cannot be read, the ad network runs on its defaults: " + e.Message);
            return settings;
        }
        settings.Apply(json, path, log);
        return settings;
    }

    /// <summary>
    /// Writes a settings file into <paramref name="dataFolder"/> under which every shown full-window ad closes at once,
    /// as it does without a window: for runs in a window that nobody watches (pictures, scripted starts).
    /// </summary>
    public static void WriteCloseAtOnce(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, FileName), "{ \"close_at_once\": true }");
    }

    /// <summary>The settings of a JSON object, as the file would give them; for tests.</summary>
    public static SimulatedAdNetworkSettings FromJson(string json, ILogService log)
    {
        var settings = new SimulatedAdNetworkSettings();
        settings.Apply(JObject.Parse(json), FileName, log);
        return settings;
    }

    private void Apply(JObject json, string source, ILogService log)
    {
        var reader = new Reader(json, source, log);
        FillRate = reader.Number("fill_rate", FillRate, 0, 1);
        MinLoadSeconds = reader.Number("min_load_seconds", MinLoadSeconds, 0, 60);
        MaxLoadSeconds = reader.Number("max_load_seconds", MaxLoadSeconds, 0, 60);
        if (MaxLoadSeconds < MinLoadSeconds)
        {
            log.Warning("[SimulatedAdNetwork] " + source + ": max_load_seconds " + Text(MaxLoadSeconds) + " is below min_load_seconds " + Text(MinLoadSeconds)
                + "; loads take " + Text(MinLoadSeconds) + " s");
            MaxLoadSeconds = MinLoadSeconds;
        }
        InitSeconds = reader.Number("init_seconds", InitSeconds, 0, 60);
        ShowFailureRate = reader.Number("show_failure_rate", ShowFailureRate, 0, 1);
        CountdownSeconds = reader.Number("countdown_seconds", CountdownSeconds, 0, 120);
        RewardSeconds = reader.Number("reward_seconds", RewardSeconds, 0, 120);
        RefreshSeconds = reader.Number("refresh_seconds", RefreshSeconds, 5, 3600);
        CloseAtOnce = reader.OptionalBool("close_at_once", CloseAtOnce);
        ConsentRequired = reader.OptionalBool("consent_required", ConsentRequired) ?? false;
        ConsentError = reader.Text("consent_error", ConsentError);
        if (json["revenue"] is JObject revenue)
        {
            var prices = new Reader(revenue, source + " revenue", log);
            BannerRevenue = prices.Number("banner", BannerRevenue, 0, 100);
            MrecRevenue = prices.Number("mrec", MrecRevenue, 0, 100);
            InterstitialRevenue = prices.Number("interstitial", InterstitialRevenue, 0, 100);
            RewardedRevenue = prices.Number("rewarded", RewardedRevenue, 0, 100);
            AppOpenRevenue = prices.Number("app_open", AppOpenRevenue, 0, 100);
        }
        else if (json["revenue"] is { } other) log.Warning("[SimulatedAdNetwork] " + source + ": revenue is not an object of prices; the default prices are used");
    }

    private static string Text(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private readonly struct Reader(JObject json, string source, ILogService log)
    {
        public float Number(string name, float fallback, float min, float max) => (float)Number(name, (double)fallback, min, max);

        public double Number(string name, double fallback, double min, double max)
        {
            var token = json[name];
            if (token == null || token.Type == JTokenType.Null) return fallback;
            if (token.Type is JTokenType.Integer or JTokenType.Float)
            {
                var value = token.Value<double>();
                if (double.IsFinite(value) && value >= min && value <= max) return value;
            }
            log.Warning("[SimulatedAdNetwork] " + source + ": " + name + " = " + Escape(token.ToString(Formatting.None)) + " is not a number from " + Text(min) + " to "
                + Text(max) + "; " + Text(fallback) + " is used");
            return fallback;
        }

        public bool? OptionalBool(string name, bool? fallback)
        {
            var token = json[name];
            if (token == null || token.Type == JTokenType.Null) return fallback;
            if (token.Type == JTokenType.Boolean) return token.Value<bool>();
            log.Warning("[SimulatedAdNetwork] " + source + ": " + name + " = " + Escape(token.ToString(Formatting.None)) + " is not true or false; it is left out");
            return fallback;
        }

        public string Text(string name, string fallback)
        {
            var token = json[name];
            if (token == null || token.Type == JTokenType.Null) return fallback;
            if (token.Type == JTokenType.String) return (string)token!;
            log.Warning("[SimulatedAdNetwork] " + source + ": " + name + " = " + Escape(token.ToString(Formatting.None)) + " is not a text; it is left out");
            return fallback;
        }

        private static string Text(double value) => SimulatedAdNetworkSettings.Text(value);
    }

    // Outside text goes to the log with its control characters escaped.
    private static string Escape(string text)
    {
        var shown = text.Length > 80 ? text[..80] + "…" : text;
        var builder = new System.Text.StringBuilder(shown.Length);
        foreach (var c in shown)
        {
            if (char.IsControl(c)) builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else builder.Append(c);
        }
        return builder.ToString();
    }
}
