/*
 * Checks how the responsive camera picks its orthographic size from the screen's shape and keeps a
 * border of five points, and optionally an edge collider, around the visible area. Most tests
 * build a one-camera scene through Build, resize the screen or change the camera, step the host so
 * that the fit runs, and compare sizes and points. The visible half height equals the orthographic
 * size, and the half width is that size times width over height.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Cameras;

namespace Fruitfall.Tests.Framework.Cameras;

public class ResponsiveCameraTests
{
    /// <summary>
    /// Loads a scene with one camera and hands back the host with the two components under test.
    /// The caller owns the host and must dispose it. By the time it returns the first fit has been
    /// made, so tests may read sizes and points without a step.
    /// </summary>
    private static (HeadlessHost Host, Camera Camera, ResponsiveCamera Fit) Build(int width, int height, float size = 10f, bool edge = false,
        bool collider = false, Vector2 position = default)
    {
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Scenes.Register("Test", scene =>
        {
            var go = scene.CreateObject("Main Camera");
            go.Transform.Position = position;
            go.AddComponent<Camera>().OrthographicSize = size;
            go.AddComponent<ResponsiveCamera>().AutoAddCameraEdgeCollider = edge;
            if (collider) go.AddComponent<EdgeCollider>();
        });
        var loaded = host.Scenes.LoadScene("Test");
        return (host, loaded.FindObjectOfType<Camera>()!, loaded.FindObjectOfType<ResponsiveCamera>()!);
    }

    /// <summary>
    /// The size grows by 9:16 over the screen's own ratio when the screen is narrower than that.
    /// For 1080 by 2400 the ratio is 0.45, so 10 * 0.5625 / 0.45 gives 12.5. The 540 by 960 case
    /// shows that the shape counts and not the number of pixels.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 12.5f)] // narrower than 9:16: widened in proportion
    [InlineData(1080, 1920, 10f)] // exactly 9:16
    [InlineData(1440, 1920, 10f)] // wider: stays
    [InlineData(540, 960, 10f)]
    public void FirstFitWidensOnlyNarrowScreens(int width, int height, float expected)
    {
        var (host, camera, _) = Build(width, height);
        using (host)
        {
            Assert.Equal(expected, camera.OrthographicSize, 4);
        }
    }

    [Fact]
    public void ResizingBackToTheFirstShapeGivesTheFirstSizeAgain()
    {
        var (host, camera, fit) = Build(1080, 2400);
        using (host)
        {
            var sizes = new List<float>();
            foreach (var (w, h) in new[] { (1080, 1920), (1080, 2400), (1440, 1920), (1080, 2400), (1080, 2400) })
            {
                host.Screen.Resize(w, h);
                host.Step();
                sizes.Add(camera.OrthographicSize);
            }

            // Compared without tolerance: each fit must start from the base size of 10 and not
            // from the last result. Widening the fitted 12.5 again would give 15.625 and drift
            // further with each resize.
            Assert.Equal(new[] { 10f, 12.5f, 10f, 12.5f, 12.5f }, sizes);
            Assert.Equal(10f, fit.BaseSize);
        }
    }

    [Fact]
    public void ASizeSetFromOutsideBecomesTheNewBase()
    {
        var (host, camera, fit) = Build(1080, 2400);
        using (host)
        {
            // The camera no longer has the 12.5 that the last fit gave it, which marks 8 as a size
            // set by someone else. It becomes the base, and the narrow screen widens it to 8 *
            // 1.25 = 10.
            camera.OrthographicSize = 8f;
            host.Step();

            Assert.Equal(8f, fit.BaseSize);
            Assert.Equal(10f, camera.OrthographicSize, 4);
        }
    }

    [Fact]
    public void EdgePointsCloseAroundTheVisibleAreaAndFollowAResize()
    {
        // The points run from top left clockwise and end on the first one again, so that they form
        // a closed border. They are rounded before the comparison because the half width, 12.5 *
        // 0.45, is computed in floats.
        var (host, camera, fit) = Build(1080, 2400, edge: true);
        using (host)
        {
            // 12.5 units above and below the centre, 5.625 to each side.
            Assert.Equal(new[]
            {
                new Vector2(-5.625f, 12.5f), new Vector2(5.625f, 12.5f), new Vector2(5.625f, -12.5f),
                new Vector2(-5.625f, -12.5f), new Vector2(-5.625f, 12.5f),
            }, fit.EdgePoints.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));

            host.Screen.Resize(1440, 1920);
            host.Step();

            // The wider screen keeps the base size of 10, and 10 * 1440 / 1920 gives 7.5 to each
            // side.
            Assert.Equal(new Vector2(-7.5f, 10f), fit.EdgePoints[0]);
            Assert.Equal(fit.EdgePoints[0], fit.EdgePoints[4]);
            // Screen y grows downwards, so the largest screen coordinates are the bottom right
            // corner, which is the third point.
            Assert.Equal(camera.ScreenToWorldPoint(new Vector2(1440, 1920)), fit.EdgePoints[2]);
        }
    }

    [Fact]
    public void TheEdgeColliderIsLaidAlongTheScreenWhereverTheCameraStands()
    {
        // A camera away from the origin tells world points from local ones; at the origin both
        // would be equal and a mix-up would go unseen.
        var (host, camera, fit) = Build(1080, 2400, edge: true, collider: true, position: new Vector2(2, 3));
        using (host)
        {
            host.Step();
            var edge = fit.EdgeCollider!;
            Assert.NotNull(edge);
            // Points are the collider's own, so placed through the camera's transform they land on the visible border.
            Assert.Equal(5, edge.Points.Count);
            for (var i = 0; i < 5; i++) AssertNear(fit.EdgePoints[i], edge.Transform.TransformPoint(edge.Points[i]));
            // EdgePoints are in world space: -5.625 + 2 across and 12.5 + 3 up.
            AssertNear(new Vector2(-3.625f, 15.5f), fit.EdgePoints[0]);

            host.Screen.Resize(1440, 1920);
            host.Step();

            // The collider's own points leave out the camera's position, so this corner is (-7.5,
            // 10) although it lies at (-5.5, 13) in the world.
            AssertNear(new Vector2(-7.5f, 10f), edge.Points[0]);
            AssertNear(camera.ScreenToWorldPoint(new Vector2(1440, 1920)), edge.Transform.TransformPoint(edge.Points[2]));
        }
    }

    [Fact]
    public void AFruitDroppedOnScreenStaysOnScreen()
    {
        var (host, _, fit) = Build(1080, 2400, edge: true, collider: true);
        using (host)
        {
            var fruit = new Fruitfall.Engine.Scenes.GameObject("Fruit");
            var body = fruit.AddComponent<RigidBody>();
            fruit.AddComponent<CircleCollider>().Radius = 0.5f;
            // The sideways push drives the fruit towards the right border while it falls, so that
            // both a side and the floor are put to the test.
            body.LinearVelocity = new Vector2(4, 0);
            host.Scenes.ActiveScene!.Add(fruit);

            host.Step(400);

            // At rest the centre lies one radius above the lower border, at -12, with 0.05 allowed
            // either way for the physics.
            Assert.InRange(body.Position.Y, -12.5f + 0.45f, -12.5f + 0.55f);
            Assert.InRange(body.Position.X, -5.625f + 0.45f, 5.625f - 0.45f);
            Assert.NotNull(fit.EdgeCollider);
        }
    }

    [Fact]
    public void KeepingTheBorderWithoutAnEdgeColliderSaysWhatToAddOnce()
    {
        var sink = new RecordingLogSink();
        var (host, _, fit) = Build(1080, 2400, edge: true);
        // The sink joins after the scene has loaded, so the single warning counted below comes
        // from the resize, the step or the setter.
        host.Log.Use(sink);
        using (host)
        {
            host.Screen.Resize(1080, 1920);
            host.Step();
            fit.AutoAddCameraEdgeCollider = true;

            Assert.Null(fit.EdgeCollider);
            Assert.Single(sink.Messages(LogSeverity.Warning), m => m.Contains("Main Camera") && m.Contains("add an EdgeCollider"));
            // Without a collider the points still follow the screen: at 9:16 the size is 10 and
            // the half width 10 * 0.5625 = 5.625.
            AssertNear(new Vector2(-5.625f, 10f), fit.EdgePoints[0]);
        }
    }

    /// <summary>
    /// Three decimals leave room for the float error that transforming points adds.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void WithoutACameraItSaysWhatToAddAndStaysOff()
    {
        var sink = new RecordingLogSink();
        // Here the sink is given to the constructor, so that an error logged while the scene loads
        // is caught too.
        using var host = new HeadlessHost(logSink: sink);
        host.Scenes.Register("Test", scene => scene.CreateObject("Lonely").AddComponent<ResponsiveCamera>());
        var fit = host.Scenes.LoadScene("Test").FindObjectOfType<ResponsiveCamera>()!;
        host.Step();

        Assert.False(fit.Enabled);
        Assert.Contains(sink.Messages(LogSeverity.Error), m => m.Contains("Lonely") && m.Contains("add a Camera"));
    }
}
