using System.Text.RegularExpressions;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>What the server takes from a client: every field is checked here, before anything reaches the database.</summary>
public static class Validation
{
    public const int MaxDisplayNameLength = 10;

    public const int MaxStatisticNameLength = 64;

    public const int MaxDeviceIdLength = 64;

    public const int MaxPageSize = 100;

    public const int MaxStatisticsPerUpdate = 25;

    // The names the game's name popup lets through: letters, digits, the underscore, spaces and a few symbols.
    private static readonly Regex DisplayNamePattern = new(@"^[!@#$%^&*()_+{}\[\]:;<>,.?~\\/\w\s]{1,10}$", RegexOptions.None, TimeSpan.FromMilliseconds(100));

    private static readonly Regex DeviceIdPattern = new("^[A-Za-z0-9_-]{8,64}$", RegexOptions.None, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// A per-install identifier: 8 to 64 letters, digits, hyphens or underscores (the game sends a GUID).
    /// </summary>
    public static string DeviceId(string? value)
    {
        if (value == null || !DeviceIdPattern.IsMatch(value)) throw ApiException.InvalidParams("AndroidDeviceId must be 8 to 64 letters, digits, '-' or '_'.");
        return value;
    }

    /// <summary>A display name: 1 to 10 characters of the pattern above, and no control characters (tabs, line breaks).</summary>
    public static string DisplayName(string? value)
    {
        if (string.IsNullOrEmpty(value)) throw ApiException.InvalidParams("DisplayName is required.");
        if (value.Length > MaxDisplayNameLength) throw ApiException.InvalidParams("DisplayName must be at most 10 characters.");
        foreach (var c in value)
            if (char.IsControl(c)) throw ApiException.InvalidParams("DisplayName must not contain control characters.");
        if (!DisplayNamePattern.IsMatch(value)) throw ApiException.InvalidParams("DisplayName may hold letters, digits, spaces and !@#$%^&*()_+{}[]:;<>,.?~\\/ only.");
        return value;
    }

    /// <summary>Any statistic name of 1 to 64 characters without control characters: the game names its own.</summary>
    public static string StatisticName(string? value)
    {
        if (string.IsNullOrEmpty(value)) throw ApiException.InvalidParams("StatisticName is required.");
        if (value.Length > MaxStatisticNameLength) throw ApiException.InvalidParams("StatisticName must be at most 64 characters.");
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (char.IsControl(c)) throw ApiException.InvalidParams("StatisticName must not contain control characters.");
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) i++;
            else if (char.IsSurrogate(c)) throw ApiException.InvalidParams("StatisticName is not valid text.");
        }
        return value;
    }

    /// <summary>A score: a whole number from 0 up (a 32-bit value, as the game keeps them).</summary>
    public static int Score(long value)
    {
        if (value < 0 || value > int.MaxValue) throw ApiException.InvalidParams("Value must be from 0 to " + int.MaxValue + ".");
        return (int)value;
    }

    public static int StartPosition(int value)
    {
        if (value < 0) throw ApiException.InvalidParams("StartPosition must be greater than or equal to zero.");
        return value;
    }

    public static int MaxResultsCount(int value)
    {
        if (value < 1 || value > MaxPageSize) throw ApiException.InvalidParams("MaxResultsCount must be from 1 to 100.");
        return value;
    }

    /// <summary>A player id as the server makes them: 16 upper-case hexadecimal digits.</summary>
    public static string PlayerId(string? value)
    {
        if (value == null || value.Length != 16) throw ApiException.InvalidParams("PlayFabId must be 16 hexadecimal digits.");
        foreach (var c in value)
            if (!char.IsAsciiHexDigitUpper(c) && !char.IsAsciiDigit(c)) throw ApiException.InvalidParams("PlayFabId must be 16 hexadecimal digits.");
        return value;
    }
}
