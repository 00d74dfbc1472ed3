using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The four booster items as round badges the player reads at a glance: a lit bomb, a knife, a lightning bolt and a
/// rainbow. Built like the board's fruits (a circle body the size of a small fruit), so they drop and roll alike.
/// </summary>
public static class BoosterItemArt
{
    private static readonly Color Ink = Color.FromHex("#2B2233");

    /// <summary>Registers the item templates the catalogue does not have yet, under the booster table's keys.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Item(catalog, "booster_bomb_item", Bomb);
        Item(catalog, "booster_knife_item", Knife);
        Item(catalog, "booster_lightning_item", Lightning);
        Item(catalog, "booster_rainbow_item", Rainbow);
    }

    private static void Item(AssetCatalog catalog, string key, Func<float, float, Color> paint)
    {
        if (catalog.Contains(key)) return;
        var sprite = new Lazy<Sprite>(() => new Sprite(Draw(key, paint), pixelsPerUnit: BoardArt.PixelsPerUnit));
        catalog.RegisterTemplate(key, () =>
        {
            var root = new GameObject(key);
            var body = root.AddComponent<RigidBody>();
            // Waits at the spawn point like a fruit until it is dropped.
            body.IsSimulated = false;
            root.AddComponent<CircleCollider>().Radius = BoardArt.ColliderRadius;
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite.Value;
            renderer.SortingOrder = BoardArt.FruitSortingOrder;
            // A little larger than the smallest fruit.
            root.Transform.LocalScale = new Vector2(0.36f / BoardArt.ColliderRadius);
            root.AddComponent<SpecialItemView>().PhysicsBody = body;
            return root;
        });
    }

    // u and v run from -1 to 1 across the badge's body (v upwards); the picture has a little room outside it.
    private static Texture Draw(string name, Func<float, float, Color> paint)
    {
        const int size = BoardArt.SpriteSize;
        const float radius = BoardArt.BodyRadiusPixels;
        var centre = size / 2f;
        return Texture.Generate(size, size, (x, y) =>
        {
            var u = (x + 0.5f - centre) / radius;
            var v = (centre - (y + 0.5f)) / radius;
            return paint(u, v);
        }, name);
    }

    private static Color Badge(float u, float v, Color fill, Func<float, float, Color?> detail)
    {
        var d = MathF.Sqrt(u * u + v * v);
        var coverage = Math.Clamp((1f - d) * BoardArt.BodyRadiusPixels + 0.5f, 0f, 1f);
        if (coverage <= 0f) return Color.Clear;
        var colour = detail(u, v) ?? Shade(fill, u, v);
        // The outline: a dark rim of the same width all round.
        colour = Color.Lerp(colour, Ink, Math.Clamp((d - 0.9f) * BoardArt.BodyRadiusPixels + 0.5f, 0f, 1f));
        return colour.WithAlpha(colour.A * coverage);
    }

    // Lit from the top left, with a soft glint.
    private static Color Shade(Color fill, float u, float v)
    {
        var colour = fill.Shade(0.1f * v - 0.06f);
        var gu = u + 0.38f;
        var gv = v - 0.45f;
        var glint = Math.Clamp(1f - MathF.Sqrt(gu * gu + gv * gv) / 0.32f, 0f, 1f);
        return Color.Lerp(colour, Color.White, glint * 0.5f);
    }

    private static Color Bomb(float u, float v)
    {
        // The fuse and its spark stand above the body.
        if (Math.Abs(u - 0.1f) < 0.08f && v > 0.8f && v < 0.98f) return Color.FromHex("#8A5A2B");
        var su = u - 0.12f;
        var sv = v - 1.02f;
        var spark = MathF.Sqrt(su * su + sv * sv);
        if (spark < 0.11f) return Color.Lerp(Color.FromHex("#FFF3A0"), Color.FromHex("#FF8A2B"), spark / 0.11f);
        return Badge(u, v * 1.02f, Color.FromHex("#34344A"), static (_, _) => null);
    }

    private static Color Knife(float u, float v) => Badge(u, v, Color.FromHex("#7FC8F8"), static (u, v) =>
    {
        // Along the diagonal from bottom left to top right.
        var along = (u + v) * 0.7071f;
        var across = (v - u) * 0.7071f;
        if (along > -0.62f && along < -0.12f && Math.Abs(across) < 0.11f) return Color.FromHex("#7A4A2A");
        if (along >= -0.12f && along < 0.66f)
        {
            var half = along < 0.3f ? 0.15f : 0.15f * (0.66f - along) / 0.36f;
            if (across > -0.15f && across < half) return across > half - 0.05f ? Color.FromHex("#AEB7C2") : Color.FromHex("#F2F5F8");
        }
        return null;
    });

    private static readonly Vector2[] Bolt =
    [
        new(0.18f, 0.72f), new(-0.34f, -0.04f), new(-0.03f, -0.04f), new(-0.2f, -0.72f), new(0.36f, 0.1f), new(0.04f, 0.1f), new(0.26f, 0.72f),
    ];

    private static Color Lightning(float u, float v) => Badge(u, v, Color.FromHex("#5B5BD6"), static (u, v) =>
        Inside(Bolt, new Vector2(u, v)) ? Color.FromHex("#FFE45C") : null);

    private static readonly Color[] Bands =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#FF9F43"), Color.FromHex("#FFD93B"), Color.FromHex("#4CD964"), Color.FromHex("#4EA8FF"), Color.FromHex("#A66BFF"),
    ];

    private static Color Rainbow(float u, float v) => Badge(u, v, Color.White, static (u, v) =>
    {
        var d = MathF.Sqrt(u * u + v * v);
        if (d < 0.3f) return Shade(Color.White, u, v);
        var band = Math.Min(Bands.Length - 1, (int)((d - 0.3f) / 0.6f * Bands.Length));
        return Shade(Bands[Bands.Length - 1 - band], u, v);
    });

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
