using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// Draws every loaded scene through each of its cameras, in camera depth order, with renderers sorted. The live
/// cameras and the sorted renderers are kept between frames and found again only when the scenes'
/// <see cref="SceneManager.DrawOrderVersion"/> moved (something went live or not, a sorting value or the tree's order
/// changed), so a frame of a still scene walks no tree and sorts nothing.
/// </summary>
public sealed class WorldRenderPass
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<(Renderer Renderer, int Index)> _sorted = new();
    private SceneManager? _builtFor;
    private int _builtVersion;
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<(Renderer Renderer, int Index)> ByOrder = (a, b) =>
    {
        var c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
        if (c != 0) return c;
        c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    /// <summary>True when a live camera draws into a texture, whose picture the game may read after the frame.</summary>
    public bool HasTextureCamera(SceneManager scenes)
    {
        Refresh(scenes);
        for (var i = 0; i < _cameras.Count; i++)
            if (_cameras[i].TargetTexture != null) return true;
        return false;
    }

    /// <summary>Draws the world; returns false when no camera is live (the caller clears the view instead).</summary>
    public bool Draw(SceneManager scenes, IRenderBackend backend)
    {
        Refresh(scenes);
        if (_cameras.Count == 0) return false;
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            if (camera.TargetTexture != null) backend.BeginTarget(camera.TargetTexture);
            var rect = camera.PixelRect;
            backend.PushClip(rect);
            var context = new DrawContext(backend, camera);
            var mask = camera.CullingMask;
            // What lies under a renderer that hides the whole view is never seen: the first one (a background, most
            // often first in the order) starts the drawing.
            var first = -1;
            for (var i = 0; i < _sorted.Count && first < 0; i++)
            {
                var renderer = _sorted[i].Renderer;
                if ((mask & (1 << renderer.GameObject.Layer)) != 0 && renderer.HidesAllOf(context, rect)) first = i;
            }
            if (first < 0)
            {
                first = 0;
                if (camera.ClearBackground) backend.DrawRect(rect, camera.BackgroundColor);
            }
            for (var i = first; i < _sorted.Count; i++)
            {
                var renderer = _sorted[i].Renderer;
                if ((mask & (1 << renderer.GameObject.Layer)) != 0) renderer.Draw(context);
            }
            backend.PopClip();
            if (camera.TargetTexture != null) backend.EndTarget();
        }
        return true;
    }

    private void Refresh(SceneManager scenes)
    {
        if (_builtFor == scenes && _builtVersion == scenes.DrawOrderVersion) return;
        _builtFor = scenes;
        _builtVersion = scenes.DrawOrderVersion;

        _cameras.Clear();
        scenes.FindObjectsOfType(_cameras);
        for (var i = _cameras.Count - 1; i >= 0; i--)
            if (!_cameras[i].IsActiveAndEnabled) _cameras.RemoveAt(i);
        _cameras.Sort(ByDepth);

        _renderers.Clear();
        scenes.FindObjectsOfType(_renderers);
        _sorted.Clear();
        for (var i = 0; i < _renderers.Count; i++)
            if (_renderers[i].IsActiveAndEnabled) _sorted.Add((_renderers[i], i));
        _renderers.Clear();
        _sorted.Sort(ByOrder);
    }
}
