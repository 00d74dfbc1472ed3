using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>What the walk carries down a canvas tree: the groups' alpha and raycast blocking, and the mask clip.</summary>
internal readonly record struct UINodeState(float Alpha, bool BlocksRaycasts, Rect Clip, bool HasClip);

/// <summary>What drawing and hit testing do at each node the walk reaches.</summary>
internal interface IUITreeVisitor
{
    /// <summary>Called at a node after its canvas group applied; false skips the node and everything below it.</summary>
    bool Visit(RectTransform node, in UINodeState state);

    /// <summary>Whether a lifted subtree is visited (hit testing skips those that take no touches).</summary>
    bool VisitsLifted(bool receivesHits);

    /// <summary>A mask starts clipping what follows (screen pixels, y down).</summary>
    void PushClip(Rect clip);

    void PopClip();
}

/// <summary>
/// The one walk over a canvas tree that drawing and hit testing share, so the two always agree on what is there:
/// inactive nodes are skipped, canvas groups combine their alpha and raycast blocking down the tree, a
/// <see cref="RectMask"/> clips its subtree, and a <see cref="SortingOverride"/> lifts its subtree out of the
/// tree order to be visited after the rest of the canvas, lowest order first. Each user keeps its own walker, so
/// a walk may start while another one is running.
/// </summary>
internal sealed class UITreeWalker
{
    private readonly List<Lifted> _lifted = new();

    public void Walk<TVisitor>(RectTransform root, ref TVisitor visitor) where TVisitor : struct, IUITreeVisitor
    {
        _lifted.Clear();
        WalkNode(root, new UINodeState(1f, true, default, false), isRoot: true, ref visitor);
        while (_lifted.Count > 0)
        {
            var index = LowestLifted();
            var lifted = _lifted[index];
            _lifted.RemoveAt(index);
            if (!visitor.VisitsLifted(lifted.ReceivesHits)) continue;
            var state = lifted.State;
            if (state.HasClip) visitor.PushClip(state.Clip);
            WalkNode(lifted.Node, state, isRoot: true, ref visitor);
            if (state.HasClip) visitor.PopClip();
        }
    }

    private void WalkNode<TVisitor>(RectTransform node, UINodeState state, bool isRoot, ref TVisitor visitor) where TVisitor : struct, IUITreeVisitor
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!isRoot)
        {
            var lift = FindEnabled<SortingOverride>(go);
            if (lift != null)
            {
                // Lifted with the state of its parent: its own group applies when the lifted subtree is walked.
                _lifted.Add(new Lifted(node, lift.Order, state, lift.ReceivesHits));
                return;
            }
        }
        var group = FindEnabled<CanvasGroup>(go);
        if (group != null)
        {
            state = group.IgnoreParentGroups
                ? state with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                : state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
        }
        if (!visitor.Visit(node, state)) return;

        var masked = FindEnabled<RectMask>(go) != null;
        if (masked)
        {
            var rect = node.ScreenRect;
            var clip = state.HasClip ? state.Clip.Intersect(rect) : rect;
            if (clip.Width <= 0 || clip.Height <= 0) return;
            state = state with { Clip = clip, HasClip = true };
            visitor.PushClip(clip);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) WalkNode(child, state, isRoot: false, ref visitor);
        if (masked) visitor.PopClip();
    }

    private int LowestLifted()
    {
        var best = 0;
        for (var i = 1; i < _lifted.Count; i++)
            if (_lifted[i].Order < _lifted[best].Order) best = i;
        return best;
    }

    internal static T? FindEnabled<T>(GameObject go) where T : Component
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && match.Enabled && !match.IsDestroyed) return match;
        return null;
    }

    private readonly record struct Lifted(RectTransform Node, int Order, UINodeState State, bool ReceivesHits);
}
