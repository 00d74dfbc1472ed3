/*
 * Checks how colour shifts and picture effects change what an image draws, by reading the draw
 * calls recorded for one stepped frame. Most tests place a single picture in a test bed, so the
 * number of calls matters as much as their colours: a halo or a fading grey copy adds calls, a
 * plain tint change does not. The last test needs no bed, as it only reads back what the setters
 * keep.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class EffectDrawingTests
{
    /// <summary>
    /// Hue is counted in whole turns, so a third takes red to green, and it wraps round. Saturation
    /// and value are added and the alpha is kept. In the last row the value 0.8 + 0.5 stops at 1,
    /// which scales every channel by 1 / 0.8 = 1.25: 0.2, 0.4, 0.8 become 0.25, 0.5, 1.
    /// </summary>
    public static TheoryData<Color, float, float, float, Color> ShiftCases => new()
    {
        // tint, hue, saturation, value -> drawn tint
        { Color.Red, 1f / 3f, 0f, 0f, Color.Green },
        { Color.Red, -1f / 3f, 0f, 0f, Color.Blue },
        { Color.Red, 0.5f, 0f, 0f, new Color(0, 1, 1) },
        { Color.Red, 0f, -0.5f, 0f, new Color(1, 0.5f, 0.5f) },
        { Color.Red, 0f, 0f, -0.5f, new Color(0.5f, 0, 0) },
        { Color.White, 0.25f, 0f, 0f, Color.White }, // no colour to turn
        { new Color(0.2f, 0.4f, 0.8f, 0.5f), 0f, 0f, 0f, new Color(0.2f, 0.4f, 0.8f, 0.5f) },
        { new Color(0.2f, 0.4f, 0.8f, 0.5f), 1f, 0f, 0f, new Color(0.2f, 0.4f, 0.8f, 0.5f) }, // a whole turn
        { new Color(0.2f, 0.4f, 0.8f, 0.5f), 0f, 0f, 0.5f, new Color(0.25f, 0.5f, 1f, 0.5f) }, // value stops at 1
    };

    [Theory]
    [MemberData(nameof(ShiftCases))]
    public void AColourShiftTurnsTheTintsHueAndMovesSaturationAndValue(Color tint, float hue, float saturation, float value, Color expected)
    {
        using var bed = new UITestBed(400, 400);
        var recording = bed.Host.RecordDrawing();
        var panel = Panel(bed, tint);
        var shift = panel.GameObject.AddComponent<ColorShift>();
        shift.Hue = hue;
        shift.Saturation = saturation;
        shift.Value = value;

        bed.Host.Step();

        AssertColor(expected, recording.Calls.Single().Color);
    }

    /// <summary>
    /// Full grey turns pure red into 0.299, and the factor blends towards it: at 0.5 it is 1 - 0.5
    /// × 0.701 = 0.6495. A soft blur at full factor thins the body to 0.65 and adds a halo; at
    /// factor 0 it changes nothing.
    /// </summary>
    [Theory]
    // effect mode, factor, blur mode, blur factor -> drawn red, alpha; halo drawn
    [InlineData(EffectMode.None, 1f, BlurMode.None, 1f, 1f, 1f, false)]
    [InlineData(EffectMode.Grayscale, 1f, BlurMode.None, 1f, 0.299f, 1f, false)]
    [InlineData(EffectMode.Grayscale, 0.5f, BlurMode.None, 1f, 0.6495f, 1f, false)]
    [InlineData(EffectMode.Grayscale, 0f, BlurMode.None, 1f, 1f, 1f, false)]
    [InlineData(EffectMode.None, 1f, BlurMode.Soft, 1f, 1f, 0.65f, true)]
    [InlineData(EffectMode.None, 1f, BlurMode.Soft, 0f, 1f, 1f, false)]
    public void APictureEffectGreysAndSoftensAPanel(EffectMode mode, float factor, BlurMode blur, float blurFactor, float red, float alpha, bool halo)
    {
        using var bed = new UITestBed(400, 400);
        var recording = bed.Host.RecordDrawing();
        var panel = Panel(bed, Color.Red);
        var effect = panel.GameObject.AddComponent<PictureEffect>();
        effect.EffectMode = mode;
        effect.EffectFactor = factor;
        effect.BlurMode = blur;
        effect.BlurFactor = blurFactor;

        bed.Host.Step();

        var body = recording.Calls[^1];
        Assert.Equal(red, body.Color.R, 3);
        Assert.Equal(alpha, body.Color.A, 3);
        // A halo is four layers plus the body, which is drawn last and so lies on top. Without one
        // there is a single call and the loop below has nothing to compare.
        Assert.Equal(halo ? 5 : 1, recording.Calls.Count);
        for (var i = 0; i < recording.Calls.Count - 1; i++)
        {
            // The halo's layers lie behind the body, widest first, each reaching past the next on every side.
            var layer = recording.Calls[i];
            var inner = recording.Calls[i + 1];
            Assert.True(layer.Rect.Width > inner.Rect.Width && layer.Rect.Height > inner.Rect.Height);
            Assert.Equal(body.Rect.Center, layer.Rect.Center);
            Assert.True(layer.Color.A < body.Color.A);
        }
    }

    /// <summary>
    /// A textured picture is not greyed by its tint but by a grey copy of its texture, drawn over
    /// it with the factor as alpha. At either end only one of the two is drawn, so a finished fade
    /// costs no second call.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "Fruit" })]
    [InlineData(0.4f, new[] { "Fruit", "Fruit (grey)" })]
    [InlineData(1f, new[] { "Fruit (grey)" })]
    public void APictureFadesIntoItsGreyCopy(float factor, string[] drawn)
    {
        using var bed = new UITestBed(400, 400);
        var recording = bed.Host.RecordDrawing();
        var texture = new Texture(4, 4, "Fruit");
        var image = UINode.Create("Picture", bed.Root).GameObject.AddComponent<Image>();
        image.Texture = texture;
        var effect = image.GameObject.AddComponent<PictureEffect>();
        effect.EffectMode = EffectMode.Grayscale;
        effect.EffectFactor = factor;

        bed.Host.Step();

        // For a picture the recorded text is the name of its texture, which tells the original
        // from its grey copy.
        Assert.Equal(drawn, recording.Calls.Select(c => c.Text).ToArray());
        if (drawn.Length == 2) Assert.Equal(factor, recording.Calls[1].Color.A, 3);
    }

    [Fact]
    public void DisabledEffectsDrawNothingDifferent()
    {
        using var bed = new UITestBed(400, 400);
        var recording = bed.Host.RecordDrawing();
        var panel = Panel(bed, Color.Red);
        var effect = panel.GameObject.AddComponent<PictureEffect>();
        effect.EffectMode = EffectMode.Grayscale;
        // Both effects are set to values that would show, grey and a half turn of hue, so an
        // unchanged red proves that Enabled is respected.
        effect.Enabled = false;
        panel.GameObject.AddComponent<ColorShift>().Hue = 0.5f;
        panel.GameObject.GetComponent<ColorShift>()!.Enabled = false;

        bed.Host.Step();

        Assert.Equal(Color.Red, recording.Calls.Single().Color);
    }

    [Fact]
    public void FactorsStayBetweenZeroAndOne()
    {
        // NaN needs a rule of its own, since it fails every comparison and would slip through an
        // ordinary clamp; it becomes 0.
        var effect = new PictureEffect { EffectFactor = 3f, BlurFactor = float.NaN };
        Assert.Equal(1f, effect.EffectFactor);
        Assert.Equal(0f, effect.BlurFactor);
    }

    private static RectTransform Panel(UITestBed bed, Color color)
    {
        // A 100 by 100 panel in the middle of the 400 by 400 bed leaves 150 on each side, room for
        // a halo to spread.
        var node = UINode.Create("Panel", bed.Root).Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        node.GameObject.AddComponent<Image>().Color = color;
        return node;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Compared by channel to three decimals, because turning a hue by a third and converting
        // back leaves small rounding errors.
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
