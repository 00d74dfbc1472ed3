/*
 * Builds one reward card in code and can give it a pulsing glow. Build lays out a root the size of
 * a grid cell, a smaller Card inside it and the card's layers, and stores the parts in the view's
 * properties for whoever fills the card. The card leaves Build hidden, with shake and glow off, so
 * showing a reward means raising the root's scale and switching on its effects. Blink then
 * animates the glow by itself while that object is active.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Gacha;

/// <summary>A reward card: the shard's icon, its amount and name, an outline in its rarity's colour, and for the top rarities a shake and a blink.</summary>
public sealed class GachaItemView : TViewMono
{
    /// <summary>
    /// Also the grid's row height, through GachaRewardGridAdapter; the 270-high Card leaves 15 free
    /// above and below.
    /// </summary>
    public const float CellHeight = 300f;

    public TextLabel amountText { get; set; } = null!;

    public Image iconImage { get; set; } = null!;

    public Image outline { get; set; } = null!;

    public TextLabel nameText { get; set; } = null!;

    public GameObject vfxBlink { get; set; } = null!;

    public ShakeAnimator shakeAnimator { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("GachaItem");
        root.SizeDelta = new Vector2(200, CellHeight);
        var view = root.GameObject.AddComponent<GachaItemView>();
        var card = UINode.Create("Card", root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 270));
        view.shakeAnimator = card.GameObject.AddComponent<ShakeAnimator>();
        view.shakeAnimator.Enabled = false;

        var blink = UIFactory.Panel(card, "vfxBlink", Color.FromHex("#FFF3B0").WithAlpha(0.7f), radius: 40, shadow: false);
        blink.RaycastTarget = false;
        blink.RectTransform.Stretch(-16);
        blink.GameObject.AddComponent<Blink>();
        view.vfxBlink = blink.GameObject;
        view.vfxBlink.SetActive(false);

        view.outline = UIFactory.Panel(card, "outline", Color.White, radius: 34, shadow: true);
        view.outline.RaycastTarget = false;
        view.outline.RectTransform.Stretch();
        var face = UIFactory.Panel(card, "Face", theme.Panel, radius: 28, shadow: false);
        face.RaycastTarget = false;
        face.GradientBottom = Color.FromHex("#FFE2C2");
        // Inset by 9 on every side, the face covers the outline except for a rim of its colour.
        face.RectTransform.Stretch(9);

        var iconNode = UINode.Create("iconImage", card).Place(new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(120, 120), new Vector2(0.5f, 1));
        view.iconImage = iconNode.GameObject.AddComponent<Image>();
        view.iconImage.PreserveAspect = true;
        view.iconImage.RaycastTarget = false;
        view.amountText = UIFactory.Label(card, "amountText", "", 50, theme.Text);
        view.amountText.Bold = true;
        view.amountText.RaycastTarget = false;
        view.amountText.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(170, 60), new Vector2(0.5f, 0));
        view.nameText = UIFactory.Label(card, "nameText", "", 28, theme.MutedText);
        view.nameText.Bold = true;
        view.nameText.AutoShrink = true;
        view.nameText.RaycastTarget = false;
        view.nameText.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(164, 50), new Vector2(0.5f, 0));
        // At zero scale the card shows nothing until its scale is raised, which lets cards appear
        // one after another.
        root.LocalScale = Vector2.Zero;
        return root.GameObject;
    }

    // The glow behind a top-rarity card breathes while it shows.
    private sealed class Blink : Component
    {
        private float _time;

        /// <summary>
        /// Restarts the wave, so each showing begins around the same middle alpha, 0.525.
        /// </summary>
        protected override void OnEnable() => _time = 0f;

        protected override void Update()
        {
            _time += Host.Time.UnscaledDeltaTime;
            var graphic = GetComponent<Image>();
            // The sine is mapped to 0..1 and then to alpha 0.35..0.70, one cycle about every 1.05
            // seconds (2π / 6); this replaces the 0.7 alpha set in Build.
            if (graphic != null) graphic.Color = graphic.Color.WithAlpha(0.35f + 0.35f * (0.5f + 0.5f * MathF.Sin(_time * 6f)));
        }
    }
}
