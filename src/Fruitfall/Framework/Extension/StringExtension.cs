using System.Globalization;
using System.Text;

namespace Fruitfall.Framework.Extension;

/// <summary>Text operations of the framework.</summary>
public static class StringExtension
{
    /// <summary>
    /// Lower-case snake case for analytics names: every upper-case letter after the first character gets a "_"
    /// before it, then the whole text is lower-cased (invariant culture). "PreLoadAOA" becomes "pre_load_a_o_a".
    /// </summary>
    public static string ToSnakeCase(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (str.Length == 0) return str;
        var builder = new StringBuilder(str.Length + 8);
        for (var i = 0; i < str.Length; i++)
        {
            var c = str[i];
            if (i > 0 && char.GetUnicodeCategory(c) == UnicodeCategory.UppercaseLetter) builder.Append('_');
            builder.Append(c);
        }
        // Invariant, so a Turkish machine does not turn "I" into a dotless "ı" inside event names.
        return builder.ToString().ToLowerInvariant();
    }
}
