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

    /// <summary>The refusal of a name with a character the leaderboard takes not; "{0}" is that character.</summary>
    public const string BadCharacterMessage = "\u201C{0}\u201D can't be used in a name.";

    private static readonly Regex Pattern = new(SpecialCharactersPattern, RegexOptions.None, TimeSpan.FromMilliseconds(100));

    /// <summary>The name as it would be stored: without the spaces around it.</summary>
    public static string Normalize(string? text) => (text ?? "").Trim();

    /// <summary>Null when the trimmed text is a valid name; otherwise why it is not.</summary>
    public static string? Problem(string? text)
    {
        var name = Normalize(text);
        if (name.Length == 0) return EmptyMessage;
        if (name.Length > MaxLength) return TooLongMessage;
        if (Pattern.IsMatch(name)) return null;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, BadCharacterMessage, FirstRefused(name));
    }

    public static bool IsValid(string? text) => Problem(text) == null;

    // The first character the pattern's class does not take; a lone half of a surrogate pair stands for the pair.
    private static string FirstRefused(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsSurrogate(name[i])) return char.IsSurrogatePair(name, i) ? name.Substring(i, 2) : name[i].ToString();
            if (!Pattern.IsMatch(name[i].ToString())) return name[i].ToString();
        }
        return name;
    }
}
