/*
 * Turns marked-up label text into plain text plus a list of styled spans, in one pass from left to
 * right. Parse copies ordinary characters to a buffer and hands what stands between angle brackets
 * to TryTag, then has TryColor or TrySize read the value of an opening tag. The current style
 * lives in locals, with stacks for the enclosing sizes and colours, so no state outlasts a call. A
 * tag that is refused changes no style and its characters are kept.
 */
using System.Globalization;
using System.Text;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Reads the rich-text tags of labels: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a few colour names),
/// <c>&lt;size=N&gt;</c> (canvas units, or N% of the label's size), <c>&lt;b&gt;</c> and their closing tags. Spaces
/// inside tags are tolerated ("&lt;/size &gt;", "&lt; b &gt;"); anything that is not one of these tags stays as text.
/// </summary>
public static class RichText
{
    /// <summary>One stretch of plain text with one style.</summary>
    public readonly record struct Span(int Start, int Length, float Size, Color? Color, bool Bold);

    /// <summary>Splits <paramref name="text"/> into plain text and styled spans (in order, covering all of it).</summary>
    public static string Parse(string text, float baseSize, bool baseBold, List<Span> spans)
    {
        spans.Clear();
        var plain = new StringBuilder(text.Length);
        var sizes = new Stack<float>();
        var colors = new Stack<Color?>();
        var boldDepth = 0;
        float size = baseSize;
        Color? color = null;
        var spanStart = 0;

        // Closes the stretch written so far under the style still in force, so it must run before
        // a tag changes that style. Offsets count plain characters: "a<b>bc</b>" gives "abc" with
        // spans (0, 1) plain and (1, 2) bold. Empty stretches add no span.
        void Flush()
        {
            if (plain.Length > spanStart) spans.Add(new Span(spanStart, plain.Length - spanStart, size, color, baseBold || boldDepth > 0));
            spanStart = plain.Length;
        }

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var closing, out var value))
                {
                    var handled = true;
                    switch (tag)
                    {
                        case "color" when !closing:
                            if (TryColor(value, out var parsed))
                            {
                                Flush();
                                // The outer colour is saved even when it is null, so the closing
                                // tag brings back "no colour set".
                                colors.Push(color);
                                color = parsed;
                            }
                            else handled = false;
                            break;
                        case "color":
                            Flush();
                            color = colors.Count > 0 ? colors.Pop() : null;
                            break;
                        case "size" when !closing:
                            if (TrySize(value, baseSize, out var parsedSize))
                            {
                                Flush();
                                sizes.Push(size);
                                size = parsedSize;
                            }
                            else handled = false;
                            break;
                        case "size":
                            Flush();
                            // A closing tag with no opener falls back to the label's own size.
                            size = sizes.Count > 0 ? sizes.Pop() : baseSize;
                            break;
                        case "b" when !closing:
                            Flush();
                            boldDepth++;
                            break;
                        case "b":
                            Flush();
                            boldDepth = Math.Max(0, boldDepth - 1);
                            break;
                        default:
                            handled = false;
                            break;
                    }
                    if (handled)
                    {
                        // Jumps to the '>', and the loop's increment then steps past it.
                        i = close;
                        continue;
                    }
                }
            }
            // For a refused tag only the '<' is added here; scanning resumes at the next
            // character, so in "<x <b>" the inner tag still works.
            plain.Append(c);
        }
        Flush();
        return plain.ToString();
    }

    private static bool TryTag(ReadOnlySpan<char> inside, out string tag, out bool closing, out string value)
    {
        tag = value = "";
        inside = inside.Trim();
        closing = inside.Length > 0 && inside[0] == '/';
        if (closing) inside = inside[1..].TrimStart();
        var equals = inside.IndexOf('=');
        var name = (equals < 0 ? inside : inside[..equals]).Trim();
        // Rejects empty or long names before a string is allocated for them.
        if (name.Length == 0 || name.Length > 8) return false;
        tag = name.ToString().ToLowerInvariant();
        if (tag is not ("color" or "size" or "b")) return false;
        if (equals >= 0)
        {
            // A closing tag takes no value, so "</size=3>" stays as text.
            if (closing) return false;
            value = inside[(equals + 1)..].Trim().Trim('"').Trim('\'').Trim().ToString();
        }
        else if (!closing && tag != "b") return false;
        return true;
    }

    private static bool TryColor(string value, out Color color)
    {
        switch (value.ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "orange": color = Color.FromHex("#FFA500"); return true;
            case "purple": color = Color.FromHex("#A020F0"); return true;
        }
        // The out value must be set here, because a value without '#' skips the hex parser.
        color = Color.White;
        return value.StartsWith('#') && Color.TryParseHex(value, out color);
    }

    private static bool TrySize(string value, float baseSize, out float size)
    {
        var percent = value.EndsWith('%');
        var number = percent ? value[..^1].Trim() : value;
        if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase)) number = number[..^2].Trim();
        // Written as !(size > 0) so that NaN is refused along with zero and negative sizes.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !(size > 0) || float.IsInfinity(size)) return false;
        // The percentage is taken from the label's size, not the enclosing tag's, so nested ones
        // don't multiply: 150% of 40 is 60 at any depth.
        if (percent) size = baseSize * size / 100f;
        return true;
    }
}
