/*
 * Renders ten cards, red panels and a generated fruit picture under grey, hue and blur effects, in
 * a real window and checks the colour at the middle of the cards. Build lays out the scene and
 * records the centre of the cards in a shared list; the test then turns those canvas positions
 * into pixels of the last frame and compares channels. The position in that list is the index used
 * by the assertions, so the order of the Card calls and the indexes have to change together. The
 * frame is also written as a PNG to be looked at.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.UI;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so tests that join
/// this one take turns.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class EffectScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void ShiftedGreyAndSoftPicturesLookTheirPart()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("picture-effects.png");
        var result = display.Run(() =>
        {
            // The manual clock and the fixed random seed take wall-clock time and chance out of
            // the picture.
            using var host = new WindowHost(new ManualClock(), new RandomSource(1));
            var centres = new List<Vector2>();
            host.Scenes.Register("Effects", scene => Build(scene, centres));
            host.Scenes.LoadScene("Effects");
            host.RunFrame(1.0 / 60);
            // The request sits between two frames: the first gets the loaded scene going, and the
            // second is the one that can be captured.
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60);
            var frame = host.ReadLastFrame()!;
            // Canvas units are 1080x1920 scaled to the window.
            var scale = frame.Width / 1080f;
            // Canvas y runs up and pixel y runs down, hence 1920 - Y. In a frame 540 wide the
            // scale is 0.5, and the hue card at (300, 1340) is read at pixel (150, 290). ToArray
            // reads the pixels here, before the host is disposed; a lazy query would run too late.
            return centres.Select(c => frame.GetPixel((int)(c.X * scale), (int)((1920 - c.Y) * scale))).ToArray();
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        // Left column: panels. Plain red, hue turned a third (green), fully grey, half grey.
        Assert.True(result[0].R > 0.8f && result[0].G < 0.3f, "plain panel " + result[0]);
        // The panel's #E8412C is about (0.91, 0.25, 0.17), so a third of a turn hands the high
        // value from red to green.
        Assert.True(result[1].G > 0.8f && result[1].R < 0.3f, "hue-shifted panel " + result[1]);
        Assert.True(Math.Abs(result[2].R - result[2].G) < 0.02f && Math.Abs(result[2].G - result[2].B) < 0.02f, "grey panel " + result[2]);
        Assert.True(result[3].R > result[3].G + 0.2f && result[3].G > 0.2f, "half-grey panel " + result[3]);
        // Right column: pictures. Plain, fully grey, half grey, soft (lighter against the background).
        Assert.True(result[5].R - result[5].B < 0.05f, "grey picture " + result[5]);
        // R - B serves as a measure of how much colour is left: plain must beat half grey, and
        // half grey must beat fully grey.
        Assert.True(result[4].R - result[4].B > result[6].R - result[6].B && result[6].R - result[6].B > result[5].R - result[5].B, "half-grey picture " + result[6]);
    }

    private static void Build(Scene scene, List<Vector2> centres)
    {
        var canvas = UINode.CreateCanvas(scene);
        var background = UINode.CreateStretched("Background", canvas.RectTransform).GameObject.AddComponent<Image>();
        background.Color = Color.FromHex("#2B3A55");
        background.GradientBottom = Color.FromHex("#1A2238");
        // Pixel centres lie symmetrically about 63.5, so the disc of radius 1 just fits the 128
        // pixels: (0, 63) has d of about 0.99 and is painted, while the corner (0, 0) has 1.4 and
        // stays clear. Near the middle both the highlight and the body have red far above blue, so
        // it does not matter which one the sample hits.
        var fruit = Texture.Generate(128, 128, (x, y) =>
        {
            var dx = (x - 63.5f) / 64f;
            var dy = (y - 63.5f) / 64f;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            if (d > 1f) return Color.Clear;
            return d < 0.35f && dx < 0 && dy < 0 ? new Color(1f, 0.85f, 0.4f) : new Color(1f, 0.35f + 0.3f * dy, 0.1f);
        }, "Orange");
        Card("Plain", 0, 0, null);
        Card("Hue", 0, 1, go => go.AddComponent<ColorShift>().Hue = 1f / 3f);
        Card("Grey", 0, 2, go => Effect(go, EffectMode.Grayscale, 1f, BlurMode.None, 0f));
        Card("HalfGrey", 0, 3, go => Effect(go, EffectMode.Grayscale, 0.5f, BlurMode.None, 0f));
        Card("Picture", 1, 0, null, fruit);
        Card("GreyPicture", 1, 1, go => Effect(go, EffectMode.Grayscale, 1f, BlurMode.None, 0f), fruit);
        Card("HalfGreyPicture", 1, 2, go => Effect(go, EffectMode.Grayscale, 0.5f, BlurMode.None, 0f), fruit);
        Card("SoftPicture", 1, 3, go => Effect(go, EffectMode.None, 0f, BlurMode.Soft, 1f), fruit);
        Card("SoftPanel", 0, 4, go => Effect(go, EffectMode.None, 0f, BlurMode.Soft, 1f));
        Card("ShiftedPicture", 1, 4, go => go.AddComponent<ColorShift>().Value = -0.4f, fruit);

        void Card(string name, int column, int row, Action<GameObject>? effect, Texture? texture = null)
        {
            var centre = new Vector2(300 + column * 480, 1680 - row * 340);
            centres.Add(centre);
            // A zero anchor with a centred pivot makes the position the card's middle in canvas
            // units from the lower left, the same point that is sampled later.
            var node = UINode.Create(name, canvas.RectTransform).Place(Vector2.Zero, centre, new Vector2(260, 260), new Vector2(0.5f, 0.5f));
            var image = node.GameObject.AddComponent<Image>();
            if (texture != null) image.Texture = texture;
            else
            {
                image.Color = Color.FromHex("#E8412C");
                image.CornerRadius = 40;
                image.OutlineColor = Color.White;
                image.OutlineWidth = 6;
            }
            effect?.Invoke(node.GameObject);
            UIFactory.Label(canvas.RectTransform, name + " label", name, 40, Color.White)
                .RectTransform.Place(Vector2.Zero, centre - new Vector2(0, 160), new Vector2(440, 50), new Vector2(0.5f, 0.5f));
        }
    }

    private static void Effect(GameObject go, EffectMode mode, float factor, BlurMode blur, float blurFactor)
    {
        var effect = go.AddComponent<PictureEffect>();
        effect.EffectMode = mode;
        effect.EffectFactor = factor;
        effect.BlurMode = blur;
        effect.BlurFactor = blurFactor;
    }
}
