using System.Globalization;
using System.Text;

namespace Fruitfall.Meta.Quests;

/// <summary>Outside text (table cells, stored text) as it may appear in a log line: quoted, with control characters escaped.</summary>
internal static class QuestText
{
    public static string Quote(string? text)
    {
        if (text == null) return "none";
        var quoted = new StringBuilder(text.Length + 2).Append('\'');
        foreach (var c in text)
        {
            if (char.IsControl(c)) quoted.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else quoted.Append(c);
        }
        return quoted.Append('\'').ToString();
    }
}
