using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tables.Loading;

/// <summary>Asks the table-info service which archive belongs to the configured table version.</summary>
public class FetchBlueprintInfo
{
    // The answer is a small JSON document; anything larger is not one.
    private const long MaxInfoBytes = 64 * 1024;

    private readonly IHandleUserDataServices _handleUserDataServices;
    private readonly BlueprintConfig _blueprintConfig;
    private readonly ILogService _logService;

    public FetchBlueprintInfo(IHandleUserDataServices handleUserDataServices, BlueprintConfig blueprintConfig, ILogService logService)
    {
        _logService = logService;
        _handleUserDataServices = handleUserDataServices;
        _blueprintConfig = blueprintConfig;
    }

    /// <summary>
    /// The data.blueprint object of the service's answer. Never fails: on any failure (no network, an error status,
    /// a time-out, an answer of another shape) the error is logged and the stored info is returned, so a device that
    /// already holds the right archive keeps using it offline.
    /// </summary>
    public virtual async Task<BlueprintInfoData> GetBlueprintInfo(string fetchUri)
    {
        try
        {
            var uri = BlueprintAddressPolicy.CheckInfoAddress(fetchUri, _blueprintConfig.allowHttpOnLoopback);
            var text = await BlueprintHttp.GetTextAsync(uri, _blueprintConfig.RequestTimeout, MaxInfoBytes);
            var blueprint = JObject.Parse(text)["data"]?["blueprint"] as JObject
                ?? throw new InvalidDataException("The table-info answer has no data.blueprint object.");
            return new BlueprintInfoData { Url = (string?)blueprint["Url"], Hash = (string?)blueprint["Hash"] };
        }
        catch (Exception e)
        {
            _logService.Log("Table info from " + fetchUri + ": " + e, LogLevel.EXCEPTION);
            return await _handleUserDataServices.Load<BlueprintInfoData>();
        }
    }
}
