/*
 * Drives scene loading through a headless host, with no window. Scenes are registered by name with
 * a builder that fills them, then loaded at once or over several calls to `host.Step`. The tests
 * check which objects survive, the order of the loaded scenes, and when an asynchronous load
 * becomes visible.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void SingleLoadReplacesScenesButKeepsTheSurvivingOne()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("a", s => s.CreateObject("in-a"));
        host.Scenes.Register("b", s => s.CreateObject("in-b"));
        var a = host.Scenes.LoadScene("a");
        var keeper = a.CreateObject("keeper");
        host.Scenes.DontDestroyOnLoad(keeper);
        // Taken before the next load, because a destroyed object can no longer be looked up
        // through the manager.
        var doomed = a.Roots[0];

        host.Scenes.LoadScene("b");

        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(SceneManager.PersistentSceneName, keeper.Scene!.Name);
        Assert.Equal("b", host.Scenes.ActiveScene!.Name);
        Assert.NotNull(host.Scenes.Find("in-b"));
        Assert.Null(host.Scenes.Find("in-a"));

        host.Scenes.LoadScene("a", LoadSceneMode.Additive);
        // An additive load goes to the end of the list and leaves the persistent scene and "b" in
        // place.
        Assert.Equal(new[] { SceneManager.PersistentSceneName, "b", "a" }, host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void AsyncLoadReportsProgressWaitsForActivationThenCompletes()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("main", s => s.CreateObject("board"));
        var operation = host.Scenes.LoadSceneAsync("main");
        operation.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            progress.Add(operation.Progress);
        }
        // Each step adds 0.3 up to 0.9, where progress waits for activation. Rounding hides the
        // float error of the sums.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.False(operation.IsDone);
        Assert.Null(host.Scenes.Find("board"));

        operation.AllowSceneActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.True(operation.Task.IsCompletedSuccessfully);
        Assert.NotNull(host.Scenes.Find("board"));
    }

    [Fact]
    public void UnknownSceneNamesFailWithAMessageThatNamesTheFix()
    {
        using var host = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("nowhere"));
        Assert.Contains("register it", error.Message);
        // The name is checked at the call itself, so no operation is returned that would fail
        // later.
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadSceneAsync("nowhere"));
    }
}
