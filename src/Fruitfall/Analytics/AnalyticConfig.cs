using System.Text.RegularExpressions;
using Fruitfall.Framework.Config;
using Newtonsoft.Json;

namespace Fruitfall.Analytics;

/// <summary>
/// The analytics settings, one of the kit configuration's game configurations. Its tokens and keys are settings of
/// the build: no log line or text form of this class shows them.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class AnalyticConfig : IGameConfig
{
    public const string AdjustSymbol = "ADJUST";
    public const string AppsflyerSymbol = "APPSFLYER";
    public const string ByteBrewSymbol = "BYTEBREW";

    /// <summary>The attribution event token that the revenue event "Rev" is sent under when none is configured.</summary>
    public const string DefaultAdjustRevenueEventToken = "kq7vzm";

    [JsonProperty] public bool isAdjustEnabled;
    [JsonProperty] public string adjustAndroidAppToken = "";
    [JsonProperty] public string adjustIOSAppToken = "";
    [JsonProperty] public bool adjustIsDebug;
    [JsonProperty] public bool isAppsflyerEnabled;
    [JsonProperty] public bool isByteBrewEnabled = true;
    [JsonProperty] public bool androidEnabled;
    [JsonProperty] public bool iosEnabled;
    [JsonProperty] public string byteBrewAppIdAndroid = "";
    [JsonProperty] public string byteBrewSDKKeyAndroid = "";
    [JsonProperty] public string byteBrewAppIdIos = "";
    [JsonProperty] public string byteBrewSDKKeyIos = "";

    /// <summary>The attribution event token of the revenue event "Rev": six lower-case letters and digits.</summary>
    [JsonProperty] public string adjustRevenueEventToken = DefaultAdjustRevenueEventToken;

    public string AdjustAppToken => adjustAndroidAppToken;

    /// <summary>The revenue event's token when it has the token form, otherwise the default.</summary>
    public string AdjustRevenueEventToken(Action<string>? logWarning = null)
    {
        if (adjustRevenueEventToken != null && TokenForm().IsMatch(adjustRevenueEventToken)) return adjustRevenueEventToken;
        // The value itself is a setting of the account and stays out of the log.
        logWarning?.Invoke("[Analytics] AnalyticConfig.adjustRevenueEventToken is not six lower-case letters and digits; the default token is used.");
        return DefaultAdjustRevenueEventToken;
    }

    public override string ToString() => "AnalyticConfig (tokens and keys hidden)";

    [GeneratedRegex("^[a-z0-9]{6}$")]
    private static partial Regex TokenForm();
}
