/*
 * Runs a quest's Redirect with targets that cannot be carried out and checks that the trouble ends
 * in the log. The returned task still completes successfully, no screen opens, and the later
 * targets of the cell have their turn. An unknown screen or state gives a warning; a handler that
 * cannot be built gives an error.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;

namespace Fruitfall.Tests.Meta.Quests;

public class QuestRedirectTests
{
    /// <summary>
    /// A machine without states, registered so that the change-state handler can be built and gets
    /// as far as looking up its state. Without it the building itself fails, which is the second
    /// test's case.
    /// </summary>
    private sealed class EmptyMachine(ILogService log, SignalBus bus) : StateMachine([], log, bus);

    [Fact]
    public void TargetsThatNameNoScreenOrStateOfTheGameAreLoggedAndChangeNothing()
    {
        const string targets = "OpenScreen:{\"PresenterName\":\"NoSuchScreenPresenter\"};ChangeState:{\"StateName\":\"NoSuchState\"};OpenScreen:{\"PresenterName\":\"\\u001bPresenter\"}";
        using var bed = new QuestBed(QuestBed.Row("q", target: targets),
            scene: builder => builder.Register<EmptyMachine>(Lifetime.Singleton).AsImplementedInterfaces());
        var screens = bed.Data.Resolve<Fruitfall.UI.Screens.IScreenManager>();

        var redirect = bed.Quest("q").Redirect();
        bed.Frame();

        Assert.True(redirect.IsCompletedSuccessfully);
        Assert.Null(screens.CurrentActiveScreen.CurrentValue);
        var warnings = bed.Data.Game.Log.Messages(LogSeverity.Warning);
        Assert.Contains("[Quest] The game has no screen 'NoSuchScreenPresenter' yet; the redirect opens nothing.", warnings);
        Assert.Contains("[Quest] The game has no state 'NoSuchState'; the redirect changes nothing.", warnings);
        Assert.Contains("[Quest] The game has no screen '\\u001BPresenter' yet; the redirect opens nothing.", warnings);
        Assert.DoesNotContain(bed.Data.Game.Log.Sink.Lines, l => l.Level >= LogSeverity.Error);
    }

    [Fact]
    public void ARedirectThatCannotBeBuiltIsLoggedAndTheNextTargetStillRuns()
    {
        // No state machine in this scene: the change-state handler cannot be built.
        const string targets = "ChangeState:{\"StateName\":\"GameHomeState\"};OpenScreen:{\"PresenterName\":\"NoSuchScreenPresenter\"}";
        using var bed = new QuestBed(QuestBed.Row("q", target: targets));

        var redirect = bed.Quest("q").Redirect();
        bed.Frame();

        Assert.True(redirect.IsCompletedSuccessfully);
        Assert.Contains(bed.Data.Game.Log.Sink.Lines, l => l.Level == LogSeverity.Error && l.Message.StartsWith("[Quest] The redirect of quest q to ChangeStateRedirectTarget failed", StringComparison.Ordinal));
        // This warning comes from the second target, so the error of the first did not end the
        // redirect.
        Assert.Contains("[Quest] The game has no screen 'NoSuchScreenPresenter' yet; the redirect opens nothing.", bed.Data.Game.Log.Messages(LogSeverity.Warning));
    }
}
