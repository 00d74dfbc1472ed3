/*
 * Checks the layout helpers: short time texts, the canvas's match value, safe-area anchors,
 * elements that take a preferred size and objects that turn with the device. The time, match and
 * angle tests are plain calls on static methods. The others get a headless host and an empty scene
 * of a chosen screen size from Screen, assemble nodes and components, and step the host where the
 * result needs frames or time. Several set up a component on a detached node and attach it to the
 * canvas afterwards, so that its settings are in place when it enters the scene.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.App;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Tests.UI.Utilities;

public sealed class LayoutUtilityTests
{
    /// <summary>
    /// Smaller units are cut off, not rounded: 2 days 3 hours reads "2 days". TimeSpan carries its
    /// parts over first, so 90 minutes become 1 hour 30 minutes and read "1 hour". Zero falls
    /// through to seconds and takes the singular.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 0, "1 day")]
    [InlineData(2, 3, 0, 0, "2 days")]
    [InlineData(0, 0, 90, 0, "1 hour")]
    [InlineData(0, 5, 0, 0, "5 hours")]
    [InlineData(0, 0, 1, 30, "1 minute")]
    [InlineData(0, 0, 0, 59, "59 seconds")]
    [InlineData(0, 0, 0, 1, "1 second")]
    [InlineData(0, 0, 0, 0, "0 second")]
    public void AShortTimeNamesTheLargestUnitThatIsNotZero(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, FormatNumberHelper.ToShortTimeString(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// In portrait, 1080 by 1920 (0.5625) and the wider 1536 by 2048 (0.75) follow the height, and
    /// the narrower 1080 by 2400 (0.45) the width. Landscape is held to a shape of its own: 1600 by
    /// 1200 (1.33) is wider than any portrait row and still gives 0, while 2400 by 1080 (2.22)
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1600, 1200, 0f)]
    public void TheCanvasFollowsTheHeightOnScreensAtLeastAsWideAsTheStandardShape(int width, int height, float match) =>
        Assert.Equal(match, ScaleScreenRatio.MatchFor(width, height));

    /// <summary>
    /// The caller owns the host and must dispose it. The scene is registered with a builder that
    /// adds nothing, so a test finds in it only what it puts there.
    /// </summary>
    private static (HeadlessHost Host, Scene Scene) Screen(int width, int height)
    {
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Scenes.Register("Layout", _ => { });
        return (host, host.Scenes.LoadScene("Layout"));
    }

    [Fact]
    public void ACanvasWithTheRatioComponentPicksItsMatchWhenCreated()
    {
        var (host, scene) = Screen(1536, 2048);
        using var _ = host;
        var canvas = UINode.CreateCanvas(scene);

        canvas.GameObject.AddComponent<ScaleScreenRatio>();

        // No frame is stepped before this, so the match must be chosen while the component is
        // added.
        Assert.Equal(1f, canvas.MatchWidthOrHeight);
    }

    /// <summary>
    /// The safe area runs from 80 to 80 + 2240 = 2320 on a screen 2400 high, which gives 80 / 2400
    /// = 0.0333 and 2320 / 2400 = 0.9667. Without ConformY the vertical anchors span the full 0 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0333f, 0.9667f)]
    [InlineData(false, 0f, 1f)]
    public void ASafeAreaPanelIsAnchoredInsideTheSafeArea(bool conformY, float bottom, float top)
    {
        var (host, scene) = Screen(1080, 2400);
        using var _ = host;
        var canvas = UINode.CreateCanvas(scene);
        var panel = UINode.Create("Panel");
        var safe = panel.GameObject.AddComponent<SafeArea>();
        safe.ConformY = conformY;
        // Has to be set before the panel is attached, because the anchors are read right after
        // that without a step.
        safe.SafeAreaSource = _ => new Rect(0, 80, 1080, 2240);

        panel.SetParent(canvas.Transform, worldPositionStays: false);

        Assert.Equal(0f, panel.AnchorMin.X);
        Assert.Equal(bottom, panel.AnchorMin.Y, 4);
        Assert.Equal(1f, panel.AnchorMax.X);
        Assert.Equal(top, panel.AnchorMax.Y, 4);
    }

    [Fact]
    public void ASafeAreaThatDoesNotChangeIsAppliedOnceAndAChangeIsFollowed()
    {
        var (host, scene) = Screen(1080, 2400);
        using var _ = host;
        var panel = UINode.Create("Panel");
        var area = new Rect(0, 80, 1080, 2240);
        var safe = panel.GameObject.AddComponent<SafeArea>();
        // The lambda captures the variable, not its present value, so assigning area further down
        // changes what the component is told.
        safe.SafeAreaSource = _ => area;
        panel.SetParent(UINode.CreateCanvas(scene).Transform, worldPositionStays: false);
        // Serves as a marker: if the unchanged area were applied again during the next three
        // steps, this value would be overwritten.
        panel.AnchorMin = new Vector2(0.5f, 0.5f);

        host.Step(3);
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.AnchorMin);

        area = new Rect(40, 0, 1000, 2400);
        host.Step();
        // The new area starts 40 from the left of 1080 and at the bottom edge, hence 40 / 1080 and
        // 0.
        Assert.Equal(new Vector2(40f / 1080, 0), panel.AnchorMin);
    }

    [Fact]
    public void ASafeAreaWithoutARectangleIsReportedAndRemoved()
    {
        var (host, scene) = Screen(540, 960);
        using var _ = host;
        using var log = new LogCapture(host);
        // A plain scene object has no rectangle to anchor. The component then takes its whole
        // object down, not just itself, and the error names that object.
        var go = scene.CreateObject("World object");

        go.AddComponent<SafeArea>();
        host.Step();

        Assert.True(go.IsDestroyed);
        Assert.Contains(log.Messages(LogSeverity.Error), m => m.Contains("World object", StringComparison.Ordinal));
    }

    [Fact]
    public void ATextElementGrowsWithItsTextWithoutLimitAndNeverBelowItsMinimum()
    {
        var (host, scene) = Screen(540, 960);
        using var _ = host;
        var canvas = UINode.CreateCanvas(scene);
        var holder = UINode.Create("Holder");
        var label = UIFactory.Label(holder, "Label", "Hi", 40);
        // Without wrapping the text stays on one line, so its preferred width grows with its
        // length.
        label.WordWrap = false;
        var element = label.GameObject.AddComponent<TextLayoutElement>();
        element.Text = label;
        element.FitWidth = true;
        element.MinValue = new Vector2(100, 0);
        holder.SetParent(canvas.Transform, worldPositionStays: false);
        host.Step();
        // "Hi" is narrower than 100, so the minimum decides the width.
        Assert.Equal(100f, label.RectTransform.Size.X);

        label.Text = "A much longer line of text than the minimum width";
        host.Step();

        Assert.Equal(label.PreferredWidth, label.RectTransform.Size.X, 2);
        Assert.True(label.RectTransform.Size.X > 600);
        Assert.True(element.IsDrivingWidth);
    }

    [Fact]
    public void AFollowerGivesItsLayoutGroupThePreferredSizeWithinItsLimits()
    {
        var (host, scene) = Screen(540, 960);
        using var _ = host;
        var canvas = UINode.CreateCanvas(scene);
        var box = UINode.Create("Box");
        box.SizeDelta = new Vector2(300, 200);
        var row = UINode.Create("Row", box).Stretch(10);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < 5; i++)
        {
            var cell = UINode.Create("Cell" + i, row);
            cell.GameObject.AddComponent<LayoutElement>().PreferredWidth = 120;
        }
        var follower = box.GameObject.AddComponent<FollowLayoutElementPreferredSize>();
        follower.Target = group;
        follower.TargetRect = row;
        follower.FitWidth = true;
        // The five cells alone prefer 5 × 120 = 600, so this maximum decides: the box grows from
        // 300 and stops at 500.
        follower.MaxValue = new Vector2(500, 0);
        box.SetParent(canvas.Transform, worldPositionStays: false);

        host.Step(2);

        Assert.Equal(500f, box.Size.X, 2);
    }

    [Fact]
    public void TheOrientationFollowerTurnsItsObjectsToTheDevicesAngle()
    {
        var (host, scene) = Screen(960, 540);
        using var _ = host;
        scene.CreateObject("Orientation").AddComponent<DetectRotateOrientation>();
        var canvas = UINode.CreateCanvas(scene);
        var badge = UINode.Create("Badge", canvas.Transform);
        var follower = UINode.Create("Follower");
        var rotate = follower.GameObject.AddComponent<RotateUIFollowOrientation>();
        rotate.ListObjects.Add(badge.GameObject);
        follower.SetParent(canvas.Transform, worldPositionStays: false);
        // The turn must run on unscaled time, since scaled time stands still from here on.
        host.Time.TimeScale = 0f;

        host.StepSeconds(0.25);
        // After 0.25 seconds the badge is still on its way, and after 0.6 in all it has arrived.
        // The target of -90 is the angle of LandscapeLeft, reached here without a call to
        // RotateScreen.
        Assert.InRange(badge.LocalRotation, -89f, -1f);
        host.StepSeconds(0.35);
        Assert.Equal(-90f, badge.LocalRotation, 3);

        rotate.RotateScreen(DeviceOrientation.PortraitUpsideDown);
        host.StepSeconds(0.6);
        // AngleOf gives 180 for this orientation, but the badge ends at -180: the same direction,
        // reached from -90 by a quarter turn instead of three quarters the other way.
        // LocalRotation is thus not brought back into a fixed range.
        Assert.Equal(-180f, badge.LocalRotation, 3);
    }

    [Fact]
    public void TheOrientationAnglesAreFixed()
    {
        Assert.Equal(180f, RotateUIFollowOrientation.AngleOf(DeviceOrientation.PortraitUpsideDown));
        Assert.Equal(-90f, RotateUIFollowOrientation.AngleOf(DeviceOrientation.LandscapeLeft));
        Assert.Equal(90f, RotateUIFollowOrientation.AngleOf(DeviceOrientation.LandscapeRight));
        // An unknown orientation gives the unturned angle, not an error.
        Assert.Equal(0f, RotateUIFollowOrientation.AngleOf(DeviceOrientation.Unknown));
    }
}
