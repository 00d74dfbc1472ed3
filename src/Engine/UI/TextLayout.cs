/*
 * Turns a label's string into lines and styled runs that can be measured and drawn. Build gets
 * styled spans from the text, cuts them into words, spaces and breaks, then fills lines greedily
 * up to the width limit, and EmitLine turns the pieces of each finished line into runs. The lists
 * are reused, so results hold only until the next Build. Build does its work unconditionally;
 * callers ask Matches first to keep a layout that still fits its inputs.
 */
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>Lines and styled runs of a label, in canvas units from the top-left of the text block; rebuilt only on change.</summary>
internal sealed class TextLayout
{
    private readonly List<RichText.Span> _spans = new();
    private readonly List<Piece> _pieces = new();
    private string? _text;
    private int _style = -1;
    private float _width = -1;

    public readonly List<Run> Runs = new();
    public readonly List<Line> LineList = new();
    public readonly List<string> LineTexts = new();

    public float Size { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public string Plain { get; private set; } = "";

    /// <summary>
    /// The box height a shrink search was done for. Build resets it to NaN, which equals nothing,
    /// so the caller must set it after its last Build.
    /// </summary>
    public float ShrunkFor { get; set; } = float.NaN;

    /// <summary>
    /// Text is compared by reference, so an equal string in another instance causes a rebuild.
    /// Font, boldness, tag reading and spacings are not compared: the caller must pass a new style
    /// number when one of them changes.
    /// </summary>
    public bool Matches(string text, int style, float width, float size) =>
        ReferenceEquals(text, _text) && style == _style && size == Size && (width == _width || (float.IsPositiveInfinity(width) && float.IsPositiveInfinity(_width)));

    public void Build(string text, int style, float maxWidth, float size, Font? font, bool bold, bool rich, float lineSpacing, float spacing)
    {
        _text = text;
        _style = style;
        _width = maxWidth;
        Size = size;
        ShrunkFor = float.NaN;
        Runs.Clear();
        LineList.Clear();
        LineTexts.Clear();
        _pieces.Clear();
        Plain = rich ? RichText.Parse(text, size, bold, _spans) : Literal(text, size, bold);

        // Pieces: words, spaces and line breaks, each of one style.
        foreach (var span in _spans)
        {
            var end = span.Start + span.Length;
            var i = span.Start;
            while (i < end)
            {
                var c = Plain[i];
                var kind = c == '\n' ? PieceKind.Break : char.IsWhiteSpace(c) ? PieceKind.Space : PieceKind.Word;
                var j = i + 1;
                if (kind != PieceKind.Break)
                    while (j < end && Plain[j] != '\n' && char.IsWhiteSpace(Plain[j]) == (kind == PieceKind.Space)) j++;
                var face = FaceOf(font, span.Bold);
                // The extra spacing is the gap before the next piece, so piece widths can simply
                // be added up.
                var width = kind == PieceKind.Break ? 0 : face.MeasureWidth(Plain.AsSpan(i, j - i), span.Size, spacing) + spacing;
                _pieces.Add(new Piece(kind, i, j - i, width, span.Size, span.Color, span.Bold));
                i = j;
            }
        }

        var lineWidth = 0f;
        var y = 0f;
        var maxLineWidth = 0f;
        var p = 0;
        var lineFirstPiece = 0;
        while (p < _pieces.Count)
        {
            var piece = _pieces[p];
            if (piece.Kind == PieceKind.Break)
            {
                EmitLine(lineFirstPiece, p, ref y, ref maxLineWidth, size, lineSpacing);
                p++;
                lineFirstPiece = p;
                lineWidth = 0;
                continue;
            }
            // A word glued to the next one (a style change inside a word) wraps as one unit.
            var unitEnd = p + 1;
            // For example, "Hel" 30 wide and a coloured "lo" 20 wide are tested as one unit of 50.
            var unitWidth = piece.Width;
            if (piece.Kind == PieceKind.Word)
                while (unitEnd < _pieces.Count && _pieces[unitEnd].Kind == PieceKind.Word)
                    unitWidth += _pieces[unitEnd++].Width;
            // The spaces before a wrapped word end the previous line, where they take no room.
            if (piece.Kind == PieceKind.Word && lineWidth > 0 && lineWidth + unitWidth > maxWidth + 0.01f)
            {
                EmitLine(lineFirstPiece, p, ref y, ref maxLineWidth, size, lineSpacing);
                lineFirstPiece = p;
                lineWidth = 0;
            }
            lineWidth += unitWidth;
            p = unitEnd;
        }
        // Runs even with no pieces left, so empty text or a final break still yields a line with
        // height.
        EmitLine(lineFirstPiece, _pieces.Count, ref y, ref maxLineWidth, size, lineSpacing);
        Width = maxLineWidth;
        Height = y;
    }

    private void EmitLine(int first, int end, ref float y, ref float maxWidth, float baseSize, float lineSpacing)
    {
        // Trailing spaces take no room.
        var last = end;
        while (last > first && _pieces[last - 1].Kind == PieceKind.Space) last--;
        var lineSize = 0f;
        for (var i = first; i < last; i++) lineSize = Math.Max(lineSize, _pieces[i].Size);
        // A line without visible pieces takes the base size: 40 at spacing 1.15 adds 46 to the
        // height.
        if (lineSize == 0f) lineSize = baseSize;
        var x = 0f;
        var firstRun = Runs.Count;
        var text = new System.Text.StringBuilder();
        for (var i = first; i < last; i++)
        {
            var piece = _pieces[i];
            var segment = Plain.Substring(piece.Start, piece.Length);
            text.Append(segment);
            // Smaller letters share the line's baseline.
            var offset = (lineSize - piece.Size) * 0.8f;
            // Comparing with firstRun keeps a piece from merging into the previous line's last
            // run.
            if (Runs.Count > firstRun)
            {
                var previous = Runs[^1];
                if (previous.Size == piece.Size && previous.Color == piece.Color && previous.Bold == piece.Bold)
                {
                    Runs[^1] = previous with { Text = previous.Text + segment };
                    x += piece.Width;
                    continue;
                }
            }
            // Y is relative to the line's top. Size 20 on a line of size 40 at spacing 1.15 gets
            // 16 for the baseline plus 3, half the extra leading, so 19.
            Runs.Add(new Run(segment, x, offset + (lineSize * lineSpacing - lineSize) / 2, piece.Size, piece.Color, piece.Bold));
            x += piece.Width;
        }
        LineList.Add(new Line(firstRun, Runs.Count - firstRun, x, y));
        LineTexts.Add(text.ToString());
        maxWidth = Math.Max(maxWidth, x);
        y += lineSize * lineSpacing;
    }

    private string Literal(string text, float size, bool bold)
    {
        _spans.Clear();
        _spans.Add(new RichText.Span(0, text.Length, size, null, bold));
        return text;
    }

    /// <summary>
    /// Bold wins over the label's own font, as in TextLabel.Draw; the two must agree or measured
    /// widths won't match the drawn text.
    /// </summary>
    private static Font FaceOf(Font? font, bool bold) => bold ? FontLibrary.Bold : font ?? FontLibrary.Default;

    private enum PieceKind
    {
        Word,
        Space,
        Break,
    }

    private readonly record struct Piece(PieceKind Kind, int Start, int Length, float Width, float Size, Color? Color, bool Bold);

    /// <summary>
    /// A null colour means the run takes the label's colour when drawn.
    /// </summary>
    public readonly record struct Run(string Text, float X, float Y, float Size, Color? Color, bool Bold);

    public readonly record struct Line(int FirstRun, int RunCount, float Width, float Y);
}
