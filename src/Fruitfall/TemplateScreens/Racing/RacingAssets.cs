using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// Files what the race shows in the asset catalogue where nothing else filed it: the flags' template, the racers'
/// drawn avatars under the racing settings' icon keys, the template's racing screen and its level leaderboard popup.
/// </summary>
public static class RacingAssets
{
    public const int AvatarSize = 128;

    /// <summary>The avatars: background, skin, hair and whether the hair is long.</summary>
    private static readonly (string Key, Color Back, Color Skin, Color Hair, bool Long)[] Avatars =
    [
        ("racer_icon_1", Color.FromHex("#7CC6FE"), Color.FromHex("#F6C9A4"), Color.FromHex("#5B3A1E"), false),
        ("racer_icon_2", Color.FromHex("#FFB3C7"), Color.FromHex("#E8B08A"), Color.FromHex("#2B1B10"), true),
        ("racer_icon_3", Color.FromHex("#A7E08C"), Color.FromHex("#C68A5E"), Color.FromHex("#1B1B1B"), false),
        ("racer_icon_4", Color.FromHex("#FFD66B"), Color.FromHex("#F9DCC4"), Color.FromHex("#E0A83A"), true),
        ("racer_icon_5", Color.FromHex("#C6A7FF"), Color.FromHex("#8D5A3B"), Color.FromHex("#1B1B1B"), true),
        ("racer_icon_6", Color.FromHex("#FF9F7A"), Color.FromHex("#F2C29B"), Color.FromHex("#B5422C"), false),
    ];

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        CountryFlagArt.Register(catalog);
        foreach (var avatar in Avatars)
        {
            if (catalog.Contains(avatar.Key)) continue;
            var (key, back, skin, hair, isLong) = avatar;
            catalog.Register(key, () => new Sprite(DrawAvatar(key, back, skin, hair, isLong), name: key));
        }
        if (!catalog.Contains(PaviskRacingEventScreenView.Address)) catalog.RegisterTemplate(PaviskRacingEventScreenView.Address, PaviskRacingEventScreenView.Build);
        if (!catalog.Contains(Leaderboard.PaviskLeaderboardPopupView.Address))
            catalog.RegisterTemplate(Leaderboard.PaviskLeaderboardPopupView.Address, Leaderboard.PaviskLeaderboardPopupView.Build);
    }

    // A round portrait: a coloured disc, shoulders, a face with two eyes and a smile, and hair over the top.
    private static Texture DrawAvatar(string name, Color back, Color skin, Color hair, bool isLong)
    {
        const float c = AvatarSize / 2f;
        var shirt = Color.Lerp(back, Color.Black, 0.35f);
        return Texture.Generate(AvatarSize, AvatarSize, (px, py) =>
        {
            var x = px + 0.5f - c;
            var y = py + 0.5f - c;
            var disc = MathF.Sqrt(x * x + y * y);
            if (disc > c) return Color.Clear;
            var alpha = Math.Clamp(c - disc, 0f, 1f);
            var colour = back;
            if (y > 30 && Ellipse(x, y - 64, 46, 36)) colour = shirt;
            if (isLong && Ellipse(x, y + 2, 38, 42) && y > -10) colour = hair;
            var face = Ellipse(x, y - 2, 30, 34);
            if (face) colour = skin;
            if (Ellipse(x, y + 22, 34, 22) && y < -10 || isLong && Ellipse(x, y + 12, 36, 26) && y < -6 && MathF.Abs(x) > 20) colour = hair;
            if (face)
            {
                if (Ellipse(x - 11, y + 2, 4, 5) || Ellipse(x + 11, y + 2, 4, 5)) colour = Color.FromHex("#2B1B10");
                var smile = MathF.Sqrt(x * x + (y - 8) * (y - 8));
                if (y > 12 && MathF.Abs(smile - 12) < 2f) colour = Color.FromHex("#B5422C");
                if (Ellipse(x - 19, y - 10, 5, 3) || Ellipse(x + 19, y - 10, 5, 3)) colour = Color.Lerp(colour, Color.FromHex("#FF7B8A"), 0.5f);
            }
            return colour.WithAlpha(alpha);
        }, name);
    }

    private static bool Ellipse(float x, float y, float rx, float ry) => x * x / (rx * rx) + y * y / (ry * ry) < 1f;
}
