/*
 * Builds a full demo screen in a given scene: a backdrop, a title and a card whose body stacks the
 * other widgets in a column. Build creates everything in one pass and returns the few widgets a
 * caller needs to drive. The score list is filled through two callbacks: BuildRow makes a row and
 * stores its labels in a RowLabels component, and the bind callback finds them there by position.
 * FruitSprite and AddSwitchRow supply the picture and the switch rows of the settings block.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Tests.UI;

/// <summary>A screen with one of every widget, as a finished game would show them.</summary>
internal static class WidgetGallery
{
    public static readonly UITheme Theme = UITheme.Default;

    /// <summary>
    /// The widgets a test types into, scrolls or presses after Build; the others can be reached
    /// only through the scene.
    /// </summary>
    public sealed record Parts(UICanvas Canvas, Button Play, InputField Name, RecycledList List, Slider Volume);

    public static Parts Build(Scene scene)
    {
        var canvas = UINode.CreateCanvas(scene, "Gallery");
        var root = canvas.RectTransform;

        // No corner radius and no shadow, so the stretched panel colours the canvas right into its
        // corners.
        var backdrop = UIFactory.Panel(root, "Backdrop", Color.FromHex("#FFD9A8"), radius: 0, shadow: false);
        backdrop.RectTransform.Stretch();
        backdrop.GradientBottom = Color.FromHex("#FF9F80");

        var title = UIFactory.Label(root, "Title", "<color=#FFFFFF>Fruit</color><color=#FFF1A8>fall</color>", 128);
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#E0662A");
        title.OutlineWidth = 5;
        title.ShadowColor = new Color(0.55f, 0.2f, 0.1f, 0.45f);
        title.ShadowOffset = new Vector2(0, -8);
        // Anchor and pivot are both at the top centre, so the title hangs 70 below the canvas edge
        // and ends at 240. The card's inset of 260 leaves a gap of 20 under it; change the two
        // together.
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 170), new Vector2(0.5f, 1));

        var card = UIFactory.Panel(root, "Card", Theme.Panel);
        card.OutlineColor = Theme.PanelOutline;
        card.OutlineWidth = 6;
        card.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 60, 60, 60, 260);

        var body = UINode.CreateStretched("Body", card.RectTransform, 48);
        // The layout group positions the body's direct children, which is why they are given only
        // a size below and no place.
        var column = body.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 34;
        column.ChildAlignment = TextAnchor.UpperCenter;

        // The space in the closing size tag is accepted by the tag parser and does not show in the
        // label.
        var intro = UIFactory.Label(body, "Intro", "Merge <b>two</b> fruits to grow a <color=#E8505B>bigger</color> one.\n<size=36>Tap anywhere to drop!</size >", 44);
        intro.RectTransform.SizeDelta = new Vector2(840, 120);

        // Two buttons of 400 and the spacing of 40 use up the width of 840 exactly; a wider button
        // or a third one would overflow the row.
        var buttons = UINode.Create("Buttons", body);
        buttons.SizeDelta = new Vector2(840, 140);
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var play = UIFactory.Button(buttons, "Play", "Play");
        play.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 128);
        var shop = UIFactory.Button(buttons, "Shop", "Shop", Theme.Secondary, Theme.SecondaryShade);
        shop.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 128);

        // This block has no layout group, so its children are placed by hand against its corners
        // and must be kept from overlapping.
        var settings = UINode.Create("Settings", body);
        settings.SizeDelta = new Vector2(840, 300);
        AddSwitchRow(settings, "Music", on: true, y: 0);
        AddSwitchRow(settings, "Sound", on: false, y: -106);
        var locked = UIFactory.Button(settings, "Locked", "Locked", Theme.Success, Theme.SuccessShade);
        // Interactable belongs to the button and Grayscale to its image, so the locked look takes
        // both settings.
        locked.Interactable = false;
        locked.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(0, -10), new Vector2(300, 110), new Vector2(1, 1));
        var lockedImage = locked.GetComponent<Image>()!;
        lockedImage.Grayscale = true;
        // One sprite serves both cherries; grey is a setting of the image, so the first one keeps
        // its colours.
        var fruit = FruitSprite();
        // The two cherries and the timer stand in a row measured from the bottom right corner:
        // centres at -360, -230 and -100, each 110 wide, which leaves gaps of 20.
        var cherry = UINode.Create("Cherry", settings).Place(new Vector2(1, 0), new Vector2(-360, 10), new Vector2(110, 110), new Vector2(0.5f, 0));
        cherry.GameObject.AddComponent<Image>().Sprite = fruit;
        var lockedFruit = UINode.Create("Locked Cherry", settings).Place(new Vector2(1, 0), new Vector2(-230, 10), new Vector2(110, 110), new Vector2(0.5f, 0));
        var lockedFruitImage = lockedFruit.GameObject.AddComponent<Image>();
        lockedFruitImage.Sprite = fruit;
        lockedFruitImage.Grayscale = true;
        var timer = UINode.Create("Timer", settings).Place(new Vector2(1, 0), new Vector2(-100, 10), new Vector2(110, 110), new Vector2(0.5f, 0));
        var timerBack = timer.GameObject.AddComponent<Image>();
        timerBack.Color = Theme.Track;
        // Half of 110, which makes the square a disc. The fill is inset by 10, so a ring of the
        // track shows around it.
        timerBack.CornerRadius = 55;
        var timerFill = UINode.CreateStretched("Fill", timer, 10).GameObject.AddComponent<Image>();
        timerFill.Color = Theme.Primary;
        timerFill.Type = ImageType.Filled;
        timerFill.FillMethod = FillMethod.Radial360;
        timerFill.FillAmount = 0.7f;

        var volume = UIFactory.Slider(body, "Volume", 0.65f);
        volume.GetComponent<RectTransform>()!.SizeDelta = new Vector2(800, 72);

        var progress = UINode.Create("Progress", body);
        progress.SizeDelta = new Vector2(800, 48);
        var bar = progress.GameObject.AddComponent<Image>();
        bar.Color = Theme.Track;
        // Each radius is half the height of its own shape, for round ends: 48 / 2 = 24 here, and
        // (48 - 2 x 6) / 2 = 18 for the inset fill.
        bar.CornerRadius = 24;
        var barFill = UINode.CreateStretched("Fill", progress, 6).GameObject.AddComponent<Image>();
        barFill.Color = Theme.Success;
        barFill.CornerRadius = 18;
        barFill.Type = ImageType.Filled;
        barFill.FillAmount = 0.42f;
        // The text is not derived from the bar; its 42% has to be kept equal to the FillAmount of
        // 0.42 by hand.
        var barText = UIFactory.Label(progress, "Value", "Level 7  42%", 34, Theme.Text);
        barText.Bold = true;
        barText.RectTransform.Stretch();

        var name = UIFactory.InputField(body, "Name", "Your name", characterLimit: 16);
        name.GetComponent<RectTransform>()!.SizeDelta = new Vector2(800, 116);

        var scroll = UIFactory.ScrollView(body, "Scores");
        scroll.GetComponent<RectTransform>()!.SizeDelta = new Vector2(800, 480);
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.DefaultItemSize = 96;
        list.Spacing = 12;
        list.Padding = new Padding(8, 8, 8, 8);
        list.CreateHolder = _ => BuildRow();
        // Holders are reused for other rows, so all three labels are written on every bind; one
        // left out would keep the text of the row shown before. Index 0 gives "#1", "Player 1" and
        // "37000", and index 999 ends at "37".
        list.BindHolder = (holder, index) =>
        {
            var labels = holder.Root.GameObject.GetComponent<RowLabels>()!.Labels;
            labels[0].Text = "#" + (index + 1);
            labels[1].Text = "Player " + (index + 1);
            labels[2].Text = ((1000 - index) * 37).ToString(System.Globalization.CultureInfo.InvariantCulture);
        };
        // Comes after the sizes and both callbacks are set, because the list needs them to make
        // and fill its rows.
        list.ResetItems(1000);
        return new Parts(canvas, play, name, list, volume);

        // Makes an empty row with no parent and leaves the text to the bind callback. The order of
        // the labels in the array is the one that callback indexes by. The name and score areas
        // overlap between 0.6 and 0.7 of the width; one is aligned left and the other right, so
        // short texts stay apart.
        RectTransform BuildRow()
        {
            var rowNode = UINode.Create("Row");
            var rowImage = rowNode.GameObject.AddComponent<Image>();
            rowImage.Color = Color.White;
            rowImage.CornerRadius = 26;
            var rank = UIFactory.Label(rowNode, "Rank", "", 40, Theme.Primary, TextAnchor.MiddleLeft);
            rank.Bold = true;
            rank.RectTransform.SetInsets(Vector2.Zero, new Vector2(0.2f, 1), 28);
            var who = UIFactory.Label(rowNode, "Name", "", 40, Theme.Text, TextAnchor.MiddleLeft);
            who.RectTransform.SetInsets(new Vector2(0.2f, 0), new Vector2(0.7f, 1));
            var score = UIFactory.Label(rowNode, "Score", "", 40, Theme.Text, TextAnchor.MiddleRight);
            score.Bold = true;
            score.RectTransform.SetInsets(new Vector2(0.6f, 0), Vector2.One, 0, 0, 28);
            rowNode.GameObject.AddComponent<RowLabels>().Labels = [rank, who, score];
            return rowNode;
        }
    }

    /// <summary>A shaded round fruit with a leaf, drawn pixel by pixel.</summary>
    private static Sprite FruitSprite()
    {
        var body = Color.FromHex("#E8505B");
        // The shapes are tested front to back and the first hit wins: leaf, fruit, rim, then
        // transparent. The leaf is a disc of radius 13 cut off at y 24, so it covers the top of
        // the fruit, which starts at y 20. With its rim the fruit reaches from 9 to 87 across and
        // 17 to 95 down, inside the 96 pixels.
        var texture = Texture.Generate(96, 96, (x, y) =>
        {
            var p = new Vector2(x, y);
            var leaf = Vector2.Distance(p, new Vector2(60, 16));
            if (leaf < 13 && y < 24) return Color.FromHex("#6CCB5F");
            var d = Vector2.Distance(p, new Vector2(48, 56));
            if (d < 36)
            {
                // Brightness falls from 1 at (36, 42), up and left of the centre, to 0 at a
                // distance of 46. The fruit's centre is about 18.4 away and gets 0.6. The small
                // shine spot adds 0.35 on top, which takes the sum above 1.
                var light = Math.Clamp(1f - Vector2.Distance(p, new Vector2(36, 42)) / 46f, 0f, 1f);
                var shine = Vector2.Distance(p, new Vector2(34, 40)) < 7 ? 0.35f : 0f;
                return Color.Lerp(body, body.Shade(0.45f), light + shine);
            }
            // A darker rim 3 pixels wide, from radius 36 to 39.
            if (d < 39) return body.Shade(-0.3f);
            return Color.Clear;
        }, "cherry");
        return new Sprite(texture);
    }

    /// <summary>
    /// Adds a label and a switch at the same height; y is measured from the parent's top edge and
    /// goes negative downwards. Both are 92 high, so the rows at 0 and -106 are 14 apart. The
    /// label's box ends at 270 and the switch starts at 240, so a long text would run under the
    /// switch.
    /// </summary>
    private static void AddSwitchRow(RectTransform parent, string text, bool on, float y)
    {
        var label = UIFactory.Label(parent, text + " Label", text, 48, Theme.Text, TextAnchor.MiddleLeft);
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(10, y - 10), new Vector2(260, 92), new Vector2(0, 1));
        var toggle = UIFactory.Switch(parent, text, on);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(240, y - 10), new Vector2(176, 92), new Vector2(0, 1));
    }
}

/// <summary>Keeps a gallery row's labels at hand for binding.</summary>
internal sealed class RowLabels : Component
{
    /// <summary>
    /// Rank, name and score in that order. Empty until BuildRow sets it, so binding a row without
    /// it would fail on the first index.
    /// </summary>
    public TextLabel[] Labels { get; set; } = [];
}
