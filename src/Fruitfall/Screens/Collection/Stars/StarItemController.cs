using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;

namespace Fruitfall.Screens.Collection.Stars;

/// <summary>
/// A row of level stars: levels 1 to n light the stars one by one, levels n + 1 to 2n turn the lit stars big from
/// the left. Every character and booster cell, preview and unlock popup shows one.
/// </summary>
public sealed class StarItemController : Component
{
    public static readonly Color OnColor = Color.FromHex("#FFC83D");

    public static readonly Color BigColor = Color.FromHex("#FF7A2F");

    public static readonly Color OffColor = Color.FromHex("#000000").WithAlpha(0.22f);

    public List<StarItemView> starItemViewList { get; set; } = new();

    /// <summary>
    /// Shows <paramref name="level"/>; with <paramref name="spawnVfx"/> the star of the new level bursts. Above the
    /// star count that is the star that just turned big (the row is never indexed past its end).
    /// </summary>
    public void BindStars(int level, bool spawnVfx)
    {
        var n = starItemViewList.Count;
        for (var i = 0; i < n; i++) starItemViewList[i].SetStarStatus(i < level, n + i < level);
        if (!spawnVfx || n == 0 || level < 1) return;
        var index = level <= n ? level - 1 : Math.Min(level - n - 1, n - 1);
        starItemViewList[index].SpawnVfxStar();
    }

    /// <summary>Builds a row of <paramref name="count"/> stars of <paramref name="size"/> units under a parent, centred.</summary>
    public static StarItemController Build(Transform parent, string name, int count, float size, bool withVfx = false)
    {
        var gap = size * 0.08f;
        var row = UINode.Create(name, parent);
        row.SizeDelta = new Vector2(count * size + (count - 1) * gap, size);
        var controller = row.GameObject.AddComponent<StarItemController>();
        for (var i = 0; i < count; i++)
        {
            var slot = UINode.Create("Star" + i, row).Place(new Vector2(0, 0.5f), new Vector2(size / 2 + i * (size + gap), 0), new Vector2(size, size), new Vector2(0.5f));
            var view = slot.GameObject.AddComponent<StarItemView>();
            view.objStarOff = Star(slot, "StarOff", OffColor, 0.86f);
            view.objStarOn = Star(slot, "StarOn", OnColor, 1f);
            view.objStarBig = Star(slot, "StarBig", BigColor, 1.12f);
            if (withVfx) view.vfx = SparkleBurst.Create(slot, "Vfx", OnColor, 8, size * 0.45f, size * 1.4f);
            view.SetStarStatus(false, false);
            controller.starItemViewList.Add(view);
        }
        return controller;
    }

    private static GameObject Star(RectTransform slot, string name, Color color, float scale)
    {
        var star = UIFactory.Label(slot, name, "★", slot.SizeDelta.Y * scale, color);
        star.OutlineColor = color == OffColor ? Color.Clear : Color.White;
        star.OutlineWidth = color == OffColor ? 0 : 3;
        star.RectTransform.Stretch();
        return star.GameObject;
    }
}
