using System.Globalization;

namespace Fruitfall.Gameplay.Settings;

/// <summary>
/// The remote drop rule, read from its text once: "lite:N" is a cooldown of N real seconds between drops ("lite" alone,
/// or with more than one ":", a cooldown of 0), "strict" refuses a drop while a fruit still falls, and anything else
/// restricts nothing. The words are matched exactly, case included.
/// </summary>
public readonly record struct DropRestrictionRule(DropRestrictionKind Kind, float CooldownSeconds)
{
    /// <summary>The longest cooldown a rule may ask for: longer, and a run is mostly waiting.</summary>
    public const float MaxCooldownSeconds = 10f;

    public static DropRestrictionRule None => default;

    /// <summary>
    /// Reads a rule; false only for "lite:" followed by something that is not a number from 0 to
    /// <see cref="MaxCooldownSeconds"/> (NaN and infinities included).
    /// </summary>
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
                // A cooldown that never ends (NaN, infinity, or a billion seconds) would refuse every drop after the first.
                if (!float.IsFinite(seconds) || seconds is < 0f or > MaxCooldownSeconds) return false;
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
