using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Testing;

/// <summary>A headless host with one canvas loaded whose unit is one pixel.</summary>
public sealed class UITestBed : IDisposable
{
    public UITestBed(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Host.Scenes.Register("UI", _ => { });
        Scene = Host.Scenes.LoadScene("UI");
        Canvas = UINode.CreateCanvas(Scene);
        Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public UICanvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public UIEventSystem Events => UIEventSystem.Of(Host);

    /// <summary>
    /// A node built off the scene, so its components can be set up before they wake, then placed under the canvas.
    /// </summary>
    public RectTransform Add(string name, Action<GameObject> build, RectTransform? parent = null)
    {
        var node = UINode.Create(name);
        build(node.GameObject);
        node.SetParent(parent ?? Root, worldPositionStays: false);
        return node;
    }

    /// <summary>A node with a raycast image and a click counter, placed by its centre in canvas units (y up).</summary>
    public (RectTransform Node, Button Button) AddButton(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var node = UINode.Create(name, parent).Place(Vector2.Zero, center, size, new Vector2(0.5f, 0.5f));
        node.GameObject.AddComponent<Image>();
        var button = node.GameObject.AddComponent<Button>();
        return (node, button);
    }

    /// <summary>Screen pixels (y down) of a canvas point (y up).</summary>
    public Vector2 ToScreen(Vector2 canvas) => Canvas.CanvasToScreen(canvas);

    public void Tap(Vector2 screen)
    {
        Host.Input.InjectPointerDown(screen);
        Host.Input.InjectPointerUp(screen);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Host.Input.InjectPointerDown(from);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.InjectPointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.Input.InjectPointerUp(to);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
