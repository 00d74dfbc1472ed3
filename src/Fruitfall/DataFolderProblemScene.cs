using System.Numerics;
using System.Text;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall;

/// <summary>
/// What a window shows in place of the game when the data folder cannot be used: the reason, the folder, and how to
/// leave. Nothing of the game is built behind it, so nothing can be played and then lost.
/// </summary>
public static class DataFolderProblemScene
{
    public const string Name = "DataFolderProblem";

    // Characters per line at the body size, so that a line fits the portrait canvas.
    private const int LineLength = 34;

    public static void Build(Scene scene, string message)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().OrthographicSize = 9.6f;
        var backdrop = camera.AddComponent<GradientBackdrop>();
        backdrop.Top = Color.FromHex("#4A3F6B");
        backdrop.Bottom = Color.FromHex("#1F1A33");

        AddText(scene, "Fruitfall cannot start", new Vector2(0, 5.8f), 0.8f, Color.FromHex("#FFD166"));
        var lines = Wrap(message, LineLength);
        var y = 4.2f;
        foreach (var line in lines)
        {
            AddText(scene, line, new Vector2(0, y), 0.42f, Color.White);
            y -= 0.62f;
        }

        // The panel wraps the title and the message, however many lines it has.
        const float top = 7f;
        var bottom = y - 0.5f;
        var panel = scene.CreateObject("Panel");
        panel.Transform.Position = new Vector2(0, (top + bottom) / 2);
        var panelShape = panel.AddComponent<ShapeRenderer>();
        panelShape.Shape = ShapeKind.RoundedRectangle;
        panelShape.Size = new Vector2(9.8f, top - bottom);
        panelShape.CornerRadius = 0.5f;
        panelShape.Color = new Color(1f, 1f, 1f, 0.1f);
        panelShape.SortingOrder = 1;

        AddText(scene, "Close this window to quit.", new Vector2(0, bottom - 1.2f), 0.5f, new Color(1f, 0.9f, 0.8f));
    }

    /// <summary>Breaks the message into lines of at most <paramref name="width"/> characters, at spaces and after "/" where it can.</summary>
    public static List<string> Wrap(string message, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            while (rest.Length > 0)
            {
                var room = width - line.Length - (line.Length > 0 ? 1 : 0);
                if (rest.Length <= room)
                {
                    if (line.Length > 0) line.Append(' ');
                    line.Append(rest);
                    break;
                }
                if (rest.Length <= width && line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                    continue;
                }
                // A word longer than a line (a folder path): cut after the last "/" that fits, else at the edge.
                if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                var cut = rest.LastIndexOf('/', Math.Min(width, rest.Length) - 1);
                var take = cut > 0 ? cut + 1 : width;
                lines.Add(rest[..take]);
                rest = rest[take..];
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }

    private static void AddText(Scene scene, string text, Vector2 position, float size, Color color)
    {
        var label = scene.CreateObject("Text");
        label.Transform.Position = position;
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = 10;
    }
}
