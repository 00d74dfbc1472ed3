using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void ScreenAndWorldPointsConvertBothWays()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        var go = scene.CreateObject("camera");
        go.Transform.Position = new Vector2(1, 2);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 8;

        // 960 px show 16 units: 60 px per unit; the centre of the screen is the camera's position.
        Assert.Equal(new Vector2(1, 2), camera.ScreenToWorldPoint(new Vector2(270, 480)));
        Assert.Equal(new Vector2(2, 3), camera.ScreenToWorldPoint(new Vector2(330, 420)));
        Assert.Equal(new Vector2(330, 420), camera.WorldToScreenPoint(new Vector2(2, 3)));
        Assert.Equal(4.5f, camera.HalfWidth);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void RenderersDrawByLayerThenOrderThenTreeOrder()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        scene.CreateObject("camera").AddComponent<Camera>();
        ShapeRenderer Add(string name, int layer, int order)
        {
            var shape = scene.CreateObject(name).AddComponent<ShapeRenderer>();
            shape.SortingLayer = layer;
            shape.SortingOrder = order;
            shape.Color = new Color(layer, order / 10f, 0);
            return shape;
        }
        Add("top", 1, 0);
        Add("middle-late", 0, 5);
        Add("middle-early", 0, 5);
        Add("bottom", 0, -1);
        var recording = host.RecordDrawing();
        host.Step();
        var circles = recording.Calls.Where(c => c.Kind == "circle").Select(c => (c.Color.R, c.Color.G)).ToArray();
        Assert.Equal(new[] { (0f, -0.1f), (0f, 0.5f), (0f, 0.5f), (1f, 0f) }, circles);
    }
}
