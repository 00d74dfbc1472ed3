/*
 * Draws the privacy question as a white panel on a dark veil and hands out its two buttons as
 * plain rectangles. Build makes the whole tree in one call and returns the component that sits on
 * the veil, so switching that object switches the entire form. No click is handled and no answer
 * kept here: SimulatedAdNetwork shows the form, tests the pointer against both rectangles and
 * stores the result.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Ads.Simulated;

/// <summary>The ad network's consent form: what the data is used for, and the two answers.</summary>
public sealed class ConsentFormView : Component
{
    public RectTransform BtnConsent { get; private set; } = null!;

    public RectTransform BtnDoNotConsent { get; private set; } = null!;

    /// <summary>Builds the form, inactive, stretched over <paramref name="parent"/>.</summary>
    public static ConsentFormView Build(Transform parent)
    {
        var theme = UITheme.Default;
        var veil = UIFactory.Panel(parent, "ConsentForm", new Color(0.05f, 0.06f, 0.1f, 0.82f), radius: 0, shadow: false);
        veil.RectTransform.Stretch();
        var view = veil.GameObject.AddComponent<ConsentFormView>();
        var panel = UIFactory.Panel(veil.RectTransform, "Panel", Color.White, radius: 56);
        panel.RaycastTarget = false;
        // Centred on the 1080-unit-wide canvas, a width of 920 leaves 80 units of veil on either
        // side.
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(920, 1120));
        var title = UIFactory.Label(panel.RectTransform, "TxtTitle", "Your privacy", 72, Color.FromHex("#1F2937"));
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(800, 100), new Vector2(0.5f, 1));
        var text = UIFactory.Label(panel.RectTransform, "TxtContent",
            "Fruitfall and its advertising partners would like to use data about this device, such as its ad identifier, "
            + "to show you ads that suit you and to measure how they do.\n\nWithout your consent you still get ads, only less personal ones.",
            42, Color.FromHex("#4B5563"), TextAnchor.UpperLeft);
        text.WordWrap = true;
        text.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(800, 520), new Vector2(0.5f, 1));
        // Both buttons are placed from the panel's bottom edge: refusal covers 70 to 198 and
        // consent 230 to 358. The text box ends 720 below the top and this button starts at 762,
        // so a taller text box has only 42 units to grow into.
        var consent = UIFactory.Button(panel.RectTransform, "BtnConsent", "Consent", theme.Secondary, theme.SecondaryShade);
        ((RectTransform)consent.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(720, 128), new Vector2(0.5f, 0));
        view.BtnConsent = ((RectTransform)consent.Transform);
        var refuse = UIFactory.Button(panel.RectTransform, "BtnDoNotConsent", "Do not consent", Color.FromHex("#E5E7EB"), Color.FromHex("#C7CBD1"));
        refuse.GetComponentInChildren<TextLabel>()!.Color = Color.FromHex("#374151");
        ((RectTransform)refuse.Transform).Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(720, 128), new Vector2(0.5f, 0));
        view.BtnDoNotConsent = ((RectTransform)refuse.Transform);
        // AnswerConsent rejects an answer while the form is inactive, so it stays off until
        // DisplayConsentForm turns it on.
        veil.GameObject.SetActive(false);
        return view;
    }
}
