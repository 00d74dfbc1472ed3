using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Tests.Framework.Utils;

/// <summary>A headless host with one loaded scene and a canvas whose unit is one pixel.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1080, int height = 1920)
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

    public void Dispose() => Host.Dispose();
}
