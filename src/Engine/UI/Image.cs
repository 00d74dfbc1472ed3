using System.Numerics;
using System.Runtime.CompilerServices;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>
/// A sprite, a texture or a plain panel (rounded when <see cref="CornerRadius"/> is set) in its node's rectangle,
/// tinted by <see cref="Graphic.Color"/>. It can be drawn grey (<see cref="Grayscale"/>), partly filled for bars and
/// radial timers (<see cref="ImageType.Filled"/>), nine-sliced, outlined and with a soft drop shadow. A
/// <see cref="PictureEffect"/> on its node fades it toward grey and softens its edge; a <see cref="ColorShift"/> shifts its tint.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    // A blurred image's halo: how far it reaches (of its smaller side, each way), in how many layers, and how opaque
    // each layer is at full blur.
    private const float HaloGrowth = 0.07f;
    private const int HaloLayers = 4;
    private const float HaloLayerAlpha = 0.14f;
    private static readonly ConditionalWeakTable<Texture, GrayCopy> GrayCopies = new();
    private float _fillAmount = 1f;
    private float _gray;

    public Sprite? Sprite { get; set; }

    /// <summary>A texture drawn whole when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A horizontal fill grows from the right (a vertical one from the top) instead of left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>A radial fill grows clockwise (the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the image in shades of grey (locked items, disabled buttons).</summary>
    public bool Grayscale { get; set; }

    /// <summary>Corner radius of a panel without a sprite, in canvas units; 0 draws a square panel.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline of a panel without a sprite; its width is in canvas units (0: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>A shadow of the panel's shape drawn below it (alpha 0: none).</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Offset of the shadow in canvas units (y up: negative moves it down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -8);

    /// <summary>Bottom colour of a vertical gradient for a square panel without a sprite (null: flat).</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public float MinWidth => 0;

    public float PreferredWidth => Sprite?.Region.Width ?? Texture?.Width ?? 0;

    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => Sprite?.Region.Height ?? Texture?.Height ?? 0;

    public float FlexibleHeight => -1;

    /// <summary>Sets the size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null && Texture == null) return;
        RectTransform.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void Draw(in UIDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var effect = ActivePictureEffect();
        // The tint was already blended toward grey by the effect; the picture itself fades to a grey copy.
        _gray = Grayscale ? 1f : effect?.GrayAmount ?? 0f;
        var soft = effect?.Softness ?? 0f;
        if (_gray >= 1f) color = ToGray(color);
        var screen = context.ScreenRectOf(RectTransform, out var rotation, out var ppu);
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var backend = context.Backend;
        var texture = Sprite?.Texture ?? Texture;
        if (texture == null)
        {
            if (soft > 0f && Type != ImageType.Filled) DrawHalo(backend, null, default, screen, rotation, ppu, color, soft);
            DrawPanel(backend, screen, ppu, color, context);
            return;
        }
        if (_gray >= 1f) texture = GrayOf(texture);
        var source = Sprite?.Region ?? new Rect(0, 0, texture.Width, texture.Height);
        if (PreserveAspect && source.Height > 0)
        {
            var aspect = source.Width / source.Height;
            var size = screen.Width / screen.Height > aspect ? new Vector2(screen.Height * aspect, screen.Height) : new Vector2(screen.Width, screen.Width / aspect);
            screen = Rect.FromCenter(screen.Center, size);
        }
        if (soft > 0f && Type != ImageType.Filled) DrawHalo(backend, texture, source, screen, rotation, ppu, color, soft);
        if (ShadowColor.A > 0)
        {
            var shadow = Offset(screen, ShadowOffset * ppu);
            DrawTextureRect(backend, texture, source, shadow, rotation, context.Apply(Tone(ShadowColor)));
        }
        DrawPicture(backend, texture, source, screen, rotation, ppu, color);
        if (_gray > 0f && _gray < 1f) DrawPicture(backend, GrayOf(texture), source, screen, rotation, ppu, color with { A = color.A * _gray });
    }

    private void DrawPicture(Rendering.IRenderBackend backend, Texture texture, Rect source, Rect screen, float rotation, Vector2 ppu, Color color)
    {
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                DrawSliced(backend, texture, source, screen, ppu, color);
                break;
            case ImageType.Filled:
                DrawFilledTexture(backend, texture, source, screen, rotation, color);
                break;
            default:
                DrawTextureRect(backend, texture, source, screen, rotation, color);
                break;
        }
    }

    /// <summary>Faint, growing copies behind a blurred image, so its edge fades out instead of stopping.</summary>
    private void DrawHalo(Rendering.IRenderBackend backend, Texture? texture, Rect source, Rect screen, float rotation, Vector2 ppu, Color color, float soft)
    {
        var reach = soft * HaloGrowth * Math.Min(screen.Width, screen.Height);
        var layerColor = color with { A = color.A * HaloLayerAlpha * soft };
        // Widest first; where the layers overlap near the body they add up to a denser rim.
        for (var layer = HaloLayers; layer >= 1; layer--)
        {
            var grow = reach * layer / HaloLayers;
            var halo = Rect.FromCenter(screen.Center, screen.Size + new Vector2(2 * grow, 2 * grow));
            if (texture != null) DrawTextureRect(backend, texture, source, halo, rotation, layerColor);
            else backend.DrawRoundedRect(halo, Math.Min(CornerRadius * ppu.Y + grow, Math.Min(halo.Width, halo.Height) / 2), layerColor);
        }
    }

    /// <summary>A colour of the panel's decoration (shadow, outline, gradient) as grey as the image is drawn.</summary>
    private Color Tone(Color color) => _gray <= 0f ? color : Color.Lerp(color, ToGray(color), _gray);

    private void DrawPanel(Rendering.IRenderBackend backend, Rect screen, Vector2 ppu, Color color, in UIDrawContext context)
    {
        var radius = Math.Min(CornerRadius * ppu.Y, Math.Min(screen.Width, screen.Height) / 2);
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
        {
            DrawRadial(backend, screen, color);
            return;
        }
        var clipped = Type == ImageType.Filled;
        if (clipped)
        {
            if (_fillAmount <= 0f) return;
            backend.PushClip(FillRect(screen));
        }
        if (ShadowColor.A > 0)
        {
            var shadow = Offset(screen, ShadowOffset * ppu);
            backend.DrawRoundedRect(shadow, radius, context.Apply(Tone(ShadowColor)));
        }
        if (GradientBottom is { } bottom && radius <= 0f) backend.DrawGradientRect(screen, color, context.Apply(Tone(bottom)));
        else backend.DrawRoundedRect(screen, radius, color);
        if (OutlineWidth > 0 && OutlineColor.A > 0)
            backend.DrawRoundedRectOutline(screen, radius, OutlineWidth * ppu.Y, context.Apply(Tone(OutlineColor)));
        if (clipped) backend.PopClip();
    }

    private void DrawRadial(Rendering.IRenderBackend backend, Rect screen, Color color)
    {
        if (_fillAmount <= 0f) return;
        var radius = Math.Min(screen.Width, screen.Height) / 2;
        // Screen angles run clockwise from the right; -90 is the top.
        var sweep = 360f * _fillAmount;
        if (FillClockwise) backend.DrawCircleSector(screen.Center, radius, -90f, -90f + sweep, color);
        else backend.DrawCircleSector(screen.Center, radius, -90f - sweep, -90f, color);
    }

    private void DrawFilledTexture(Rendering.IRenderBackend backend, Texture texture, Rect source, Rect screen, float rotation, Color color)
    {
        if (_fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            // A sprite cannot be cut into a pie with screen primitives: the pie is drawn in the tint instead.
            DrawRadial(backend, screen, color);
            return;
        }
        var f = _fillAmount;
        Rect src;
        Rect dst;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = source.Width * f;
            var dw = screen.Width * f;
            src = FillFromEnd ? source with { X = source.XMax - w, Width = w } : source with { Width = w };
            dst = FillFromEnd ? screen with { X = screen.XMax - dw, Width = dw } : screen with { Width = dw };
        }
        else
        {
            var h = source.Height * f;
            var dh = screen.Height * f;
            // Texture rows run from the top; a fill from the bottom keeps the lower rows.
            src = FillFromEnd ? source with { Height = h } : source with { Y = source.YMax - h, Height = h };
            dst = FillFromEnd ? screen with { Height = dh } : screen with { Y = screen.YMax - dh, Height = dh };
        }
        DrawTextureRect(backend, texture, src, dst, rotation, color);
    }

    private Rect FillRect(Rect screen)
    {
        var f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = screen.Width * f;
            return FillFromEnd ? screen with { X = screen.XMax - w, Width = w } : screen with { Width = w };
        }
        var h = screen.Height * f;
        return FillFromEnd ? screen with { Height = h } : screen with { Y = screen.YMax - h, Height = h };
    }

    private void DrawSliced(Rendering.IRenderBackend backend, Texture texture, Rect source, Rect screen, Vector2 ppu, Color color)
    {
        var border = Sprite!.Border; // left, bottom, right, top in pixels
        var scale = Math.Min(ppu.X, ppu.Y);
        var left = Math.Min(border.X * scale, screen.Width / 2);
        var right = Math.Min(border.Z * scale, screen.Width / 2);
        var top = Math.Min(border.W * scale, screen.Height / 2);
        var bottom = Math.Min(border.Y * scale, screen.Height / 2);
        Span<float> sx = [source.X, source.X + border.X, source.XMax - border.Z, source.XMax];
        Span<float> sy = [source.Y, source.Y + border.W, source.YMax - border.Y, source.YMax];
        Span<float> dx = [screen.X, screen.X + left, screen.XMax - right, screen.XMax];
        Span<float> dy = [screen.Y, screen.Y + top, screen.YMax - bottom, screen.YMax];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var dst = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dst.Width <= 0 || dst.Height <= 0) continue;
                var src = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                backend.DrawTexture(texture, src, dst, Vector2.Zero, 0f, color);
            }
    }

    private static void DrawTextureRect(Rendering.IRenderBackend backend, Texture texture, Rect source, Rect screen, float rotation, Color color)
    {
        if (rotation == 0f)
        {
            backend.DrawTexture(texture, source, screen, Vector2.Zero, 0f, color);
            return;
        }
        // The backend rotates around the origin given in destination pixels, placed at the destination's position.
        var half = screen.Size / 2;
        backend.DrawTexture(texture, source, new Rect(screen.Center.X, screen.Center.Y, screen.Width, screen.Height), half, rotation, color);
    }

    private static Rect Offset(Rect rect, Vector2 screenOffset) => rect with { X = rect.X + screenOffset.X, Y = rect.Y - screenOffset.Y };

    private static Color ToGray(Color color) => PictureEffect.ToGray(color);

    /// <summary>A grey copy of a texture, made once per texture version.</summary>
    private static Texture GrayOf(Texture texture)
    {
        var copy = GrayCopies.GetOrCreateValue(texture);
        if (copy.Texture != null && copy.Version == texture.Version) return copy.Texture;
        var gray = copy.Texture ?? new Texture(texture.Width, texture.Height, texture.Name + " (grey)") { Filter = texture.Filter };
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++) gray.SetPixel(x, y, ToGray(texture.GetPixel(x, y)));
        gray.Apply();
        copy.Texture = gray;
        copy.Version = texture.Version;
        return gray;
    }

    private sealed class GrayCopy
    {
        public Texture? Texture;
        public int Version;
    }
}
