/*
 * Boots the whole game over a temporary folder whose remote configuration holds one bad number,
 * then checks what the game does in its place. Each test goes through Boot, which writes the
 * override file before the game is built, and AssertWarned, which looks for the warning about that
 * key. The game is disposed at the end of the test method, before Dispose deletes the folder.
 */
using Fruitfall.Ads.Settings;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.Logging;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.GamePlay;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.App;

/// <summary>
/// Remote numbers that are not finite, or far out of range, in the data folder's remote configuration: the game boots
/// and plays on their defaults, and says which key had which value.
/// </summary>
public sealed class BadRemoteValueTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-bad-remote-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("1e30")]
    [InlineData("-Infinity")]
    public void ALoadingThresholdThatIsNotASaneNumberStillEndsTheLoadingScreen(string value)
    {
        using var game = Boot("aoa_loading_threshold", value);

        Assert.Equal(5f, game.Resolve<AdServicesConfig>().AOALoadingThreshold);
        AssertWarned(game, "aoa_loading_threshold", value);
    }

    [Theory]
    [InlineData("1e39")]
    [InlineData("NaN")]
    [InlineData("0.001")]
    public void AMergeScaleThatIsNotASaneNumberKeepsTheFruitsOnTheBoard(string value)
    {
        using var game = Boot(RemoteConfigHelper.MergeItemScaleKey, value);
        Assert.Equal(RemoteConfigHelper.DefaultMergeItemScale, game.Resolve<RemoteConfigHelper>().MergeItemScale);
        AssertWarned(game, RemoteConfigHelper.MergeItemScaleKey, value);

        var merges = 0;
        game.Resolve<SignalBus>().Subscribe<OnMergedMergeItemSignal>(_ => merges++);
        // The drops alternate between 0 and 0.1, so fruits land almost on top of each other and
        // equal ones can meet. The loop stops at the first merge, or after 12 drops without one.
        for (var drop = 0; drop < 12 && merges == 0; drop++)
        {
            game.DropAt(drop % 2 == 0 ? 0f : 0.1f);
            game.StepSeconds(1.2);
        }
        Assert.True(merges > 0);
        Assert.All(game.ResolveInMain<ItemManager>().MergeItemPresenters, item =>
        {
            Assert.True(float.IsFinite(item.View!.Transform.Position.X) && float.IsFinite(item.View.Transform.Position.Y), "a fruit at " + item.View.Transform.Position);
            // The comparison is false for NaN too, so a scale that is not a number also fails
            // here.
            Assert.True(item.FullScale < 10f, "a fruit " + item.FullScale + " wide");
        });
    }

    [Theory]
    [InlineData("lite:NaN")]
    [InlineData("lite:Infinity")]
    [InlineData("lite:1e9")]
    [InlineData("lite:-3")]
    public void ADropCooldownThatNeverEndsRestrictsNothing(string value)
    {
        using var game = Boot(RemoteConfigHelper.RestrictDropItemKey, value);
        AssertWarned(game, RemoteConfigHelper.RestrictDropItemKey, value);
        var record = game.Resolve<GamePlayStateDataController>();

        var drops = record.DropCount;
        for (var i = 0; i < 3; i++)
        {
            // Drops at -1, 0 and 1, half a second apart: all three must be counted, so none may
            // wait on the one before.
            game.DropAt(-1f + i);
            game.StepSeconds(0.5);
        }

        Assert.Equal(drops + 3, record.DropCount);
    }

    private BootedGame Boot(string key, string value)
    {
        Directory.CreateDirectory(_folder);
        // The value is written as a JSON string, so "NaN" or "1e30" reaches the game as text.
        File.WriteAllText(Path.Combine(_folder, LocalRemoteConfigBackend.OverrideFileName), new JObject { [key] = value }.ToString());
        var game = new BootedGame(_folder);
        try
        {
            game.UntilMainScene();
            game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter && game.Host.Time.TimeScale > 0f, 3, "The first run");
            return game;
        }
        catch
        {
            // The caller's using owns the game only once it is returned. A failed wait must
            // dispose it here, or its synchronization context would stay set on the test's thread.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The match ends at "is not ", so the reason that follows may differ from key to key.
    /// </summary>
    private static void AssertWarned(BootedGame game, string key, string value) =>
        Assert.Contains(game.Log.Messages(LogSeverity.Warning), m => m.StartsWith("The remote value " + key + " = \"" + value + "\" is not ", StringComparison.Ordinal));
}
