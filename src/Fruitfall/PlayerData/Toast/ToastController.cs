using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.PlayerData.Toast;

/// <summary>
/// A short message that slides to a fixed height over its anchor and vanishes. A new toast stops the one showing.
/// Runs on unscaled time, so it plays while the game is paused.
/// </summary>
public sealed class ToastController : Component
{
    /// <summary>The local height a toast slides to.</summary>
    public const float RestHeight = 100f;

    public const float SlideSeconds = 1f;

    private Tween? _slide;

    public GameObject BottomObj { get; set; } = null!;

    public GameObject TopObj { get; set; } = null!;

    public GameObject CenterObj { get; set; } = null!;

    public GameObject ToastObj { get; set; } = null!;

    public TextLabel TxtToast { get; set; } = null!;

    /// <summary>Shows <paramref name="message"/> at (<paramref name="offsetX"/>, <paramref name="offsetY"/>) over the anchor of <paramref name="position"/>.</summary>
    public void ShowToast(string message, float offsetX = 0f, float offsetY = 0f, ToastPosition position = ToastPosition.Bottom)
    {
        try
        {
            ToastObj.SetActive(false);
            _slide?.Kill();
            _slide = null;
            var anchor = position switch
            {
                ToastPosition.Top => TopObj,
                ToastPosition.Center => CenterObj,
                _ => BottomObj,
            };
            ToastObj.Transform.SetParent(anchor.Transform, worldPositionStays: true);
            var toast = ToastObj.Transform;
            toast.LocalPosition = new Vector2(offsetX, offsetY);
            TxtToast.Text = message;
            ToastObj.SetActive(true);
            _slide = Tween.To(() => toast.LocalPosition.Y, y => toast.LocalPosition = new Vector2(toast.LocalPosition.X, y), RestHeight, SlideSeconds)
                .SetUnscaled()
                .SetTarget(this)
                .OnComplete(() => ToastObj.SetActive(false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A toast is a courtesy: failing to show one must not break the caller.
            LogService.Of(this).Warning("The toast \"" + message + "\" could not be shown: " + e.Message);
        }
    }

    /// <summary>The toast's own template: a canvas over everything with the three anchors and a rounded dark panel.</summary>
    public static GameObject Build()
    {
        var root = UINode.Create("ToastController");
        var canvas = root.GameObject.AddComponent<UICanvas>();
        canvas.SortOrder = 10000;
        var controller = root.GameObject.AddComponent<ToastController>();
        controller.BottomObj = Anchor(root, "Bottom", new Vector2(0.5f, 0.15f));
        controller.TopObj = Anchor(root, "Top", new Vector2(0.5f, 0.8f));
        controller.CenterObj = Anchor(root, "Center", new Vector2(0.5f, 0.5f));
        var panel = UIFactory.Panel(controller.BottomObj.Transform, "Toast", new Color(0.1f, 0.1f, 0.12f, 0.88f), radius: 40);
        panel.RaycastTarget = false;
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 120));
        controller.ToastObj = panel.GameObject;
        controller.TxtToast = UIFactory.Label(panel.RectTransform, "TxtToast", "", 46, Color.White);
        controller.TxtToast.RaycastTarget = false;
        controller.TxtToast.RectTransform.Stretch(20);
        controller.ToastObj.SetActive(false);
        return root.GameObject;
    }

    protected override void OnDestroy() => _slide?.Kill();

    protected override void OnCloned(Component original) => _slide = null;

    private static GameObject Anchor(RectTransform root, string name, Vector2 anchor)
    {
        var node = UINode.Create(name, root).Place(anchor, Vector2.Zero, Vector2.Zero);
        return node.GameObject;
    }
}
