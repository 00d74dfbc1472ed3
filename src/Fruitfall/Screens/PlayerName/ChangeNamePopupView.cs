/*
 * Builds the name popup and exposes the controls that ChangeNamePopupPresenter drives. The
 * presenter listens to the field and the three buttons, fills in a random name at each opening,
 * and shows or hides the error box. Validation is not done here: the view only limits how much can
 * be typed and reserves a place for the reason. Build must have assigned the controls before the
 * presenter attaches its listeners.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.PlayerName;

/// <summary>The name popup: a name field with a dice for a random name, the reason a name is refused, and confirm.</summary>
public sealed class ChangeNamePopupView : BaseView
{
    // The first name popup hides its close: Esc does nothing there.
    public override Button? BackKeyButton => BtnClose;

    /// <summary>
    /// Must be a constant, since the presenter's PopupInfo attribute takes it as an argument.
    /// </summary>
    public const string Address = "ChangeNamePopupView";

    public static readonly Color ErrorColor = Color.FromHex("#E0483E");

    public InputField InputField { get; private set; } = null!;

    public Button ConfirmButton { get; private set; } = null!;

    public Button RandomNameBtn { get; private set; } = null!;

    /// <summary>
    /// The presenter hides it when the popup opens for the first name and shows it otherwise.
    /// </summary>
    public Button BtnClose { get; private set; } = null!;

    /// <summary>Shown while the name is refused; <see cref="TxtError"/> says why.</summary>
    public GameObject ErrorField { get; private set; } = null!;

    public TextLabel TxtError { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Popup<ChangeNamePopupView>(Address, new Vector2(900, 820), theme);
        var view = parts.View;
        var panel = parts.Content;

        var ribbon = UIFactory.Panel(panel, "Ribbon", theme.Secondary, radius: 40);
        ribbon.ShadowColor = theme.SecondaryShade;
        ribbon.ShadowOffset = new Vector2(0, -10);
        ribbon.RaycastTarget = false;
        // Raised 50 units above the panel's top edge, so 80 of its 130 units lie inside. The hint
        // starts at 120 and clears it by 40.
        ribbon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 50), new Vector2(640, 130), new Vector2(0.5f, 1));
        var title = UIFactory.Label(ribbon.RectTransform, "TxtTitle", "Your Name", 66, theme.LightText);
        title.Bold = true;
        title.ShadowColor = new Color(0, 0, 0, 0.2f);
        title.RectTransform.Stretch(10);

        var hint = UIFactory.Label(panel, "TxtHint", "This is how other players\nsee you on the leaderboard.", 42, theme.MutedText);
        hint.WordWrap = true;
        hint.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(760, 130), new Vector2(0.5f, 1));

        // This limit only restrains typing; the presenter still checks the name when editing ends
        // and on confirm.
        view.InputField = UIFactory.InputField(panel, "InputField", "Type a name", PlayerNameRules.FieldCharacterLimit, theme);
        // The field spans -370 to 230 around the panel's middle and the dice button 245 to 375, so
        // the offset of -70 keeps the pair roughly centred with a gap of 15.
        view.InputField.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(-70, -280), new Vector2(600, 130), new Vector2(0.5f, 1));
        // The text styling is skipped when the field has no text component.
        if (view.InputField.TextComponent != null)
        {
            view.InputField.TextComponent.FontSize = 56;
            view.InputField.TextComponent.Bold = true;
        }

        // The caption is empty because Dice draws the button's face from images.
        view.RandomNameBtn = UIFactory.Button(panel, "RandomNameBtn", "", theme.Secondary, theme.SecondaryShade, theme);
        view.RandomNameBtn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(310, -280), new Vector2(130, 130), new Vector2(0.5f, 1));
        Dice(view.RandomNameBtn.GetComponent<RectTransform>()!);

        // Fills 430 to 530 below the top, between the field's end at 410 and the confirm button,
        // whose top is at 820 - 220 = 600. Showing or hiding it therefore moves nothing else.
        var error = UINode.Create("ErrorField", panel).Place(new Vector2(0.5f, 1), new Vector2(0, -430), new Vector2(760, 100), new Vector2(0.5f, 1));
        view.ErrorField = error.GameObject;
        var errorBack = error.GameObject.AddComponent<Image>();
        errorBack.Color = ErrorColor.WithAlpha(0.12f);
        errorBack.CornerRadius = 26;
        errorBack.RaycastTarget = false;
        // Only a starting text: the presenter writes the actual reason before it shows the box.
        view.TxtError = UIFactory.Label(error, "TxtError", PlayerNameRules.EmptyMessage, 44, ErrorColor);
        view.TxtError.Bold = true;
        view.TxtError.WordWrap = true;
        view.TxtError.AutoShrink = true;
        view.TxtError.RectTransform.Stretch(14);
        // Starts hidden, so no error appears before a name has been refused.
        error.GameObject.SetActive(false);

        view.ConfirmButton = UIFactory.Button(panel, "ConfirmButton", "Confirm", theme.Success, theme.SuccessShade, theme);
        view.ConfirmButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(480, 150), new Vector2(0.5f, 0));

        view.BtnClose = UIFactory.Button(panel, "BtnClose", "✕", Color.FromHex("#F06A5E"), Color.FromHex("#C24A40"), theme);
        // The centre pivot puts the button's middle 20 units outside the top right corner on both
        // axes. At 110 wide, it reaches 75 beyond the panel and 35 into it.
        view.BtnClose.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(20, 20), new Vector2(110, 110), new Vector2(0.5f, 0.5f));
        return parts.Root;
    }

    // A die face with five pips: the universal sign for "pick one at random".
    private static void Dice(RectTransform button)
    {
        var face = UINode.Create("Die", button).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76, 76));
        var image = face.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.CornerRadius = 16;
        // The die and its pips cover the button, so they let taps through to it.
        image.RaycastTarget = false;
        // Offsets from the centre of the face, four corners and the middle. A corner pip reaches
        // 20 + 8 = 28 of the 38 units to the edge, which leaves a margin of 10.
        var pips = new[] { new Vector2(-20, 20), new Vector2(20, 20), Vector2.Zero, new Vector2(-20, -20), new Vector2(20, -20) };
        foreach (var at in pips)
        {
            var pip = UINode.Create("Pip", face).Place(new Vector2(0.5f, 0.5f), at, new Vector2(16, 16));
            var dot = pip.GameObject.AddComponent<Image>();
            dot.Color = UITheme.Default.SecondaryShade;
            // Half of the pip's 16 units, which makes it round.
            dot.CornerRadius = 8;
            dot.RaycastTarget = false;
        }
    }
}
