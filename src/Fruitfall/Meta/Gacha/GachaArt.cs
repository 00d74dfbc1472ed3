/*
 * Draws the pack pictures pixel by pixel and files them in the asset catalogue, along with a burst
 * template and two sounds. Register is the way in; GachaInstaller calls it from a build callback,
 * after the screen templates. Pack and burst keys the catalogue already holds are left alone, so
 * art filed earlier wins. DrawPack colours each pixel in layers, with RoundRect and Star giving it
 * coverage from 0 to 1 for soft edges.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Effects;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// The gacha's drawn art and sounds, filed in the asset catalogue under the keys its tables and screens name, where
/// nothing else filed them: the packs' pictures and tab icons (a foil pack with a star), the pull's burst and its
/// jingles.
/// </summary>
public static class GachaArt
{
    /// <summary>
    /// Each id yields two keys: character_pack is filed as gacha_character_pack at 320 by 400 and
    /// as gacha_icon_character_pack at 96 by 120.
    /// </summary>
    private static readonly (string Pack, Color Colour)[] Packs =
    [
        ("character_pack", Color.FromHex("#FF7BAC")),
        ("booster_pack", Color.FromHex("#41A8F0")),
    ];

    public static void Register(AssetCatalog catalog, SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(sounds);
        foreach (var (pack, colour) in Packs)
        {
            TryRegister(catalog, "gacha_" + pack, () => new Sprite(DrawPack("gacha_" + pack, colour, 320, 400), name: "gacha_" + pack));
            TryRegister(catalog, "gacha_icon_" + pack, () => new Sprite(DrawPack("gacha_icon_" + pack, colour, 96, 120), name: "gacha_icon_" + pack));
        }
        if (!catalog.Contains(GachaScreenPresenter.GachaVfx)) catalog.RegisterTemplate(GachaScreenPresenter.GachaVfx, BuildBurst);
        AudioAssets.RegisterSoundIfMissing(catalog, sounds, GachaScreenPresenter.GachaSound, StockSounds.Sparkle);
        AudioAssets.RegisterSoundIfMissing(catalog, sounds, GachaItemPresenter.AppearSound, StockSounds.Pop);
    }

    /// <summary>
    /// The factory is passed on uncalled, so a key that is already filed costs no drawing.
    /// </summary>
    private static void TryRegister<T>(AssetCatalog catalog, string key, Func<T> factory) where T : class
    {
        if (!catalog.Contains(key)) catalog.Register(key, factory);
    }

    private static GameObject BuildBurst()
    {
        var root = new GameObject(GachaScreenPresenter.GachaVfx);
        var emitter = GameplayEffects.MergeBurst(root.AddComponent<ParticleEmitter>(), Color.FromHex("#FFE27A"));
        // Enabling an instance does not start the burst; its user has to play the emitter.
        emitter.PlayOnEnable = false;
        return root;
    }

    // A foil pack: a rounded body in the pack's colour, darker below, a crimped top, a shine across it and a star.
    private static Texture DrawPack(string name, Color colour, int width, int height)
    {
        var w = (float)width;
        var h = (float)height;
        var radius = w * 0.12f;
        var crimp = h * 0.08f;
        var star = new Vector2(w / 2, h * 0.55f);
        var starOuter = w * 0.26f;
        return Texture.Generate(width, height, (px, py) =>
        {
            float x = px + 0.5f, y = py + 0.5f;
            // The margin around the body is 9.6 pixels at width 320 and 2.88 at width 96; the
            // floor of 2 only matters below about 67.
            var inset = MathF.Max(2f, w * 0.03f);
            var body = RoundRect(x, y, w / 2, h / 2, w / 2 - inset, h / 2 - inset, radius);
            if (body <= 0f) return Color.Clear;
            var pixel = Color.Lerp(colour.Shade(0.3f), colour.Shade(-0.25f), y / h);
            // Crimped bands at the top and the bottom.
            if (y < crimp + inset || y > h - crimp - inset)
            {
                pixel = colour.Shade(-0.35f);
                // Stripes are a twentieth of the width, 16 pixels at 320; even ones take the -0.2
                // shade, odd ones keep -0.35.
                if ((int)(x / MathF.Max(4f, w * 0.05f)) % 2 == 0) pixel = colour.Shade(-0.2f);
            }
            // A diagonal shine.
            var band = MathF.Abs(x - y * 0.6f - w * 0.15f);
            // White peaks at a quarter on the band's centre line and fades to nothing 25.6 pixels
            // either side at width 320.
            if (band < w * 0.08f) pixel = Color.Lerp(pixel, Color.White, 0.25f * (1f - band / (w * 0.08f)));
            var mark = Star(x, y, star.X, star.Y, starOuter, starOuter * 0.45f);
            if (mark > 0f) pixel = Color.Lerp(pixel, Color.FromHex("#FFE27A"), mark);
            var rim = Star(x, y, star.X, star.Y, starOuter + inset * 1.5f, starOuter * 0.45f + inset);
            // The slightly larger star counts only where the inner one does not fully cover, which
            // leaves a white outline.
            if (rim > 0f && mark < 1f) pixel = Color.Lerp(pixel, Color.White, (rim - mark) * 0.9f);
            return pixel.WithAlpha(body);
        }, name);
    }

    private static float RoundRect(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        var qx = MathF.Abs(x - cx) - (hx - r);
        var qy = MathF.Abs(y - cy) - (hy - r);
        // Signed distance to the rounded edge, negative inside; on the edge it is 0, so coverage
        // is 0.5.
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }

    // Five points, coverage by the polygon's signed distance.
    private static float Star(float x, float y, float cx, float cy, float outer, float inner)
    {
        var angle = MathF.Atan2(x - cx, cy - y);
        var distance = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        var sector = MathF.PI * 2 / 5;
        // The second remainder is needed because % keeps the sign: -10 degrees becomes 62 of 72,
        // so a is 26/36. It is 1 at a tip and 0 midway between tips.
        var a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        var edge = inner + (outer - inner) * a;
        return Math.Clamp(edge - distance + 0.5f, 0f, 1f);
    }
}
