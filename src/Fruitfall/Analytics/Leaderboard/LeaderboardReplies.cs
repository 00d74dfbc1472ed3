using System.Globalization;
using System.Text;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Framework.Logging;
using Fruitfall.Screens.PlayerName;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>
/// Turns the service's replies into the game's players and entries, checking every value on the way in: a name the
/// name rules refuse is shown as none, a negative score or place as 0, a country code that is not two letters as
/// unknown; each such value is logged with its field, control characters escaped.
/// </summary>
public sealed class LeaderboardReplies(ILogService log)
{
    private const int MaxLoggedLength = 40;

    private readonly ILogService _log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>A profile as a player: the last location with a country code gives the country, in lower case.</summary>
    public Player ToPlayer(PlayerProfileModel? profile, string fallbackId = "")
    {
        var id = profile?.PlayerId;
        if (string.IsNullOrEmpty(id))
        {
            if (fallbackId.Length == 0) throw new PlayFabException(PlayFabError.Of(0, "InvalidReply", "The leaderboard service sent a profile without a player id."));
            id = fallbackId;
        }
        string? country = null;
        if (profile?.Locations is { } locations)
            for (var i = locations.Count - 1; i >= 0 && country == null; i--)
                if (locations[i]?.CountryCode is { Length: > 0 } code) country = Country(code);
        return new Player(id, Name(profile?.DisplayName), Avatar(profile?.AvatarUrl), country);
    }

    public PlayerLeaderboardEntry ToEntry(LeaderboardEntryModel entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var player = ToPlayer(entry.Profile, entry.PlayFabId ?? "");
        return new PlayerLeaderboardEntry(player, NotNegative(entry.StatValue, "statValue"), NotNegative(entry.Position, "position"));
    }

    /// <summary>The entries of a reply in its order; an entry that names no player is left out.</summary>
    public IReadOnlyList<PlayerLeaderboardEntry> ToEntries(List<LeaderboardEntryModel>? entries)
    {
        if (entries == null) return [];
        var converted = new List<PlayerLeaderboardEntry>(entries.Count);
        foreach (var entry in entries)
        {
            if (entry == null || (string.IsNullOrEmpty(entry.PlayFabId) && string.IsNullOrEmpty(entry.Profile?.PlayerId)))
            {
                _log.Warning("[Leaderboard] An entry without a player was left out.");
                continue;
            }
            converted.Add(ToEntry(entry));
        }
        return converted;
    }

    /// <summary>Outside text as the log may show it: control characters escaped, long text cut.</summary>
    public static string ForLog(string? text)
    {
        if (text == null) return "(none)";
        var builder = new StringBuilder(Math.Min(text.Length, MaxLoggedLength) + 2);
        builder.Append('"');
        for (var i = 0; i < text.Length && i < MaxLoggedLength; i++)
        {
            var c = text[i];
            if (char.IsControl(c) || char.IsSurrogate(c)) builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else builder.Append(c);
        }
        if (text.Length > MaxLoggedLength) builder.Append('…');
        return builder.Append('"').ToString();
    }

    private string? Name(string? name)
    {
        if (name == null) return null;
        if (PlayerNameRules.IsValid(name) && PlayerNameRules.Normalize(name) == name) return name;
        _log.Warning("[Leaderboard] A display name the game does not show was taken as none: displayName " + ForLog(name));
        return null;
    }

    private string? Avatar(string? url)
    {
        if (string.IsNullOrEmpty(url)) return null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" && url.Length <= 2048) return url;
        _log.Warning("[Leaderboard] An avatar address that is not a web address was dropped: avatarUrl " + ForLog(url));
        return null;
    }

    private string? Country(string code)
    {
        if (code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])) return code.ToLowerInvariant();
        _log.Warning("[Leaderboard] A country code that is not two letters was taken as unknown: countryCode " + ForLog(code));
        return null;
    }

    private int NotNegative(int value, string field)
    {
        if (value >= 0) return value;
        _log.Warning("[Leaderboard] A negative " + field + " was taken as 0: " + value.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
