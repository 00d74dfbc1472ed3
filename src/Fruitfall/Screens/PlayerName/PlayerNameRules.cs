using System.Text.RegularExpressions;

namespace Fruitfall.Screens.PlayerName;

/// <summary>
/// What a display name may be: 1 to 10 characters of letters, digits, spaces and a few symbols, once the spaces
/// around it are trimmed. Anything else is refused with a message the player can act on.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 10;

    /// <summary>
    /// How much the name field takes: more than a name, so spaces around a name are trimmed rather than cutting it,
    /// and a name too long is refused with a message rather than cut short.
    /// </summary>
    public const int FieldCharacterLimit = 24;

    /// <summary>The pattern the leaderboard accepts, matched against the whole name.</summary>
    public const string SpecialCharactersPattern = @"^[!@#$%^&*()_+{}\[\]:;<>,.?~\\/\w\s]{1,10}$";

    public const string EmptyMessage = "Please enter a name.";

    public const string TooLongMessage = "Use at most 10 characters.";

    public const string BadCharacterMessage = "Use letters, digits, spaces or !@#$%^&*()_+{}[]:;<>,.?~\\/ only.";

    private static readonly Regex Pattern = new(SpecialCharactersPattern, RegexOptions.None, TimeSpan.FromMilliseconds(100));

    /// <summary>The name as it would be stored: without the spaces around it.</summary>
    public static string Normalize(string? text) => (text ?? "").Trim();

    /// <summary>Null when the trimmed text is a valid name; otherwise why it is not.</summary>
    public static string? Problem(string? text)
    {
        var name = Normalize(text);
        if (name.Length == 0) return EmptyMessage;
        if (name.Length > MaxLength) return TooLongMessage;
        return Pattern.IsMatch(name) ? null : BadCharacterMessage;
    }

    public static bool IsValid(string? text) => Problem(text) == null;
}
