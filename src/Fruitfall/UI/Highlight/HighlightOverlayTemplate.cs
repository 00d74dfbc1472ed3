using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// The overlay's layout: a dark veil over every screen, a "Tap to continue" button low on the screen for steps whose
/// target is not a button, and the pointing hand the overlay copies for each target.
/// </summary>
public static class HighlightOverlayTemplate
{
    public const string Name = "HighlightOverlay";

    /// <summary>How dark the veil over everything but the targets is.</summary>
    public static readonly Color VeilColor = new(0.08f, 0.05f, 0.16f, 0.66f);

    public static readonly Template Template = new(Name, Build);

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create(Name);
        root.Stretch();
        var controller = root.GameObject.AddComponent<HighlightController>();

        var veil = UINode.CreateStretched("Veil", root).GameObject.AddComponent<Image>();
        veil.Color = VeilColor;
        // The veil takes every touch that misses a raised target, so nothing under it can be pressed.
        veil.RaycastTarget = true;

        var complete = UIFactory.Button(root, "CompleteStepButton", "Tap to continue", theme.Success, theme.SuccessShade);
        complete.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(600, 150));
        complete.GameObject.SetActive(false);
        controller.BtnCompleteStep = complete;

        controller.HighlightHand = BuildHand(root);
        return root.GameObject;
    }

    private static HighlightHand BuildHand(Transform parent)
    {
        var node = UINode.Create("HighlightHand", parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140), new Vector2(0.5f, 0.5f));
        var lift = node.GameObject.AddComponent<SortingOverride>();
        lift.Order = HighlightController.HandOrder;
        lift.ReceivesHits = false;
        var hand = node.GameObject.AddComponent<HighlightHand>();
        hand.RotateHand = UINode.CreateStretched("Turn", node);
        hand.RotateHand.Pivot = new Vector2(0.5f, 0.5f);
        hand.IconHand = UINode.Create("Icon", hand.RotateHand).Place(new Vector2(0.5f, 0.5f), new Vector2(1, 1), new Vector2(140, 140), new Vector2(0.5f, 0f));
        var picture = hand.IconHand.GameObject.AddComponent<Image>();
        picture.Sprite = HandSprite.Get();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.ShadowColor = new Color(0.1f, 0.05f, 0.2f, 0.3f);
        picture.ShadowOffset = new Vector2(8, -10);
        // Kept in the layout as the pattern for the pooled hands; it never shows itself.
        node.GameObject.SetActive(false);
        return hand;
    }
}
