/*
 * Runs the consent flow and the tracking request in a fully booted game over the simulated ad
 * network. Settings writes the network's JSON file into a temporary folder, and a BootedGame
 * started on that folder picks it up, so the file must be written first. The tests then step the
 * game until the service reports that it is done, and read the network's form and status and the
 * log.
 */
using Fruitfall.Ads.Consent;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Logging;
using Fruitfall.Tests.App;

namespace Fruitfall.Tests.Ads;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets a folder of its own and no
    /// stored answer leaks into another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-consent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    // Reachable only as what it is to the container: a service that starts with the scope.
    private static UmpConsentInformation Consent(BootedGame game) => game.Resolve<IEnumerable<Fruitfall.Engine.DI.IInitializable>>().OfType<UmpConsentInformation>().Single();

    private void Settings(string json)
    {
        // The folder does not exist before the first write; creating it again would do no harm.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, SimulatedAdNetworkSettings.FileName), json);
    }

    [Fact]
    public void TheConsentFormIsAskedOnceItsAnswerIsKeptAndTheNextStartDoesNotAskAgain()
    {
        Settings("{ \"consent_required\": true, \"close_at_once\": false }");
        // The first game is disposed at the end of this block, before the second one starts on the
        // same folder and finds the stored answer.
        using (var first = new BootedGame(_folder))
        {
            var network = first.Resolve<SimulatedAdNetwork>();
            first.StepUntil(() => network.ConsentForm?.GameObject.ActiveSelf == true, 5, "The consent form");
            Assert.True(network.IsFullWindowAdShowing);
            // The player refuses through the form's own button.
            var refuse = network.ConsentForm!.BtnDoNotConsent.ScreenRect.Center;
            // Down and up at the same point make a click, so the refusal passes through the real
            // input path.
            first.Host.Input.InjectPointerDown(refuse);
            first.Host.Input.InjectPointerUp(refuse);
            first.StepUntil(() => Consent(first).IsDone, 2, "The end of the consent flow");

            Assert.Equal(SimulatedAdNetwork.ConsentDenied, network.ConsentStatus);
            Assert.False(network.IsFullWindowAdShowing);
            Assert.Contains("vantlog: ConsentForm.LoadAndShowConsentFormIfRequired Success", first.Log.Messages(LogSeverity.Info));
            // Ads are asked for whatever the answer.
            first.UntilMainScene();
        }

        using var second = new BootedGame(_folder);
        second.StepUntil(() => Consent(second).IsDone, 5, "The end of the consent flow");
        // No form was created this time, yet the success line is still logged: an answer already
        // given ends the flow normally.
        Assert.Null(second.Resolve<SimulatedAdNetwork>().ConsentForm);
        Assert.Contains("vantlog: ConsentForm.LoadAndShowConsentFormIfRequired Success", second.Log.Messages(LogSeverity.Info));
    }

    [Fact]
    public void AFailedConsentUpdateIsOneErrorLineAndShowsNoForm()
    {
        Settings("{ \"consent_required\": true, \"consent_error\": \"No connection to the consent service\" }");
        using var game = new BootedGame(_folder);
        game.StepUntil(() => Consent(game).IsDone, 5, "The end of the consent flow");

        // Only error lines that mention Consent are compared, so the test demands exactly one of
        // them and ignores unrelated errors.
        Assert.Equal(["vantlog: OnConsentInfoUpdated Error No connection to the consent service"], game.Log.Messages(LogSeverity.Error).Where(l => l.Contains("Consent", StringComparison.Ordinal)));
        Assert.Null(game.Resolve<SimulatedAdNetwork>().ConsentForm);
        // A failed update leaves the status unset, which differs from a refusal.
        Assert.Null(game.Resolve<SimulatedAdNetwork>().ConsentStatus);
    }

    [Fact]
    public void TheTrackingRequestIsMadeAFewFramesAfterStart()
    {
        using var game = new BootedGame(_folder);
        var tracking = game.Resolve<IEnumerable<Fruitfall.Engine.DI.IInitializable>>().OfType<AppTrackingServices>().Single();
        game.StepUntil(() => tracking.IsTrackingRequested, 2, "The tracking request");
        // The delay is in milliseconds and the clock in seconds: a delay of 250 would demand at
        // least 0.25. It is a lower bound only.
        Assert.True(game.Host.Time.ScaledTime >= tracking.DelayRequestTrackingMillisecond / 1000.0);
    }
}
