using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Sinks;

/// <summary>Where one analytics back end's calls end up on the desktop: one JSON object per call.</summary>
public interface IAnalyticsSink
{
    /// <summary>Takes one record; returns at once and never fails for the caller.</summary>
    void Write(JObject record);
}
