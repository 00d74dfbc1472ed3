/*
 * Checks which node receives taps, drags and hovering when nodes overlap, are clipped, are locked
 * out or scroll. The tests build a small tree in a UITestBed, count callbacks through listeners,
 * send input through the bed or the host's input, and compare the counts. Positions of nodes are
 * in canvas units with y up, while taps and drags take screen pixels with y down; ToScreen
 * converts between them. Siblings created later lie above earlier ones, and several tests depend
 * on that order. PopupOverScreen builds the layered screen shared by the first three tests, and
 * HoverWatcher counts enter and exit events.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>A screen with a full-size tap-blocker, and a popup with a close button over a button of the screen.</summary>
    private static (UITestBed Bed, Button Under, Button Blocker, Button Close, CanvasGroup Popup) PopupOverScreen()
    {
        var bed = new UITestBed();
        var screen = UINode.CreateStretched("Screen", bed.Root);
        var under = bed.AddButton("Under", screen, new Vector2(540, 960), new Vector2(400, 200)).Button;
        // Created after Screen and therefore above it; in the same way Close is created after
        // Blocker. Swapping these calls would change which button gets the tap.
        var popup = UINode.CreateStretched("Popup", bed.Root);
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var blocker = UINode.CreateStretched("Blocker", popup);
        blocker.GameObject.AddComponent<Image>().Color = new Fruitfall.Engine.Rendering.Color(0, 0, 0, 0.5f);
        var blockerButton = blocker.GameObject.AddComponent<Button>();
        var close = bed.AddButton("Close", popup, new Vector2(540, 960), new Vector2(200, 100)).Button;
        // Steps once so that the tree has been through a frame before a caller taps it. The caller
        // owns the returned bed and has to dispose it.
        bed.Host.Step();
        return (bed, under, blockerButton, close, group);
    }

    [Fact]
    public void AClickOnOverlappingChildrenReachesOnlyTheTopOne()
    {
        var (bed, under, blocker, close, _) = PopupOverScreen();
        // In the line above, the underscore is a discard; here it is a real variable, and it
        // disposes the bed when the test ends.
        using var _ = bed;
        int unders = 0, blocks = 0, closes = 0;
        under.OnClick.AddListener(() => unders++);
        blocker.OnClick.AddListener(() => blocks++);
        close.OnClick.AddListener(() => closes++);

        // All three buttons cover this point, so the counts show that one click goes to one button
        // and does not travel on to those beneath.
        bed.Tap(bed.ToScreen(new Vector2(540, 960)));
        Assert.Equal((0, 0, 1), (unders, blocks, closes));

        // Beside the close button the popup's blocker takes the tap; the screen below still gets nothing.
        bed.Tap(bed.ToScreen(new Vector2(540, 1300)));
        Assert.Equal((0, 1, 1), (unders, blocks, closes));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRaycastsLetsTheTapThrough()
    {
        var (bed, under, blocker, close, popup) = PopupOverScreen();
        using var _ = bed;
        int unders = 0, others = 0;
        under.OnClick.AddListener(() => unders++);
        blocker.OnClick.AddListener(() => others++);
        close.OnClick.AddListener(() => others++);
        // Set on the popup's group, this applies to the nodes below it, so the blocker and the
        // close button both let the tap pass.
        popup.BlocksRaycasts = false;

        bed.Tap(bed.ToScreen(new Vector2(540, 960)));

        Assert.Equal(1, unders);
        Assert.Equal(0, others);
        // Under reaches from y 860 to 1060 and Screen has no graphic, so at 1500 the popup's
        // blocker is the only thing that could be hit, and it no longer counts.
        Assert.False(bed.Events.IsPointerOverUI(bed.ToScreen(new Vector2(540, 1500))));
    }

    [Fact]
    public void InactiveNodesDisabledGraphicsAndNonInteractableGroupsTakeNoClick()
    {
        var (bed, under, _, close, popup) = PopupOverScreen();
        using var __ = bed;
        var closes = 0;
        close.OnClick.AddListener(() => closes++);
        var center = bed.ToScreen(new Vector2(540, 960));

        popup.Interactable = false;
        bed.Tap(center);
        Assert.Equal(0, closes);
        // Under lies at the same point, so the false answer also shows that a non-interactable
        // popup still covers what is behind it.
        Assert.False(bed.Events.IsPointerOverClickable(center));

        popup.Interactable = true;
        close.GameObject.SetActive(false);
        // No frame is stepped after SetActive, so the raycast has to see the change at once. With
        // Close gone the next node down answers, and once the whole popup is off it is Under.
        Assert.Equal("Blocker", bed.Events.Raycast(center)!.GameObject.Name);
        popup.GameObject.SetActive(false);
        Assert.Same(under.GameObject, bed.Events.Raycast(center)!.GameObject);
    }

    [Fact]
    public void PressMovedOffTheButtonAndReleasedElsewhereIsNoClick()
    {
        using var bed = new UITestBed();
        var (_, button) = bed.AddButton("Button", bed.Root, new Vector2(540, 960), new Vector2(300, 300));
        var clicks = 0;
        var presses = new List<bool>();
        button.OnClick.AddListener(() => clicks++);
        button.PressChanged += (_, pressed) => presses.Add(pressed);
        bed.Host.Step();

        // The button spans y 810 to 1110, so the pointer goes down inside it and comes up well
        // outside.
        bed.Drag(bed.ToScreen(new Vector2(540, 960)), bed.ToScreen(new Vector2(540, 1500)));

        Assert.Equal(0, clicks);
        // The button still hears of the release although there is no click; otherwise it would
        // stay pressed.
        Assert.Equal([true, false], presses);
    }

    [Fact]
    public void DraggingAScrollViewCancelsTheClickOfTheButtonItStartedOn()
    {
        using var bed = new UITestBed();
        var scroll = UIFactory.ScrollView(bed.Root, "Scroll");
        scroll.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(800, 800), new Vector2(0.5f, 0.5f));
        scroll.Content!.SizeDelta = new Vector2(0, 3000);
        var (_, button) = bed.AddButton("Item", scroll.Content, new Vector2(300, -400), new Vector2(600, 150));
        var node = button.GetComponent<RectTransform>()!;
        // Anchoring at the content's top left makes the y of -400 mean 400 below the top edge of
        // the content.
        node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        bed.Host.Step();
        var start = node.ScreenRect.Center;

        // Screen y runs down, so subtracting 300 drags upwards. The content follows and its canvas
        // y grows, and the limit of 200 leaves room for movement used up before scrolling begins.
        bed.Drag(start, start - new Vector2(0, 300));

        Assert.Equal(0, clicks);
        Assert.True(scroll.Content.AnchoredPosition.Y > 200, "content should have moved up with the drag, is at " + scroll.Content.AnchoredPosition.Y);
        // The button has moved with the content, so its centre is read again. The click that now
        // arrives shows that the drag cancelled its own press and not later ones.
        bed.Tap(node.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void InputLocksAreCountedSoOverlappingLocksDoNotReleaseEarly()
    {
        using var bed = new UITestBed();
        var (_, button) = bed.AddButton("Button", bed.Root, new Vector2(540, 960), new Vector2(300, 300));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = bed.ToScreen(new Vector2(540, 960));

        var first = bed.Events.LockInput();
        var second = bed.Events.LockInput();
        first.Dispose();
        // The second Dispose of the same lock must not count. If it did, two locks less two
        // releases would give 0 and input would open while the second lock is still held.
        first.Dispose();
        bed.Tap(center);
        Assert.Equal(0, clicks);
        Assert.False(bed.Events.IsInputEnabled);

        second.Dispose();
        bed.Tap(center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHighlightLiftedAboveItsMaskTakesTheTapThatTheMaskWouldBlock()
    {
        using var bed = new UITestBed();
        var (node, target) = bed.AddButton("Target", bed.Root, new Vector2(540, 960), new Vector2(300, 300));
        var mask = UINode.CreateStretched("Mask", bed.Root);
        // An image without a button is enough to stop the tap: it is hit first and the target
        // beneath gets nothing.
        mask.GameObject.AddComponent<Image>();
        var clicks = 0;
        target.OnClick.AddListener(() => clicks++);
        var center = bed.ToScreen(new Vector2(540, 960));

        bed.Tap(center);
        Assert.Equal(0, clicks);

        // Raises the target above the later sibling without changing the tree, so the same tap now
        // reaches it.
        node.GameObject.AddComponent<SortingOverride>().Order = 10;
        bed.Tap(center);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Screen pixels (y down): A covers x 100 to 200 and y 300 to 350, B touches its right edge, C its bottom edge;
    /// M is a button twice as wide as the masked panel (x 400 to 500) that shows it.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f, "A")]
    [InlineData(199f, 349f, "A")]
    [InlineData(199.9f, 349.9f, "A")]
    [InlineData(200f, 325f, "B")]
    [InlineData(150f, 350f, "C")]
    [InlineData(99.9f, 325f, "")]
    [InlineData(150f, 299.9f, "")]
    [InlineData(300f, 325f, "")]
    [InlineData(499f, 325f, "M")]
    [InlineData(500f, 325f, "")]
    [InlineData(400f, 349f, "M")]
    [InlineData(400f, 350f, "")]
    public void ANodeTakesThePixelsItDrawsAndNotTheOnesPastItsRightAndBottomEdges(float x, float y, string expected)
    {
        using var bed = new UITestBed();
        var clicked = new List<string>();
        void Button(string name, Transform parent, float left, float top, float width, float height)
        {
            // Turns a left and top edge in screen pixels into a centre with y up. For A that is
            // (100 + 50, 1920 - (300 + 25)) = (150, 1595).
            var center = new Vector2(left + width / 2, 1920 - (top + height / 2));
            bed.AddButton(name, parent, center, new Vector2(width, height)).Button.OnClick.AddListener(() => clicked.Add(name));
        }
        Button("A", bed.Root, 100, 300, 100, 50);
        Button("B", bed.Root, 200, 300, 100, 50);
        Button("C", bed.Root, 100, 350, 100, 50);
        var panel = UINode.Create("Panel", bed.Root).Place(Vector2.Zero, new Vector2(450, 1920 - 325), new Vector2(100, 50), new Vector2(0.5f, 0.5f));
        // M alone would cover x 350 to 550 and y 275 to 375. The mask cuts that to the panel's 400
        // to 500 and 300 to 350, for taps as well.
        panel.GameObject.AddComponent<RectMask>();
        // Centred on the panel, which anchors it at its own lower left corner.
        bed.AddButton("M", panel, new Vector2(50, 25), new Vector2(200, 100)).Button.OnClick.AddListener(() => clicked.Add("M"));
        bed.Host.Step();

        bed.Tap(new Vector2(x, y));

        // Joining the names also catches a double hit: a tap that reached both A and B on their
        // shared edge would give two letters.
        Assert.Equal(expected, string.Concat(clicked));
    }

    [Fact]
    public void EnterAndExitFollowThePointerThroughTheHierarchy()
    {
        using var bed = new UITestBed();
        var parent = UINode.Create("Parent", bed.Root).Place(Vector2.Zero, new Vector2(540, 960), new Vector2(600, 600), new Vector2(0.5f, 0.5f));
        // Gives the parent a graphic, so that the pointer can hit it beside the child.
        parent.GameObject.AddComponent<Image>();
        var watcher = parent.GameObject.AddComponent<HoverWatcher>();
        var (_, child) = bed.AddButton("Child", parent, new Vector2(300, 300), new Vector2(100, 100));

        bed.Host.Input.InjectPointerMove(bed.ToScreen(new Vector2(540, 960)));
        bed.Host.Step();
        Assert.True(child.IsHovered);
        // The pointer is over the child, yet the parent is entered too, because entering covers
        // the ancestors of the node that was hit.
        Assert.Equal(1, watcher.Enters);

        bed.Host.Input.InjectPointerMove(bed.ToScreen(new Vector2(400, 960)));
        bed.Host.Step();
        Assert.False(child.IsHovered);
        // The point at x 400 is outside the child, which spans 490 to 590, but inside the parent,
        // which spans 240 to 840. Leaving the child for its parent is neither an exit nor a second
        // entry for the parent.
        Assert.Equal((1, 0), (watcher.Enters, watcher.Exits));

        bed.Host.Input.InjectPointerMove(bed.ToScreen(new Vector2(100, 100)));
        bed.Host.Step();
        Assert.Equal((1, 1), (watcher.Enters, watcher.Exits));
    }

    private sealed class HoverWatcher : Fruitfall.Engine.Scenes.Component, IPointerEnterHandler, IPointerExitHandler
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public void OnPointerEnter(PointerEventData data) => Enters++;

        public void OnPointerExit(PointerEventData data) => Exits++;
    }
}
