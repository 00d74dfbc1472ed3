using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Colliders;

/// <summary>
/// Sizes the 2D box collider of its object to its UI rectangle before the first frame, and every frame when
/// <see cref="AutoSizeOnUpdate"/> is set. The collider's offset stays as the scene gave it.
/// </summary>
public sealed class PaviskAutoSizeBox2DColliderWithRect : Component
{
    private bool _warned;

    /// <summary>Resize every frame, for rectangles that change size while shown.</summary>
    public bool AutoSizeOnUpdate { get; set; }

    /// <summary>Sets the collider's size to the rectangle's width and height now.</summary>
    public void FitToRect()
    {
        var rect = Transform as RectTransform;
        var box = GameObject.GetComponent<BoxCollider>();
        if (rect == null || box == null)
        {
            if (_warned) return;
            _warned = true;
            LogService.Of(this).Warning("[PaviskAutoSizeBox2DColliderWithRect] " + GameObject.Path() + " needs a UI rectangle and a BoxCollider on the same object to size the collider.");
            return;
        }
        // A rectangle pulled inside out by its anchors has a negative size; the collider takes none.
        var size = rect.Size;
        box.Size = new Vector2(Math.Max(0f, size.X), Math.Max(0f, size.Y));
    }

    protected override void Start() => FitToRect();

    protected override void Update()
    {
        if (AutoSizeOnUpdate) FitToRect();
    }
}
