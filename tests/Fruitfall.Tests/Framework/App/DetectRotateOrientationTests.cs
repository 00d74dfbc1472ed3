/*
 * Runs DetectRotateOrientation in a headless host whose screen starts taller than wide, and checks
 * both the orientations its State emits and the lines it logs. The resize happens before the time
 * scale drops to 0, so the order of the steps shows that noticing it depends on game time.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.App;
using Fruitfall.Tests.Framework.DI;
using R3;

namespace Fruitfall.Tests.Framework.App;

public class DetectRotateOrientationTests
{
    [Fact]
    public void AWindowTurnedWideIsNoticedWithinATenthOfASecondOfGameTimeAndLogged()
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        using var log = new LogCapture(host);
        host.Scenes.Register("Game", scene => scene.CreateObject("Orientation").AddComponent<DetectRotateOrientation>());
        var detector = host.Scenes.LoadScene("Game").FindObjectOfType<DetectRotateOrientation>()!;
        var seen = new List<DeviceOrientation>();
        using var subscription = detector.State.Subscribe(seen.Add);

        host.Step(2);
        host.Screen.Resize(960, 540);
        host.Time.TimeScale = 0f;
        // A whole second is stepped at time scale 0, which adds no game time, so the resize stays
        // unreported.
        host.StepSeconds(1);
        Assert.Equal([DeviceOrientation.Portrait], seen);

        host.Time.TimeScale = 1f;
        host.StepSeconds(0.12);

        Assert.Equal([DeviceOrientation.Portrait, DeviceOrientation.LandscapeLeft], seen);
        var info = log.Messages(LogSeverity.Info);
        Assert.Contains("Start Detect Orientation", info);
        Assert.Contains("Change Device Orientation = LandscapeLeft Screen Orientation = LandscapeLeft", info);
    }
}
