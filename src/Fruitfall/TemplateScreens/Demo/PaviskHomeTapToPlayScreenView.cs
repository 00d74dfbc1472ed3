/*
 * Builds the demonstration home in code. Build fills a gradient skeleton with the coins, the
 * settings button, the hills, the titles and two labelled buttons, keeps the interactive ones in
 * properties and returns the root. SettingButton assembles the round button together with the
 * three switches its component refers to, and Toggle makes each of those. Hills relies on running
 * after other widgets exist, because it moves its shapes to the start of the sibling order.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>The demonstration home: the coins, the settings button, a shop button and a big pulsing tap-to-play button.</summary>
public sealed class PaviskHomeTapToPlayScreenView : BaseView
{
    public const string Address = "PaviskHomeTapToPlayScreenView";

    /// <summary>
    /// Only Build fills these properties; on a view created any other way they are null despite
    /// their non-nullable types.
    /// </summary>
    public Button TaptoplayButton { get; private set; } = null!;

    public Button ShopButton { get; private set; } = null!;

    public PaviskCurrencyView CoinText { get; private set; } = null!;

    public PaviskSettingButtonView<PaviskSettingPopupPresenter> SettingButtonView { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskHomeTapToPlayScreenView>(Address, Color.FromHex("#7FD6F7"), Color.FromHex("#FFB7A1"));
        var view = parts.View;
        var content = parts.Content;
        view.CoinText = DemoScreenStyle.TopCoins(content, "CoinText");
        view.SettingButtonView = SettingButton(content);
        Hills(content);
        DemoScreenStyle.Title(content, "Fruit Levels", 420, 130);
        var sub = UIFactory.Label(content, "TxtSubtitle", "Template demo", 52, Color.White.WithAlpha(0.9f));
        sub.Bold = true;
        // The title starts 420 below the top and is 130 * 1.3 = 169 high, so it ends at 589 and
        // this line begins 11 units lower; a bigger title needs this offset moved too.
        sub.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(800, 70), new Vector2(0.5f, 1));

        view.TaptoplayButton = DemoScreenStyle.TextButton(content, "TaptoplayButton", "TAP TO PLAY", new Vector2(0.5f, 0.5f), new Vector2(0, -120),
            new Vector2(640, 200), DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        var label = view.TaptoplayButton.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        // Set after TextButton has made the label. TextButton also turned AutoShrink on, so this
        // is the size before any shrinking to fit.
        label.FontSize = 76;

        // The label says "Collection" while the node and the property say shop; look the button up
        // by the latter.
        view.ShopButton = DemoScreenStyle.TextButton(content, "ShopButton", "Collection", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(460, 150),
            TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        return parts.Root;
    }

    // A round gear button at the top left that opens the settings popup; its toggles stay folded away.
    private static PaviskSettingButtonView<PaviskSettingPopupPresenter> SettingButton(RectTransform content)
    {
        // The glyph is empty because Bars draws the sign from three shapes instead.
        var button = DemoScreenStyle.RoundButton(content, "SettingButtonView", "", new Vector2(0, 1), new Vector2(100, -100));
        DemoScreenStyle.Bars(button.GetComponent<RectTransform>()!);
        var toggles = UINode.Create("Toggles", button.Transform);
        var setting = button.GameObject.AddComponent<PaviskSettingButtonView<PaviskSettingPopupPresenter>>();
        setting.SettingButton = button;
        setting.MusicButton = Toggle(toggles, "MusicButton");
        setting.SoundButton = Toggle(toggles, "SoundButton");
        setting.VibrateButton = Toggle(toggles, "VibrateButton");
        // Switching off the parent hides all three switches at once, while the references given to
        // the settings component above stay set.
        toggles.GameObject.SetActive(false);
        return setting;
    }

    private static PaviskOnOffButton Toggle(RectTransform parent, string name)
    {
        var node = UINode.Create(name, parent);
        // The bare node gets its Button first, so it is already there when PaviskOnOffButton
        // joins.
        node.GameObject.AddComponent<Button>();
        return node.GameObject.AddComponent<PaviskOnOffButton>();
    }

    // Two soft green hills along the foot of the screen.
    private static void Hills(RectTransform content)
    {
        var back = TemplatePopupStyle.Shape(content, "HillBack", Color.FromHex("#8FD27A"), new Vector2(0.25f, 0), new Vector2(0, 60), new Vector2(1100, 520), 260);
        back.RectTransform.SetAsFirstSibling();
        var front = TemplatePopupStyle.Shape(content, "HillFront", Color.FromHex("#6CC25A"), new Vector2(0.8f, 0), new Vector2(0, 0), new Vector2(1200, 460), 230);
        // The back hill has just taken index 0, so index 1 puts this one over it but still behind
        // the coins and the settings button. Swapping the two moves would change which hill lies
        // in front.
        front.RectTransform.SetSiblingIndex(1);
    }
}
