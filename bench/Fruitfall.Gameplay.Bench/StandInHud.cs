/*
 * Builds a fixed interface in one pass and keeps no state of its own. Build makes the canvas,
 * hangs the top bar, combo slider, booster buttons and pause button on its root, and nests the
 * labels and next-item icon inside their panels or buttons, so each parent must exist before its
 * children. The texts and the slider value are constants; only the icon's sprite comes from the
 * caller.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Gameplay.Bench;

/// <summary>
/// A canvas shaped like a run's interface (score and best panels, next-item preview, combo bar, three booster buttons
/// with counts, a pause button), so the frame is measured with an interface drawn over the board until the game's
/// own gameplay screen is there.
/// </summary>
internal static class StandInHud
{
    public static int Build(Scene scene, Sprite? nextItem)
    {
        var canvas = UINode.CreateCanvas(scene, "HUD");
        var root = canvas.RectTransform;
        var nodes = 0;
        var top = UIFactory.Panel(root, "TopBar", Color.FromHex("#FFF3E0"), 24f).RectTransform;
        top.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1000f, 170f));
        Label(top, "Score", "1 280", new Vector2(-300f, 10f));
        Label(top, "ScoreTitle", "SCORE", new Vector2(-300f, 55f));
        Label(top, "Best", "12 480", new Vector2(300f, 10f));
        Label(top, "BestTitle", "BEST", new Vector2(300f, 55f));
        var next = UIFactory.Panel(top, "Next", Color.White, 20f).RectTransform;
        next.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 140f));
        var icon = UINode.Create("NextIcon", next);
        // A null sprite still leaves the icon node and its Image in place, so the node count does
        // not depend on the argument.
        icon.GameObject.AddComponent<Image>().Sprite = nextItem;
        icon.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var combo = UIFactory.Slider(root, "ComboBar", 0.6f).GetComponent<RectTransform>()!;
        combo.Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(600f, 30f));
        // The x offsets step by 300 from -300, giving -300, 0 and 300; at 200 wide, the buttons
        // stay 100 apart. Their count labels read x1, x2 and x3.
        for (var i = 0; i < 3; i++)
        {
            var button = UIFactory.Button(root, "Booster" + i, "", Color.FromHex("#FFB74D")).GetComponent<RectTransform>()!;
            button.Place(new Vector2(0.5f, 0f), new Vector2(-300f + i * 300f, 140f), new Vector2(200f, 200f));
            Label(button, "Count", "x" + (i + 1), new Vector2(60f, -60f));
        }
        var pause = UIFactory.Button(root, "Pause", "II", Color.FromHex("#7E57C2")).GetComponent<RectTransform>()!;
        pause.Place(new Vector2(1f, 1f), new Vector2(-80f, -300f), new Vector2(110f, 110f));
        // Counted last, from the finished tree, so that it takes in inactive nodes and any child
        // the factory gave its widgets. A widget added below this loop would be missed.
        foreach (var _ in root.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)) nodes++;
        return nodes;
    }

    private static void Label(RectTransform parent, string name, string text, Vector2 position) =>
        UIFactory.Label(parent, name, text, 44f, Color.FromHex("#4A2C6B")).GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0.5f), position, new Vector2(260f, 60f));
}
