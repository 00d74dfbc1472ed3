/*
 * Turns each call into one record and writes it to the sink that AnalyticsSinks gives for Adjust.
 * The three methods follow one path: reject null, let AnalyticsSinks.Record begin the record from
 * the host and the call's name, add the call's own fields, write. Tracking does not depend on
 * InitSdk having run.
 */
using Fruitfall.Analytics.Sinks;
using Fruitfall.Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Adjust;

/// <summary>
/// The desktop's Adjust: every call becomes a line of the Adjust file in the data folder. The app token is a
/// setting and stays out of the file: the start line says only whether one was given.
/// </summary>
public sealed class LocalAdjustSdk : IAdjustSdk
{
    private readonly IAnalyticsSink _sink;
    private readonly GameHost _host;

    public LocalAdjustSdk(AnalyticsSinks sinks, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _sink = sinks.For(AnalyticsSinks.Adjust);
    }

    /// <summary>
    /// Set by InitSdk before its record is written and never reset; a repeated InitSdk writes
    /// another record.
    /// </summary>
    public bool IsStarted { get; private set; }

    public void InitSdk(AdjustConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        IsStarted = true;
        var record = AnalyticsSinks.Record(_host, "init_sdk");
        record["environment"] = config.Environment.ToString().ToLowerInvariant();
        record["send_in_background"] = config.IsSendingInBackgroundEnabled;
        record["has_app_token"] = config.AppToken.Length > 0;
        _sink.Write(record);
    }

    public void TrackEvent(AdjustEvent adjustEvent)
    {
        ArgumentNullException.ThrowIfNull(adjustEvent);
        var parameters = new JObject();
        // Setting a key again replaces its value: a=1 followed by a=2 leaves only a=2 here, though
        // the event's list keeps both.
        foreach (var (key, value) in adjustEvent.CallbackParameters) parameters[key] = value;
        var record = AnalyticsSinks.Record(_host, "track_event");
        record["event_token"] = adjustEvent.EventToken;
        record["callback_parameters"] = parameters;
        _sink.Write(record);
    }

    public void TrackAdRevenue(AdjustAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        var record = AnalyticsSinks.Record(_host, "track_ad_revenue");
        record["source"] = adRevenue.Source;
        // Without a SetRevenue call this is null, and the key stays in the record with a JSON
        // null.
        record["revenue"] = adRevenue.Revenue;
        record["currency"] = adRevenue.Currency;
        record["ad_revenue_network"] = adRevenue.AdRevenueNetwork;
        record["ad_revenue_unit"] = adRevenue.AdRevenueUnit;
        record["ad_revenue_placement"] = adRevenue.AdRevenuePlacement;
        _sink.Write(record);
    }
}
