/*
 * Draws four stock characters with the window renderer, each in its own animation and colours, and
 * checks that they cover enough of the picture. The scene is built and drawn inside the display's
 * Run call, and only the number of drawn samples comes back for the assertion. The screenshot is
 * saved as well, and its path goes to the test output so that a person can look at it.
 */
using System.Numerics;
using Fruitfall.Engine.Animation;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.Animation;

[Collection(Screenshots.Collection)]
public sealed class CharacterScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void CharactersDrawInTheirPoses()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("characters.png");
        // The camera clears to this colour and the count below compares with it, so both must use
        // the same value.
        var background = Color.FromHex("#BFE3F2");
        var lit = display.Run(() =>
        {
            using var host = new WindowHost();
            var poses = new (string Animation, float At, CharacterLook Look, Vector2 Place)[]
            {
                (StockCharacterAnimations.Idle, 0.8f, CharacterLook.Default, new Vector2(-1.3f, 1.2f)),
                (StockCharacterAnimations.Happy, 0.35f, new CharacterLook(Color.FromHex("#7ED957"), Color.FromHex("#E8FFD9"), Color.FromHex("#FFB3C1")), new Vector2(1.3f, 1.2f)),
                (StockCharacterAnimations.Sad, 0.7f, new CharacterLook(Color.FromHex("#6FA8FF"), Color.FromHex("#DCEBFF"), Color.FromHex("#9C7BFF")) { HasEars = false }, new Vector2(-1.3f, -2.3f)),
                (StockCharacterAnimations.Attack, 0.2f, new CharacterLook(Color.FromHex("#FF6B6B"), Color.FromHex("#FFE0E0"), Color.FromHex("#FFD93D")), new Vector2(1.3f, -2.3f)),
            };
            host.Scenes.Register("Stage", scene =>
            {
                var camera = scene.CreateObject("Camera").AddComponent<Camera>();
                camera.BackgroundColor = background;
                foreach (var (animation, at, look, place) in poses)
                {
                    var character = SimpleCharacter.Build(animation, look with { Size = 1.8f });
                    character.Transform.Position = place;
                    scene.Add(character);
                    var animator = character.GetComponent<CharacterAnimator>()!;
                    animator.Play(animation, loop: true);
                    // Moves the loop to the chosen moment; the zero time scale then freezes it, so
                    // the frames run below do not change the pose.
                    animator.Advance(at);
                    animator.TimeScale = 0f;
                }
            });
            host.Scenes.LoadScene("Stage");
            host.RunFrame(1.0 / 60.0);
            // Requested between two frames, so that the scene has already run once when the
            // picture is taken.
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60.0);
            var frame = host.ReadLastFrame()!;
            var count = 0;
            for (var y = 0; y < frame.Height; y += 2)
                for (var x = 0; x < frame.Width; x += 2)
                {
                    var c = frame.GetPixel(x, y);
                    // The differences of the three channels are summed, and a total up to 0.1
                    // still counts as background, so slight rounding is not taken for a character.
                    if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 0.1f) count++;
                }
            return count;
        });
        output.WriteLine("Screenshot: " + path + " (" + lit + " drawn samples)");
        // Samples lie two pixels apart both ways, so each stands for four pixels: 8000 samples are
        // about 32,000 pixels.
        Assert.True(lit > 8000, "Four characters should cover a good part of the view.");
    }
}
