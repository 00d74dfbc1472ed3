using System.Globalization;
using System.Text.RegularExpressions;

namespace Fruitfall.Analytics.Trackers;

/// <summary>Firebase Analytics' rules for event and parameter names and parameter values.</summary>
public static partial class FirebaseExtension
{
    public const string Valid = "Valid";
    public const int MaxNameLength = 40;
    public const int MaxValueLength = 100;

    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>"Valid", or why Firebase refuses the name.</summary>
    public static string IsNameValid(string? name)
    {
        if (name == null) return "Name is null";
        if (name.Length > MaxNameLength) return "Name is too long";
        if (name.Length == 0 || !char.IsLetter(name[0])) return "Name does not start with letter";
        if (!NameForm().IsMatch(name)) return "Name contains special characters";
        foreach (var prefix in ReservedPrefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return "Name is reserved from google";
        return Valid;
    }

    /// <summary>"Valid", or why Firebase refuses the value: a text form over 100 characters.</summary>
    public static string IsParameterValueValid(object? value)
    {
        if (value == null) return Valid;
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return text.Length > MaxValueLength ? "Parameter too long" : Valid;
    }

    [GeneratedRegex("^[a-zA-Z0-9_]+$")]
    private static partial Regex NameForm();
}
