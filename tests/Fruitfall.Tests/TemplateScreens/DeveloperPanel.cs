using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.TemplateScreens.Developer;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>Reaching the developer panel as a developer does: drawing its gesture and pressing its buttons.</summary>
internal static class DeveloperPanel
{
    /// <summary>Draws <paramref name="circles"/> full circles in one stroke of the pointer around the screen's middle, a frame per point.</summary>
    public static void DrawCircles(HeadlessHost host, int circles, float radius = 150f) => DrawCircles(host, () => host.Step(), circles, radius);

    public static void DrawCircles(GameHost host, Action step, int circles, float radius = 150f)
    {
        var centre = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);
        Vector2 At(int point) => centre + radius * new Vector2(MathF.Cos(point * MathF.PI / 12f), MathF.Sin(point * MathF.PI / 12f));
        host.Input.InjectPointerDown(At(0));
        step();
        for (var point = 1; point <= circles * 24 + 2; point++)
        {
            host.Input.InjectPointerMove(At(point));
            step();
        }
        host.Input.InjectPointerUp(At(circles * 24 + 2));
        step();
    }

    /// <summary>Presses the panel's button of a template screen by its caption.</summary>
    public static void Press(VantrelCheatView panel, string caption)
    {
        for (var i = 0; i < DeveloperScreens.Entries.Count; i++)
            if (DeveloperScreens.Entries[i].Caption == caption)
            {
                panel.ScreenButtons[i].Click();
                return;
            }
        throw new ArgumentException("The developer panel has no button " + caption + ".", nameof(caption));
    }
}
