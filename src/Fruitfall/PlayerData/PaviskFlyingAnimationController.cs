using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData;

/// <summary>
/// Flies reward icons from a start rectangle to a flying-animation view. For now the icons are not drawn: the
/// flight is its length of real time, so that whoever waits for it waits as long as the real flight will take.
/// </summary>
public class PaviskFlyingAnimationController
{
    private readonly IScreenManager _screenManager;
    private readonly GameHost _host;

    public PaviskFlyingAnimationController(IScreenManager screenManager, GameHost host)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>
    /// Flies between <paramref name="minCount"/> and <paramref name="maxCount"/> icons from <paramref name="startRect"/>
    /// to <paramref name="target"/>, or, with none, to the <see cref="PaviskFlyingAnimationView.TargetFlyingAnimation"/>
    /// of the first <typeparamref name="TView"/> under the root canvas. Ends when the last icon has landed.
    /// </summary>
    public virtual async Task PlayAnimation<TView>(RectTransform startRect, int minCount, int maxCount, float flightTime, Transform? target = null)
        where TView : PaviskFlyingAnimationView
    {
        ArgumentNullException.ThrowIfNull(startRect);
        target ??= FindView<TView>()?.TargetFlyingAnimation;
        if (target == null) return;
        // A menu animation: it runs while the game is paused.
        await _host.Tasks.Delay(Math.Max(0f, flightTime), unscaled: true);
    }

    /// <summary>The first view of the type under the root canvas, or null.</summary>
    public TView? FindView<TView>(Func<TView, bool>? match = null) where TView : PaviskFlyingAnimationView
    {
        var root = _screenManager.RootUICanvas;
        if (root == null) return null;
        var found = new List<TView>();
        root.GameObject.GetComponentsInChildren(found, includeInactive: false);
        foreach (var view in found)
            if (match == null || match(view)) return view;
        return null;
    }
}
