using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>A drawn background of a day's pack: a face colour fading to a lower one, with an outline.</summary>
public sealed record DailyRewardPackLook(Color Face, Color Bottom, Color Outline, float OutlineWidth)
{
    public void ApplyTo(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = null;
        image.Color = Face;
        image.GradientBottom = Bottom;
        image.OutlineColor = Outline;
        image.OutlineWidth = OutlineWidth;
    }
}
