using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Text in its node's rectangle: font size in canvas units, alignment, colour, word wrap, an optional shadow and
/// outline, and rich-text tags (see <see cref="RichText"/>). Its preferred width and height feed layout groups and
/// size fitters. The layout of the text is rebuilt only when the text, its style or its width change.
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    private string _text = "";
    private float _fontSize = 40f;
    private Font? _font;
    private bool _bold;
    private bool _richText = true;
    private bool _wrap = true;
    private float _lineSpacing = 1.15f;
    private float _characterSpacing;
    private bool _autoShrink;
    private float _minFontSize = 18f;
    private int _styleVersion;

    private TextLayout _layout = new();
    private TextLayout _measure = new();

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Letter size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(1f, value));
    }

    /// <summary>The font; null uses the default face (and its bold face for bold text).</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            if (_font == value) return;
            _font = value;
            Restyle();
        }
    }

    /// <summary>Draws the whole label in the bold face.</summary>
    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether tags are read (off shows them as typed).</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Wraps words onto new lines at the rectangle's width.</summary>
    public bool WordWrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>Line height as a multiple of the largest letter size on the line.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, Math.Max(0.5f, value));
    }

    /// <summary>Extra space between letters, in canvas units.</summary>
    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => Change(ref _characterSpacing, value);
    }

    /// <summary>Shrinks the letters (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoShrink
    {
        get => _autoShrink;
        set => Change(ref _autoShrink, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, Math.Max(1f, value));
    }

    /// <summary>A copy of the text drawn behind it at <see cref="ShadowOffset"/> (alpha 0: none).</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -4);

    /// <summary>A rim around the letters (alpha 0 or width 0: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Width of the text on one line without wrapping, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            Build(_measure, float.PositiveInfinity, _fontSize);
            return _measure.Width;
        }
    }

    /// <summary>Height of the text wrapped at the current width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            Build(_measure, _wrap ? RectTransform.Size.X : float.PositiveInfinity, _fontSize);
            return _measure.Height;
        }
    }

    public float MinWidth => 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float FlexibleHeight => -1;

    /// <summary>The plain text as laid out (tags removed), line by line.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return _layout.LineTexts;
        }
    }

    /// <summary>Width of the first <paramref name="characters"/> plain characters on one line, in canvas units (caret placement).</summary>
    public float MeasurePrefix(int characters)
    {
        EnsureLayout();
        var plain = _layout.Plain;
        characters = Math.Clamp(characters, 0, plain.Length);
        var font = _bold ? FontLibrary.Bold : _font ?? FontLibrary.Default;
        if (characters == 0) return 0;
        return font.MeasureWidth(plain.AsSpan(0, characters), _layout.Size, _characterSpacing) + _characterSpacing;
    }

    protected internal override void Draw(in UIDrawContext context)
    {
        if (_text.Length == 0) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        EnsureLayout();
        var screen = context.ScreenRectOf(RectTransform, out _, out var ppu);
        var scale = ppu.Y;
        var size = RectTransform.Size;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => 0f, 1 => (size.Y - _layout.Height) / 2, _ => size.Y - _layout.Height };
        var backend = context.Backend;
        var shadow = context.Apply(ShadowColor);
        var outline = context.Apply(OutlineColor);
        var outlinePixels = OutlineWidth * scale;
        var spacing = _characterSpacing * scale;
        foreach (var line in _layout.LineList)
        {
            var left = column switch { 0 => 0f, 1 => (size.X - line.Width) / 2, _ => size.X - line.Width };
            for (var i = line.FirstRun; i < line.FirstRun + line.RunCount; i++)
            {
                var run = _layout.Runs[i];
                var position = new Vector2(screen.X + (left + run.X) * scale, screen.Y + (top + line.Y + run.Y) * scale);
                var font = run.Bold ? FontLibrary.Bold : _font ?? FontLibrary.Default;
                if (_font != null && !run.Bold) font = _font;
                var pixelSize = run.Size * scale;
                var runColor = run.Color is { } c ? context.Apply(c with { A = c.A * color.A }) : color;
                if (shadow.A > 0)
                    backend.DrawText(font, run.Text, position + new Vector2(ShadowOffset.X, -ShadowOffset.Y) * scale, pixelSize, spacing, shadow with { A = shadow.A * runColor.A });
                if (outline.A > 0 && outlinePixels > 0)
                {
                    // Eight copies around the letters make an even rim.
                    var o = outline with { A = outline.A * runColor.A };
                    for (var k = 0; k < 8; k++)
                    {
                        var angle = k * MathF.PI / 4;
                        var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlinePixels;
                        backend.DrawText(font, run.Text, position + offset, pixelSize, spacing, o);
                    }
                }
                backend.DrawText(font, run.Text, position, pixelSize, spacing, runColor);
            }
        }
    }

    protected internal override void OnCloned(Scenes.Component original)
    {
        // A copy lays out its own text.
        _layout = new TextLayout();
        _measure = new TextLayout();
    }

    private void EnsureLayout()
    {
        var size = RectTransform.Size;
        var width = _wrap ? size.X : float.PositiveInfinity;
        if (!_autoShrink)
        {
            Build(_layout, width, _fontSize);
            return;
        }
        if (_layout.Matches(_text, _styleVersion, width, _fontSize) || _layout.Matches(_text, _styleVersion, width, _layout.Size) && _layout.ShrunkFor == size.Y) return;
        // Largest size that fits, found by halving the range; the layout is cached once found.
        var fontSize = _fontSize;
        Build(_layout, width, fontSize);
        if (Fits(_layout, size)) return;
        var low = Math.Min(_minFontSize, _fontSize);
        var high = _fontSize;
        for (var step = 0; step < 8 && high - low > 0.5f; step++)
        {
            var mid = (low + high) / 2;
            Build(_layout, width, mid);
            if (Fits(_layout, size)) low = mid;
            else high = mid;
        }
        Build(_layout, width, low);
        _layout.ShrunkFor = size.Y;
    }

    private static bool Fits(TextLayout layout, Vector2 size) => layout.Height <= size.Y + 0.5f && layout.Width <= size.X + 0.5f;

    private void Build(TextLayout layout, float width, float fontSize)
    {
        if (layout.Matches(_text, _styleVersion, width, fontSize)) return;
        layout.Build(_text, _styleVersion, width, fontSize, _font, _bold, _richText, _lineSpacing, _characterSpacing);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Restyle();
    }

    private void Restyle()
    {
        _styleVersion++;
        if (GameObject != null && Transform is RectTransform rect) rect.SetLayoutDirty();
    }
}
