/*
 * Tests the tutorial's highlight overlay: finding targets from a path, raising them, placing
 * pointing hands and surviving a scene load. Each test creates its own fixture, opens the home
 * screen and runs SetHighlight to its end, which fills HighlightObjects. ConfigHand comes after
 * that, since it places its hands on the targets found. Results are then read from the overlay,
 * from its active hands and from the components on the home view's objects.
 */
using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.PlayerData.Tutorial;
using Fruitfall.UI.Highlight;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Highlight;

public class HighlightOverlayTests
{
    /// <summary>
    /// The same row is given to every fixture; the tests call the overlay directly instead of
    /// playing a tutorial step.
    /// </summary>
    private const string NoSteps = "idle,False,,,,,,,True,90,Bottom,0|0|0,140|140";

    /// <summary>
    /// The first name says where to search and the following names are the targets, joined by bars.
    /// In "ShopButton|PlayButton" the first name is no presenter, so PlayButton is found first and
    /// ShopButton is added after it. A name without a match is left out, and the call still
    /// succeeds when another target is found.
    /// </summary>
    [Theory]
    [InlineData("RootUICanvas|ShopButton|PlayButton", "ShopButton,PlayButton")]
    [InlineData("TutorialHomePresenter|PlayButton|ShopButton", "PlayButton,ShopButton")]
    // A first name that is no presenter is looked for on the active screen, after the others.
    [InlineData("PlayButton", "PlayButton")]
    [InlineData("ShopButton|PlayButton", "PlayButton,ShopButton")]
    [InlineData("TutorialHomePresenter|NoSuchButton|PlayButton", "PlayButton")]
    public void APathFindsItsMarkedObjectsInPathOrder(string path, string expected)
    {
        using var tutorial = new TutorialFixture(NoSteps);
        tutorial.OpenHome();

        var found = tutorial.Game.Run(tutorial.Overlay.SetHighlight(path, clickable: true, null));

        Assert.True(found);
        Assert.Equal(expected, string.Join(",", tutorial.Overlay.HighlightObjects.Select(t => t.Name)));
    }

    [Fact]
    public void ObjectsThatAreSwitchedOffOrUnmarkedAreNeverFound()
    {
        using var tutorial = new TutorialFixture(NoSteps);
        tutorial.OpenHome();

        // The screen name is valid, so the false result comes from the two targets alone: one is
        // switched off, the other carries no highlight mark.
        var found = tutorial.Game.Run(tutorial.Overlay.SetHighlight("TutorialHomePresenter|HiddenButton|PlainButton", clickable: true, null));

        Assert.False(found);
        Assert.False(tutorial.Overlay.GameObject.ActiveSelf);
        // The tutorial, its caller, says what a missing target means; the overlay itself logs no error.
        Assert.Empty(tutorial.Game.Log.Messages(Engine.Logging.LogSeverity.Error));
    }

