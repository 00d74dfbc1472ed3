using System.Globalization;
using System.Text;

namespace Fruitfall.Engine.Logging;

/// <summary>
/// The colour marks a log line may carry, <c>&lt;color=#RRGGBB&gt;text&lt;/color&gt;</c>: turned into terminal
/// colours for a terminal, dropped for a file or a pipe. Any other text, a malformed mark included, stays as written.
/// </summary>
public static class LogMarkup
{
    private const string OpenPrefix = "<color=#";
    private const string Close = "</color>";
    private const string Reset = "\u001b[0m";

    /// <summary>The line without its colour marks.</summary>
    public static string ToPlain(string message) => Convert(message, ansi: false);

    /// <summary>The line with its colour marks as 24-bit terminal colour codes, ending in the default colour.</summary>
    public static string ToTerminal(string message) => Convert(message, ansi: true);

    private static string Convert(string message, bool ansi)
    {
        if (!message.Contains(OpenPrefix, StringComparison.OrdinalIgnoreCase)) return message;
        var result = new StringBuilder(message.Length + 16);
        var open = new Stack<string>();
        var i = 0;
        while (i < message.Length)
        {
            if (TryOpen(message, i, out var code))
            {
                open.Push(code);
                if (ansi) result.Append(code);
                i += OpenPrefix.Length + 7;
                continue;
            }
            if (open.Count > 0 && string.Compare(message, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                open.Pop();
                if (ansi) result.Append(open.Count > 0 ? open.Peek() : Reset);
                i += Close.Length;
                continue;
            }
            result.Append(message[i]);
            i++;
        }
        // An unclosed mark must not colour the lines written after this one.
        if (ansi && open.Count > 0) result.Append(Reset);
        return result.ToString();
    }

    private static bool TryOpen(string message, int at, out string code)
    {
        code = "";
        if (string.Compare(message, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var hex = at + OpenPrefix.Length;
        if (hex + 7 > message.Length || message[hex + 6] != '>') return false;
        if (!int.TryParse(message.AsSpan(hex, 6), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)) return false;
        code = "\u001b[38;2;" + ((rgb >> 16) & 0xFF) + ";" + ((rgb >> 8) & 0xFF) + ";" + (rgb & 0xFF) + "m";
        return true;
    }
}
