using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Draws the live canvases in sort order, each after its layout pass: graphics in tree order with their groups'
/// alpha, masked subtrees clipped, lifted subtrees last. Nearly transparent subtrees are not drawn.
/// </summary>
internal sealed class UIDrawPass
{
    private readonly UITreeWalker _walker = new();

    public void Draw(IReadOnlyList<UICanvas> canvases, IRenderBackend backend)
    {
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.ForceUpdate();
            var visitor = new DrawVisitor(backend, backend.TargetSize.Y);
            _walker.Walk(canvas.RectTransform, ref visitor);
        }
    }

    private readonly struct DrawVisitor(IRenderBackend backend, float screenHeight) : IUITreeVisitor
    {
        public bool Visit(RectTransform node, in UINodeState state)
        {
            if (state.Alpha <= 0.001f) return false;
            var ui = new UIDrawContext(backend, state.Alpha, screenHeight);
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic graphic && graphic.Enabled && !graphic.IsDestroyed) graphic.Draw(ui);
            return true;
        }

        public bool VisitsLifted(bool receivesHits) => true;

        public void PushClip(Rect clip) => backend.PushClip(clip);

        public void PopClip() => backend.PopClip();
    }
}
