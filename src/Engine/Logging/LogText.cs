using System.Globalization;
using System.Text;

namespace Fruitfall.Engine.Logging;

/// <summary>
/// Text from outside (links, stored records, remote values, file contents) made safe to put in a log line: control
/// characters and line separators are written as escapes, so such text can never start a line of its own or move the
/// terminal's cursor. Safe from any thread.
/// </summary>
public static class LogText
{
    /// <summary>The text with its control characters escaped ("\n", "\r", "\t", else "\uXXXX"); "" for null.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var i = 0;
        while (i < text.Length && !NeedsEscape(text[i])) i++;
        if (i == text.Length) return text;
        var result = new StringBuilder(text.Length + 8);
        result.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (!NeedsEscape(c))
            {
                result.Append(c);
                continue;
            }
            switch (c)
            {
                case '\n':
                    result.Append("\\n");
                    break;
                case '\r':
                    result.Append("\\r");
                    break;
                case '\t':
                    result.Append("\\t");
                    break;
                default:
                    result.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return result.ToString();
    }

    // C0 and C1 controls, DEL, and the two Unicode line breaks that some viewers honour.
    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
