/*
 * Fills a given scene with the title picture: a camera with a gradient backdrop, two lines of text
 * and three fruits. Build creates everything in one pass and keeps no references; AddFruit makes
 * each fruit from a body and a child highlight. Nothing checks for earlier content, so building
 * twice on one scene adds a second set.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall;

/// <summary>The first scene for now: the game's name over a soft gradient with a few fruits.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        camera.AddComponent<GradientBackdrop>();

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector2(0, 3.2f);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "Fruitfall";
        text.Size = 2.2f;
        text.Color = Color.White;
        text.Shadow = new Color(0.35f, 0.1f, 0.2f, 0.6f);
        text.SortingOrder = 10;

        var tagline = scene.CreateObject("Tagline");
        tagline.Transform.Position = new Vector2(0, 1.4f);
        var taglineText = tagline.AddComponent<TextRenderer>();
        taglineText.Text = "drop, merge, grow";
        taglineText.Size = 0.7f;
        taglineText.Color = new Color(1f, 0.95f, 0.85f);
        taglineText.SortingOrder = 10;

        // Half a diameter either side of x gives spans of -3.4 to -1.8, -0.9 to 1.3 and 2.25 to
        // 3.55, so the fruits do not overlap; check this when moving or resizing one.
        AddFruit(scene, new Vector2(-2.6f, -3.2f), 1.6f, Color.FromHex("#E84A5F"));
        AddFruit(scene, new Vector2(0.2f, -3.8f), 2.2f, Color.FromHex("#F9A03F"));
        AddFruit(scene, new Vector2(2.9f, -3.0f), 1.3f, Color.FromHex("#7BC950"));
    }

    private static void AddFruit(Scene scene, Vector2 position, float diameter, Color color)
    {
        var fruit = scene.CreateObject("Fruit");
        fruit.Transform.Position = position;
        var body = fruit.AddComponent<ShapeRenderer>();
        body.Size = new Vector2(diameter);
        body.Color = color;
        var shine = new GameObject("Shine", fruit.Transform);
        // Offset and size are fractions of the diameter, so the highlight scales with the fruit:
        // at 2.2 it sits at (-0.396, 0.44) and is 0.616 across.
        shine.Transform.LocalPosition = new Vector2(-diameter * 0.18f, diameter * 0.2f);
        var shineShape = shine.AddComponent<ShapeRenderer>();
        shineShape.Size = new Vector2(diameter * 0.28f);
        shineShape.Color = new Color(1, 1, 1, 0.45f);
        shineShape.SortingOrder = 1;
    }
}