    [Fact]
    public void WithoutClickableTargetsOnlyTheCompleteButtonEndsItAndOnlyTheOuterOfNestedTargetsIsRaised()
    {
        using var tutorial = new TutorialFixture(NoSteps);
        var home = tutorial.OpenHome();
        var overlay = tutorial.Overlay;
        // Counts the completion callback, so a second call would be noticed as well as a missing
        // one.
        var ended = 0;

        // CardButton lies inside Card and both are named as targets. Raising the card already
        // lifts its child, which is why only the card becomes active and gets a sorting override.
        Assert.True(tutorial.Game.Run(overlay.SetHighlight("RootUICanvas|Card|CardButton", clickable: false, () => ended++)));
        overlay.ConfigHand(TypeConfigHand.AllAppear, new Vector2(140, 140), 90, "Bottom", Vector3.Zero, []);
        tutorial.Frames(2);

        // With clickable false the targets cannot end the highlight, so this button has to be
        // visible as the way out.
        var complete = overlay.BtnCompleteStep!;
        Assert.True(complete.GameObject.ActiveInHierarchy);
        Assert.True(home.View.Card.GetComponent<HighlightElement>()!.IsActive);
        Assert.False(home.View.CardButton.GetComponent<HighlightElement>()!.IsActive);
        Assert.Null(home.View.CardButton.GetComponent<SortingOverride>());
        // The inner button is raised with its card, so it takes its own click, which does not end the highlight.
        tutorial.Tap(home.View.CardButton);
        Assert.Equal(1, home.ClicksOf("CardButton"));
        Assert.Equal(0, ended);

        // Only the raised card keeps its hand on it when it moves.
        var hands = overlay.ActiveHand.ToArray();
        // Hands follow the order of the targets: 0 belongs to the card, 1 to the inner button.
        // Both targets have a hand although only one is raised.
        var innerBefore = hands[1].Transform.Position;
        // Moving the card 200 units down carries its button along. The first hand must follow to
        // the new centre, while the second is expected to stay where it was placed.
        home.View.Card.AnchoredPosition += new Vector2(0, -200);
        tutorial.Frames(2);
        Assert.Equal(home.View.Card.WorldRect.Center, hands[0].Transform.Position);
        Assert.Equal(innerBefore, hands[1].Transform.Position);

        tutorial.Tap(complete);
        Assert.Equal(1, ended);
        Assert.False(overlay.GameObject.ActiveSelf);
        // Ending the highlight returns both hands to the pool for the next use.
        Assert.Equal(2, overlay.PooledHandCount);
        // The expression yields the card only while it has a live, enabled override. Null
        // therefore accepts an override that is missing, disabled or destroyed, each of which
        // means the card is no longer raised.
        Assert.Null(home.View.Card.GetComponent<SortingOverride>() is { Enabled: true, IsDestroyed: false } ? home.View.Card : null);
    }

    /// <summary>
    /// Anchor names are matched with their case: "left" gives 0 like the unknown "Sideways", while
    /// "Left" gives -90.
    /// </summary>
    [Theory]
    [InlineData("Left", -90f)]
    [InlineData("left", 0f)]
    [InlineData("Top", -180f)]
    [InlineData("TopRight", -225f)]
    [InlineData("BottomLeft", -45f)]
    [InlineData("Sideways", 0f)]
    public void AHandTurnsToItsAnchorWithItsIconARadiusAwayFromTheTarget(string anchor, float angle)
    {
        using var tutorial = new TutorialFixture(NoSteps);
        tutorial.OpenHome();
        var overlay = tutorial.Overlay;
        tutorial.Game.Run(overlay.SetHighlight("TutorialHomePresenter|PlayButton", clickable: true, null));

        // The radius is 75 and the icon is expected at (1, 76), one unit further on both axes.
        // That position is the same for each anchor because the parent, RotateHand, does the
        // turning. The 33 in the offset vector must not show up in either rotation.
        overlay.ConfigHand(TypeConfigHand.AllAppear, new Vector2(160, 150), 75, anchor, new Vector3(0, 0, 33), []);

        var hand = Assert.Single(overlay.ActiveHand);
        Assert.Equal(angle, hand.RotateHand.LocalRotation);
        Assert.Equal(0f, hand.IconHand.LocalRotation);
        Assert.Equal(new Vector2(1, 76), hand.IconHand.AnchoredPosition);
        Assert.Equal(new Vector2(160, 150), hand.RectTransform.SizeDelta);
        // A hand lies over its target, so it must let taps through, and its canvas must sort above
        // the raised targets to be seen.
        Assert.False(hand.Canvas.ReceivesHits);
        Assert.True(hand.Canvas.Order > HighlightController.RaisedOrder);
    }

