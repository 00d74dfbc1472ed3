/*
 * Checks the camera's conversion between pixels and units, the choice of the main camera, and what
 * is drawn in which order. The drawing tests build a small scene, start a recording on the host,
 * step a frame and read the kinds and colours of the recorded calls. Colours serve as labels
 * there, telling which renderer made a call. The host needs a loaded scene first, so each test
 * registers and loads an empty one.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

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
        // 60 px right of the centre and 60 px above it, as screen y grows downwards while world y
        // grows upwards: one unit each way from (1, 2).
        Assert.Equal(new Vector2(2, 3), camera.ScreenToWorldPoint(new Vector2(330, 420)));
        Assert.Equal(new Vector2(330, 420), camera.WorldToScreenPoint(new Vector2(2, 3)));
        // Half the height times the aspect ratio: 8 * 540 / 960 = 4.5.
        Assert.Equal(4.5f, camera.HalfWidth);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void TheMainCameraFollowsTagsCamerasGoingOffAndOnAndDestroyedOnes()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        var first = scene.CreateObject("first").AddComponent<Camera>();
        var second = scene.CreateObject("second").AddComponent<Camera>();
        // With no camera tagged, the first one in the scene is the main one.
        Assert.Same(first, Camera.Main);
        second.GameObject.Tag = "MainCamera";
        Assert.Same(second, Camera.Main);
        // A tagged camera counts only while it is enabled and its object active; otherwise the
        // choice falls back to the untagged one.
        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        second.Enabled = true;
        Assert.Same(second, Camera.Main);
        second.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);
        second.GameObject.SetActive(true);
        // Both tags change with no frame in between, and the next read must already reflect them.
        second.GameObject.Tag = "Untagged";
        first.GameObject.Tag = "MainCamera";
        Assert.Same(first, Camera.Main);
        // Destroyed at once, so no step is needed before the remaining camera takes over, though
        // it has no tag.
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, Camera.Main);
        var third = scene.CreateObject("third");
        // The tag is set before the camera exists, so adding the component must also renew the
        // choice.
        third.Tag = "MainCamera";
        var camera = third.AddComponent<Camera>();
        Assert.Same(camera, Camera.Main);
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent tint", false)]
    [InlineData("translucent pixel", false)]
    [InlineData("rotated", false)]
    [InlineData("short of the view", false)]
    public void WhatAnOpaqueSpriteOverTheWholeViewHidesIsNotDrawn(string cover, bool hides)
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        var camera = scene.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 8;
        var under = scene.CreateObject("under").AddComponent<ShapeRenderer>();
        under.SortingOrder = -1;
        var texture = new Texture(9, 16, "picture");
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 9; x++) texture.SetPixel(x, y, cover == "translucent pixel" && x == 4 && y == 7 ? new Color(1, 1, 1, 0.5f) : Color.White);
        texture.Apply();
        // 16 units high, 9 wide: the whole view of a 540x960 screen at this size (one unit a pixel of the picture).
        var picture = scene.CreateObject("picture").AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(texture, pixelsPerUnit: 1f);
        // Each remaining case breaks one condition: an alpha just below 1, corners uncovered by a
        // turn, or a strip half a unit wide left open at the view's left edge.
        if (cover == "translucent tint") picture.Color = new Color(1, 1, 1, 0.99f);
        if (cover == "rotated") picture.Transform.Rotation = 10f;
        if (cover == "short of the view") picture.Transform.Position = new Vector2(0.5f, 0);
        var over = scene.CreateObject("over").AddComponent<ShapeRenderer>();
        over.SortingOrder = 1;
        var recording = host.RecordDrawing();
        host.Step();
        var kinds = recording.Calls.Select(c => c.Kind).ToList();
        // When the picture hides everything, the leading rect and the circle of "under" are both
        // left out. The circle of "over" is drawn in every case, since it sorts above the picture.
        Assert.Equal(hides ? ["texture", "circle"] : ["rect", "circle", "texture", "circle"], kinds);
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
            // Red carries the layer and green a tenth of the order, so a recorded colour tells
            // where its shape was sorted: order 5 reads as 0.5.
            shape.Color = new Color(layer, order / 10f, 0);
            return shape;
        }
        // Added with the highest layer first, so that creation order alone would give the wrong
        // result.
        Add("top", 1, 0);
        Add("middle-late", 0, 5);
        Add("middle-early", 0, 5);
        Add("bottom", 0, -1);
        var recording = host.RecordDrawing();
        host.Step();
        var circles = recording.Calls.Where(c => c.Kind == "circle").Select(c => (c.Color.R, c.Color.G)).ToArray();
        Assert.Equal(new[] { (0f, -0.1f), (0f, 0.5f), (0f, 0.5f), (1f, 0f) }, circles);
    }

    [Fact]
    public void TheKeptDrawListFollowsEveryChangeAndAStillSceneKeepsIt()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        scene.CreateObject("camera").AddComponent<Camera>();
        var parent = scene.CreateObject("parent");
        ShapeRenderer Add(string name, float red, GameObject? under = null)
        {
            var go = new GameObject(name, under?.Transform);
            // An object made with a parent joins the scene through it; one without has to be added
            // as a root.
            if (under == null) scene.Add(go);
            var shape = go.AddComponent<ShapeRenderer>();
            shape.Color = new Color(red, 0, 0);
            return shape;
        }
        var a = Add("a", 0.1f, parent);
        var b = Add("b", 0.2f, parent);
        var c = Add("c", 0.3f);
        var recording = host.RecordDrawing();
        float[] Drawn()
        {
            host.Step();
            // Reads the circles of the frame just stepped, and rounds the red so that it compares
            // equal to the literals.
            return recording.Calls.Where(call => call.Kind == "circle").Select(call => MathF.Round(call.Color.R, 2)).ToArray();
        }

        Assert.Equal([0.1f, 0.2f, 0.3f], Drawn());
        var still = host.Scenes.DrawOrderVersion;
        Drawn();
        // A frame in which nothing changed must leave the version alone, which is how the kept
        // list shows that it was not rebuilt.
        Assert.Equal(still, host.Scenes.DrawOrderVersion);

        b.SortingOrder = -1;
        Assert.Equal([0.2f, 0.1f, 0.3f], Drawn());
        // The order goes back to 0 first, so that b now leads through its place among its siblings
        // alone.
        b.SortingOrder = 0;
        b.Transform.SetAsFirstSibling();
        Assert.Equal([0.2f, 0.1f, 0.3f], Drawn());
        c.Transform.SetParent(parent.Transform);
        // Once moved under the parent and to its front, c comes before b and a, giving 0.3, 0.2,
        // 0.1.
        c.Transform.SetSiblingIndex(0);
        Assert.Equal([0.3f, 0.2f, 0.1f], Drawn());
        // Switching off the parent removes all three, as each now lies beneath it.
        parent.SetActive(false);
        Assert.Empty(Drawn());
        parent.SetActive(true);
        a.Enabled = false;
        Assert.Equal([0.3f, 0.2f], Drawn());
        // Gone at the end of the frame it was destroyed in.
        GameObject.Destroy(c.GameObject);
        host.Step();
        var d = Add("d", 0.4f);
        // With a disabled and c destroyed, only b is left under the parent, and the new root d
        // follows it.
        Assert.Equal([0.2f, 0.4f], Drawn());
        // A second renderer on the same object gets its own entry, drawn after the first.
        d.GameObject.AddComponent<ShapeRenderer>().Color = new Color(0.5f, 0, 0);
        Assert.Equal([0.2f, 0.4f, 0.5f], Drawn());
    }
}
