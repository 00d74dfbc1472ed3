using System.Globalization;

namespace Fruitfall.Gameplay.Settings;

/// <summary>
/// The remote drop rule, read from its text once: "lite:N" is a cooldown of N real seconds between drops ("lite" alone,
/// or with more than one ":", a cooldown of 0), "strict" refuses a drop while a fruit still falls, and anything else
/// restricts nothing. The words are matched exactly, case included.
/// </summary>
public readonly record struct DropRestrictionRule(DropRestrictionKind Kind, float CooldownSeconds)
{
    public static DropRestrictionRule None => default;

    /// <summary>Reads a rule; false only for "lite:" followed by something that is not a number.</summary>
    public static bool TryParse(string? text, out DropRestrictionRule rule)
    {
        rule = None;
        var parts = (text ?? "").Split(':');
        switch (parts[0])
        {
            case "lite":
            {
                var seconds = 0f;
                if (parts.Length == 2 && !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)) return false;
                rule = new DropRestrictionRule(DropRestrictionKind.Lite, seconds);
                return true;
            }
            case "strict":
                rule = new DropRestrictionRule(DropRestrictionKind.Strict, 0f);
                return true;
            default:
                return true;
        }
    }
}