    [Fact]
    public void ASceneLoadParksTheOverlayAndTheNextSceneGetsItOverEveryScreen()
    {
        using var tutorial = new TutorialFixture(NoSteps);
        tutorial.OpenHome();
        var overlay = tutorial.Overlay;
        tutorial.Game.Run(overlay.SetHighlight("TutorialHomePresenter|PlayButton", clickable: true, null));

        // Without a parent and in the persistent scene, the overlay is not destroyed together with
        // the scene being left.
        tutorial.Game.Bus.Fire(new StartLoadingNewSceneSignal());
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Null(overlay.Transform.Parent);
        Assert.Same(tutorial.Game.AnyHost.Scenes.PersistentScene, overlay.GameObject.Scene);

        tutorial.Game.Bus.Fire(new FinishLoadingNewSceneSignal());
        var root = tutorial.Game.Manager.CurrentOverlayRoot!;
        Assert.Same(root, overlay.Transform.Parent);
        // The last sibling is drawn over the others, which keeps the overlay above every screen
        // under this root.
        Assert.Equal(root.ChildCount - 1, overlay.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Items are 100 high with a spacing of 10, so item 12 starts at 12 x 110 = 1320, below the
    /// 1000-high view. Item 2 covers 220 to 320 and is fully visible from the start.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void ATargetInAScrollListIsScrolledFullyIntoViewOnlyWhenItIsNotAlready(int index, bool scrolls)
    {
        using var tutorial = new TutorialFixture(NoSteps);
        tutorial.OpenHome();
        var scroll = UIFactory.ScrollView(tutorial.Game.Manager.CurrentRootScreen!, "Rewards");
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 1000));
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.DefaultItemSize = 100;
        list.Spacing = 10;
        // Four extra lines keep item 12 built although it is out of view; without an object there
        // would be no name to find.
        list.BufferLines = 4;
        list.CreateHolder = _ =>
        {
            var node = UINode.Create("Item");
            node.GameObject.AddComponent<Image>();
            node.GameObject.AddComponent<HighlightElement>();
            return node;
        };
        // The name carries the index, which lets a highlight path point at one particular item.
        list.BindHolder = (holder, i) => holder.Root.GameObject.Name = "Item " + i;
        tutorial.Frames(1);
        list.ResetItems(40);
        tutorial.Frames(1);
        var viewport = scroll.Viewport!;
        var before = scroll.VerticalNormalizedPosition;

        Assert.True(tutorial.Game.Run(tutorial.Overlay.SetHighlight("RootUICanvas|Item " + index, clickable: true, null)));

        var target = Assert.Single(tutorial.Overlay.HighlightObjects);
        Assert.True(HighlightController.IsFullyInside(target.RectTransform, viewport));
        // The normalized position falls as the list scrolls down, so a smaller value means it
        // scrolled. For item 2 it must not have dropped.
        Assert.Equal(scrolls, scroll.VerticalNormalizedPosition < before);
    }

    [Fact]
    public void TimedHandsRunOnUnscaledTimeSoTheyStillMoveWhileTheRunIsHeld()
    {
        using var tutorial = new TutorialFixture(NoSteps);
        var home = tutorial.OpenHome();
        var overlay = tutorial.Overlay;
        // Stops scaled time altogether; hands timed by it would stay on the first target and fail
        // the checks below.
        tutorial.Game.AnyHost.Time.TimeScale = 0f;
        tutorial.Game.Run(overlay.SetHighlight("TutorialHomePresenter|PlayButton|ShopButton", clickable: true, null));
        var play = home.View.PlayButton.GetComponent<RectTransform>()!.WorldRect.Center;
        var shop = home.View.ShopButton.GetComponent<RectTransform>()!.WorldRect.Center;

        // One hand per target in turn, none left after the last.
        overlay.ConfigHand(TypeConfigHand.AppearOneByOneWithDelay, new Vector2(140, 140), 90, "Bottom", Vector3.Zero, [0.5f]);
        Assert.Equal(play, Assert.Single(overlay.ActiveHand).Transform.Position);
        // The 36 frames must outlast the 0.5 second delay once, but not twice, or the second hand
        // would already be gone.
        tutorial.Frames(36);
        Assert.Equal(shop, Assert.Single(overlay.ActiveHand).Transform.Position);
        tutorial.Frames(36);
        Assert.Empty(overlay.ActiveHand);

        // One hand that glides to the next target and stays there.
        overlay.ConfigHand(TypeConfigHand.MoveOneByOneWithDelay, new Vector2(140, 140), 90, "Bottom", Vector3.Zero, [0.3f, 0.2f]);
        Assert.Equal(play, Assert.Single(overlay.ActiveHand).Transform.Position);
        // The 40 frames have to cover both times given, 0.3 and 0.2 seconds together.
        tutorial.Frames(40);
        var hand = Assert.Single(overlay.ActiveHand);
        // A glide may end a fraction off the exact centre, so a distance below half a unit is
        // accepted.
        Assert.True(Vector2.Distance(shop, hand.Transform.Position) < 0.5f, "the hand stopped at " + hand.Transform.Position);
    }
}
