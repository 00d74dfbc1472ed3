using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Animation;

/// <summary>
/// Builds a small round mascot from ellipse sprites, rigged for a <see cref="CharacterAnimator"/> that knows the
/// <see cref="StockCharacterAnimations"/>. Its origin is between its feet. Parts, under the object:
/// "Root" (moves the whole character) with "FootLeft", "FootRight" and "Body"; under "Body": "ArmLeft", "ArmRight",
/// "Belly", "EarLeft", "EarRight" and "Face"; under "Face": "EyeLeft", "EyeRight" (each with a "Pupil"), "CheekLeft",
/// "CheekRight" and "Mouth". The object's scale is the look's size.
/// </summary>
public static class SimpleCharacter
{
    /// <summary>Builds a detached character (add it to a scene or parent it) playing "idle".</summary>
    public static GameObject Build(string name, CharacterLook look, int sortingLayer = 0, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(look);
        var character = new GameObject(name);
        character.Transform.LocalScale = new Vector2(look.Size, look.Size);
        var ink = look.Ink;
        const float line = 0.028f;

        var root = new GameObject("Root", character.Transform);
        Part("FootLeft", root, new Vector2(-0.2f, 0.06f), ShapeSprites.Ellipse(new Vector2(0.3f, 0.16f), look.Body.Shade(-0.15f), ink, line, new Vector2(0.5f, 0.5f)), 0);
        Part("FootRight", root, new Vector2(0.2f, 0.06f), ShapeSprites.Ellipse(new Vector2(0.3f, 0.16f), look.Body.Shade(-0.15f), ink, line, new Vector2(0.5f, 0.5f)), 0);

        // The body turns and squashes about its base, so it stays planted on its feet.
        var body = Part("Body", root, new Vector2(0f, 0.08f), ShapeSprites.Ellipse(new Vector2(0.9f, 0.88f), look.Body, ink, line, new Vector2(0.5f, 0f)), 2);
        if (look.HasEars)
        {
            Part("EarLeft", body, new Vector2(-0.27f, 0.8f), ShapeSprites.Ellipse(new Vector2(0.24f, 0.24f), look.Accent, ink, line, new Vector2(0.5f, 0.5f)), 1);
            Part("EarRight", body, new Vector2(0.27f, 0.8f), ShapeSprites.Ellipse(new Vector2(0.24f, 0.24f), look.Accent, ink, line, new Vector2(0.5f, 0.5f)), 1);
        }
        Part("Belly", body, new Vector2(0f, 0.26f), ShapeSprites.Ellipse(new Vector2(0.52f, 0.4f), look.Belly, ink, 0f, new Vector2(0.5f, 0.5f), shaded: false), 3);
        // Arms hang from the shoulder, so turning them swings the hand.
        Part("ArmLeft", body, new Vector2(-0.4f, 0.42f), ShapeSprites.Ellipse(new Vector2(0.2f, 0.4f), look.Body.Shade(-0.05f), ink, line, new Vector2(0.5f, 0.9f)), 6);
        Part("ArmRight", body, new Vector2(0.4f, 0.42f), ShapeSprites.Ellipse(new Vector2(0.2f, 0.4f), look.Body.Shade(-0.05f), ink, line, new Vector2(0.5f, 0.9f)), 6);

        var face = new GameObject("Face", body.Transform);
        face.Transform.LocalPosition = new Vector2(0f, 0.56f);
        foreach (var (side, x) in new[] { ("Left", -0.15f), ("Right", 0.15f) })
        {
            var eye = Part("Eye" + side, face, new Vector2(x, 0.04f), ShapeSprites.Ellipse(new Vector2(0.18f, 0.22f), Color.White, ink, 0.025f, new Vector2(0.5f, 0.5f), shaded: false), 4);
            Part("Pupil", eye, new Vector2(0.015f, -0.02f), ShapeSprites.Ellipse(new Vector2(0.09f, 0.12f), ink, ink, 0f, new Vector2(0.5f, 0.5f), shaded: false), 5);
            Part("Cheek" + side, face, new Vector2(x * 1.85f, -0.1f), ShapeSprites.Ellipse(new Vector2(0.13f, 0.08f), look.Accent.WithAlpha(0.6f), ink, 0f, new Vector2(0.5f, 0.5f), shaded: false), 4);
        }
        Part("Mouth", face, new Vector2(0f, -0.13f), ShapeSprites.Ellipse(new Vector2(0.14f, 0.08f), Color.Lerp(ink, Color.FromHex("#C2185B"), 0.45f), ink, 0.02f, new Vector2(0.5f, 0.5f), shaded: false), 4);

        foreach (var renderer in character.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.SortingLayer = sortingLayer;
            renderer.SortingOrder += sortingOrder;
        }

        var animator = character.AddComponent<CharacterAnimator>();
        StockCharacterAnimations.AddTo(animator);
        character.AddComponent<StartIdle>();
        return character;

        GameObject Part(string partName, GameObject parent, Vector2 at, Sprite sprite, int order)
        {
            var part = new GameObject(partName, parent.Transform);
            part.Transform.LocalPosition = at;
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = order;
            return part;
        }
    }

    /// <summary>Starts the idle loop when the character first runs, unless something else already plays.</summary>
    private sealed class StartIdle : Component
    {
        protected override void Start()
        {
            var animator = GetComponent<CharacterAnimator>();
            if (animator != null && animator.GetTrack() == null) animator.Play(StockCharacterAnimations.Idle, loop: true);
        }
    }
}
