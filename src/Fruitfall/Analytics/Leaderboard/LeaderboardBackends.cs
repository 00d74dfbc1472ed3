using Fruitfall.Analytics.Leaderboard.Http;
using Fruitfall.Analytics.Leaderboard.Local;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>
/// Which leaderboard service the game talks to: the server at the address of the stored setting
/// <see cref="ServerAddressKey"/>, or, without one, the leaderboard kept on this computer in the data folder.
/// </summary>
public static class LeaderboardBackends
{
    /// <summary>The stored setting with the server's address, such as "http://127.0.0.1:5080".</summary>
    public const string ServerAddressKey = "Leaderboard.ServerAddress";

    public static IPlayFabClientSdk Create(KeyValueStore store, GameHost host, ILogService log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(log);
        var text = store.GetString(ServerAddressKey, "").Trim();
        if (text.Length > 0)
        {
            if (TryParseAddress(text, out var address))
            {
                log.Log("[Leaderboard] The leaderboard server is " + address.Scheme + "://" + address.Authority + ".");
                return new HttpPlayFabClient(address, host);
            }
            log.Warning("[Leaderboard] The stored setting " + ServerAddressKey + " is not an http or https address: " + LeaderboardReplies.ForLog(text)
                        + "; the leaderboard on this computer is used.");
        }
        var folder = Path.GetDirectoryName(store.FilePath) ?? ".";
        return new LocalPlayFabClient(Path.Combine(folder, LocalPlayFabClient.FileName), host, log);
    }

    /// <summary>An absolute http or https address without a query, a fragment or a user name in it.</summary>
    public static bool TryParseAddress(string text, out Uri address)
    {
        address = null!;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Query.Length > 0 || parsed.Fragment.Length > 0 || parsed.UserInfo.Length > 0) return false;
        // Calls are made relative to the address: it ends in a slash, so a path in it is kept.
        address = parsed.AbsolutePath.EndsWith('/') ? parsed : new Uri(parsed.AbsoluteUri + "/");
        return true;
    }
}
