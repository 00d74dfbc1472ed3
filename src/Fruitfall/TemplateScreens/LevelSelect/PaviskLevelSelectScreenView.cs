/*
 * Builds the level select screen and the cell prefab its grid uses, painting the tile pictures in
 * code. Build lays out the screen and gives the adapter the prefab from BuildCell, which calls
 * Tile once for each status picture. The levels arrive later, when the presenter's BindData fills
 * the grid and scrolls to the current level. Each cell is then drawn by
 * PaviskLevelItemWithStarView.InitView, which picks among the sprites and stars set here.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.LevelSelect;

/// <summary>The level select: a home button, the coins, and a scrolling grid of level tiles with their stars.</summary>
public sealed class PaviskLevelSelectScreenView : BaseView
{
    public const string Address = "PaviskLevelSelectScreenView";

    public const int CellsPerLine = 4;

    /// <summary>
    /// Used both as the list's item size and as the prefab's height, so the two stay equal.
    /// </summary>
    public const float CellHeight = 230f;

    public const int StarsPerCell = 3;

    public Button HomeButton { get; private set; } = null!;

    public PaviskCurrencyView CoinText { get; private set; } = null!;

    public PaviskLevelGridAdapter LevelGridAdapter { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskLevelSelectScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;
        view.HomeButton = DemoScreenStyle.HomeButton(content, "HomeButton");
        view.CoinText = DemoScreenStyle.TopCoins(content, "CoinText");
        DemoScreenStyle.Title(content, "Levels", 210);
        var board = DemoScreenStyle.Board(content, "Board", 400, 180);

        var scroll = UIFactory.ScrollView(board.RectTransform, "LevelGridAdapter", background: Color.Clear);
        scroll.Vertical = true;
        // The opening's scroll to the current level glides for a second.
        scroll.GlideDuration = 1f;
        scroll.GetComponent<RectTransform>()!.Stretch(12);
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.DefaultItemSize = CellHeight;
        list.Spacing = 24;
        list.Padding = new Padding(12, 12, 12, 12);
        view.LevelGridAdapter = scroll.GameObject.AddComponent<PaviskLevelGridAdapter>();
        view.LevelGridAdapter.CellsPerLine = CellsPerLine;
        view.LevelGridAdapter.CellPrefab = BuildCell();
        return parts.Root;
    }

    /// <summary>A level tile: a rounded picture, the number on it and three stars along its foot.</summary>
    public static GameObject BuildCell()
    {
        var root = UINode.Create("LevelItem");
        root.SizeDelta = new Vector2(220, CellHeight);
        var cell = root.GameObject.AddComponent<PaviskLevelItemWithStarView>();
        var tile = UINode.Create("BackgroundImage", root).Stretch(6);
        cell.BackgroundImage = tile.GameObject.AddComponent<Image>();
        cell.LevelButton = tile.GameObject.AddComponent<Button>();
        cell.LevelButton.TargetGraphic = cell.BackgroundImage;
        // The tile's picture tells a locked level; the current level stays bright though it takes no press yet.
        cell.LevelButton.DisabledTint = Color.White;
        cell.LockedSprite = Tile("level_tile_locked", Color.FromHex("#B9A796"));
        cell.PassedSprite = Tile("level_tile_passed", Color.FromHex("#5CC25A"));
        cell.SkippedSprite = Tile("level_tile_skipped", Color.FromHex("#F2A65A"));
        cell.NowSprite = Tile("level_tile_now", Color.FromHex("#FFC83D"));
        // The locked picture and the "1" below are only starting values; InitView replaces both
        // when the cell is bound.
        cell.BackgroundImage.Sprite = cell.LockedSprite;

        cell.LevelText = UIFactory.Label(tile, "LevelText", "1", 84, Color.White);
        cell.LevelText.Bold = true;
        cell.LevelText.AutoShrink = true;
        cell.LevelText.OutlineColor = new Color(0, 0, 0, 0.35f);
        cell.LevelText.OutlineWidth = 5;
        // The number and the stars take no presses, so a tap on them still reaches the tile's
        // button.
        cell.LevelText.RaycastTarget = false;
        cell.LevelText.RectTransform.Stretch(18);

        var stars = UINode.Create("Stars", tile).Place(new Vector2(0.5f, 0), new Vector2(0, 46), new Vector2(170, 56), new Vector2(0.5f));
        for (var i = 0; i < StarsPerCell; i++)
        {
            var star = UIFactory.Label(stars, "Star" + (i + 1), "★", 56, Color.FromHex("#FFE14D"));
            star.OutlineColor = Color.FromHex("#C98A00");
            star.OutlineWidth = 4;
            star.RaycastTarget = false;
            // Gives (-56, 0), (0, 6) and (56, 0), a row with its middle star raised. The i - 1
            // centres exactly three stars, so a change to StarsPerCell needs new offsets.
            star.RectTransform.Place(new Vector2(0.5f), new Vector2((i - 1) * 56, i == 1 ? 6 : 0), new Vector2(60, 60));
            // InitView switches on the first ShownStars entries, so this order decides which stars
            // light up: a count of 2 shows Star1 and Star2.
            cell.StarList.Add(star.GameObject);
            star.GameObject.SetActive(false);
        }
        return root.GameObject;
    }

    // A rounded tile lighter at the top, with a darker lip along its foot.
    private static Sprite Tile(string name, Color colour)
    {
        const int w = 200, h = 210, r = 40, lip = 14;
        var texture = Texture.Generate(w, h, (px, py) =>
        {
            // Samples the middle of the pixel rather than its corner, which keeps the shape
            // symmetrical.
            var x = px + 0.5f;
            var y = py + 0.5f;
            var cover = RoundedCover(x, y, w, h, r);
            if (cover <= 0f) return Color.Clear;
            // The same shape, 14 shorter. Pixels inside the tile but outside this face form the
            // lip: in the middle columns, those are rows 196 to 209.
            var face = RoundedCover(x, y, w, h - lip, r);
            var shade = face > 0f ? Color.Lerp(colour.Shade(0.2f), colour, y / h) : colour.Shade(-0.25f);
            // The alpha comes from the whole tile's shape, not the face's, so only the outer edge
            // is softened and the lip meets the face in a hard line.
            return shade.WithAlpha(cover);
        }, name);
        return new Sprite(texture, name: name);
    }

    /// <summary>
    /// Returns how much of a pixel the rounded rectangle covers, from 0 to 1. dx and dy measure how
    /// far the point lies beyond the corner centres and are 0 between them, so straight edges and
    /// corners share one formula. The added 0.5 fades the edge over one pixel. With w 200, h 210
    /// and r 40, the point (11.5, 11.5) has dx = dy = 28.5, a distance of about 40.3 and a cover of
    /// about 0.2; (100.5, 0.5) gets 1.
    /// </summary>
    private static float RoundedCover(float x, float y, float w, float h, float r)
    {
        var dx = Math.Max(Math.Max(r - x, x - (w - r)), 0f);
        var dy = Math.Max(Math.Max(r - y, y - (h - r)), 0f);
        return Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
    }
}
