/*
 * Draws a simulated ad from plain UI panels and labels, with no image files. Build is the way in:
 * it makes the outer box, attaches this component and the button to it, adds the badge, icon,
 * texts and install panel, and then places them for a banner or a card. Most measures are
 * multiples of one unit taken from the box's height, so the picture scales as a whole. The caller
 * gets the view back inactive and has to activate it and attach its own click handling through
 * Button.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Ads.Simulated;

/// <summary>
/// The picture of a banner or a medium rectangle of the simulated network: a light strip or card with the "Ad"
/// badge, a made-up game and its install button. It is one button: a tap on it is the ad's click.
/// </summary>
public sealed class AdBoxView : Component
{
    /// <summary>
    /// Set by Build; a view added to an object in any other way has null here.
    /// </summary>
    public Button Button { get; private set; } = null!;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Builds a box of <paramref name="size"/> canvas units, inactive, under <paramref name="parent"/>.</summary>
    public static AdBoxView Build(Transform parent, string name, Vector2 size, bool isBanner)
    {
        var theme = UITheme.Default;
        // A banner is a square-cornered strip without a shadow, a card is rounded with one. The
        // corner radius and the outline width are fixed and do not follow the unit.
        var box = UIFactory.Panel(parent, name, Color.FromHex("#FFFDF8"), radius: isBanner ? 0 : 36, shadow: !isBanner);
        box.OutlineColor = Color.FromHex("#E2D6C4");
        box.OutlineWidth = 3;
        // Sits at the middle of the parent's bottom edge; a caller wanting another spot has to
        // place the box again.
        box.RectTransform.Place(new Vector2(0.5f, 0), Vector2.Zero, size, new Vector2(0.5f, 0));
        var view = box.GameObject.AddComponent<AdBoxView>();
        view.Button = box.GameObject.AddComponent<Button>();
        view.Button.TargetGraphic = box;
        // One design pixel: layouts are drawn for a banner 131 high or a card 656 high. A banner
        // 262 high gives a unit of 2 and an icon of 184; a card 328 high gives 0.5 and an icon of
        // 130. Width plays no part in the unit.
        var unit = isBanner ? size.Y / 131f : size.Y / 656f;

        var badge = UIFactory.Panel(box.RectTransform, "AdBadge", Color.FromHex("#FFD23F"), radius: 10 * unit, shadow: false);
        // The decorative panels take no raycasts, so a tap on one reaches the box that carries the
        // button.
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(10 * unit, -10 * unit), new Vector2(48 * unit, 30 * unit), new Vector2(0, 1));
        var badgeText = UIFactory.Label(badge.RectTransform, "TxtAd", "Ad", 22 * unit, Color.FromHex("#2B2B2B"));
        badgeText.Bold = true;
        badgeText.RectTransform.Stretch();

        var iconSize = isBanner ? 92 * unit : 260 * unit;
        var icon = UIFactory.Panel(box.RectTransform, "GameIcon", Color.FromHex("#FF9F43"), radius: iconSize * 0.24f, shadow: false);
        icon.GradientBottom = Color.FromHex("#F2574F");
        icon.RaycastTarget = false;
        // Both fruits are sized and shifted by fractions of iconSize, so they keep their overlap
        // in the small banner icon and the large card icon.
        var berry = UIFactory.Panel(icon.RectTransform, "Berry", Color.FromHex("#E8394A"), radius: iconSize * 0.22f, shadow: false);
        berry.RaycastTarget = false;
        berry.OutlineColor = Color.White;
        berry.OutlineWidth = 4 * unit;
        berry.RectTransform.Place(new Vector2(0.5f), new Vector2(-iconSize * 0.1f, iconSize * 0.05f), new Vector2(iconSize * 0.44f, iconSize * 0.44f));
        var lime = UIFactory.Panel(icon.RectTransform, "Lime", Color.FromHex("#7BC043"), radius: iconSize * 0.16f, shadow: false);
        lime.RaycastTarget = false;
        lime.OutlineColor = Color.White;
        lime.OutlineWidth = 4 * unit;
        lime.RectTransform.Place(new Vector2(0.5f), new Vector2(iconSize * 0.2f, -iconSize * 0.16f), new Vector2(iconSize * 0.32f, iconSize * 0.32f));

        var title = UIFactory.Label(box.RectTransform, "TxtGame", "Juicy Orchard", 42 * unit, Color.FromHex("#3A2A20"), isBanner ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        title.Bold = true;
        var pitch = UIFactory.Label(box.RectTransform, "TxtPitch", "Free fruit puzzle", 30 * unit, Color.FromHex("#8A7565"), isBanner ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        var install = UIFactory.Panel(box.RectTransform, "Install", theme.Success, radius: 30 * unit, shadow: false);
        install.RaycastTarget = false;
        var installText = UIFactory.Label(install.RectTransform, "TxtInstall", "Install", 32 * unit, Color.White);
        installText.Bold = true;
        installText.RectTransform.Stretch();
        if (isBanner)
        {
            // Offsets run from the box's centre, so -size.X / 2 is its left edge. At unit 1 the
            // icon spans 80 to 172 from that edge.
            icon.RectTransform.Place(new Vector2(0.5f), new Vector2(-size.X / 2 + 80 * unit + iconSize / 2, 0), new Vector2(iconSize, iconSize));
            // At unit 1 the text starts 90 + 92 + 20 = 202 from the left edge, 30 past the icon.
            // The install panel takes the 30 to 220 nearest the right edge, so half-width text
            // stays clear of it from a box width of 844.
            var textX = -size.X / 2 + 90 * unit + iconSize + 20 * unit;
            title.RectTransform.Place(new Vector2(0.5f), new Vector2(textX, 18 * unit), new Vector2(size.X * 0.5f, 50 * unit), new Vector2(0, 0.5f));
            pitch.RectTransform.Place(new Vector2(0.5f), new Vector2(textX, -24 * unit), new Vector2(size.X * 0.5f, 40 * unit), new Vector2(0, 0.5f));
            install.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30 * unit, 0), new Vector2(190 * unit, 68 * unit), new Vector2(1, 0.5f));
        }
        else
        {
            // The card stacks downwards from its top: at unit 1 the icon spans 70 to 330, the
            // title 350 to 410 and the pitch 415 to 459. Install is measured from the bottom, 50
            // to 146, which is 510 to 606 from the top.
            icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70 * unit), new Vector2(iconSize, iconSize), new Vector2(0.5f, 1));
            title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -350 * unit), new Vector2(size.X * 0.9f, 60 * unit), new Vector2(0.5f, 1));
            pitch.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -415 * unit), new Vector2(size.X * 0.9f, 44 * unit), new Vector2(0.5f, 1));
            install.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 50 * unit), new Vector2(320 * unit, 96 * unit), new Vector2(0.5f, 0));
        }
        box.GameObject.SetActive(false);
        return view;
    }
}
