/*
 * Checks the catalog that makes assets from registered factories and counts the loads of each key.
 * Each test makes its own host and then its catalog, so the catalog is disposed first. An
 * asynchronous load ends when the host runs a frame or when a synchronous load asks for the same
 * key, which is why the tests step the host before they look at a handle.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    /// <summary>
    /// xunit creates the class anew for each test, so the log starts empty every time.
    /// </summary>
    private readonly RecordingLogSink _log = new();

    [Fact]
    public void LoadsOfOneKeyShareOneHandleAndOneFactoryCallUntilEveryLoadIsReleased()
    {
        using var host = new HeadlessHost(logSink: _log);
        using var catalog = new AssetCatalog(host);
        var made = 0;
        catalog.Register("fruit_cherry", () =>
        {
            made++;
            return new Sprite(Texture.Solid(Color.Red), name: "cherry");
        });

        var first = catalog.LoadAsync<Sprite>("fruit_cherry");
        var second = catalog.LoadAsync<Sprite>("fruit_cherry");
        Assert.Same(first, second);
        Assert.False(first.IsDone);
        host.Step();
        Assert.Equal(AssetStatus.Succeeded, first.Status);
        Assert.Same(first.Result, catalog.Load<Sprite>("fruit_cherry"));
        // One factory call served three loads: two asynchronous and one synchronous, each adding a
        // reference.
        Assert.Equal((1, 3), (made, catalog.ReferenceCount("fruit_cherry")));

        // The count goes 3, 2, 1, then 2 with the new load, which still gets the old handle
        // because the count never reached zero. Two more releases bring it to 0.
        catalog.Release("fruit_cherry");
        catalog.Release("fruit_cherry");
        Assert.Same(first, catalog.LoadAsync<Sprite>("fruit_cherry"));
        catalog.Release("fruit_cherry");
        catalog.Release("fruit_cherry");
        Assert.Equal(0, catalog.ReferenceCount("fruit_cherry"));

        // The asset was dropped at zero, so this load runs the factory again and gets a different
        // sprite.
        var again = catalog.Load<Sprite>("fruit_cherry");
        Assert.NotSame(first.Result, again);
        Assert.Equal(2, made);
    }

    [Fact]
    public void ASyncLoadFinishesTheLoadInFlight()
    {
        using var host = new HeadlessHost(logSink: _log);
        using var catalog = new AssetCatalog(host);
        var made = 0;
        catalog.Register("font_title", () =>
        {
            made++;
            return FontLibrary.Default;
        });
        var handle = catalog.LoadAsync<Font>("font_title");

        // No frame has run, so the handle is still open; this call completes it on the spot.
        var font = catalog.Load<Font>("font_title");

        Assert.True(handle.IsDone);
        Assert.Same(font, handle.Result);
        // Further frames must not run the earlier queued load again, or the factory count would be
        // 2.
        host.Step(2);
        Assert.Equal(1, made);
    }

    [Fact]
    public void AMissingSpriteFallsBackToNoneTextureWithAWarningAndOtherMissingKeysFail()
    {
        using var host = new HeadlessHost(logSink: _log);
        using var catalog = new AssetCatalog(host);

        // A missing sprite gives a placeholder, so the caller still has something to draw; only
        // the warning tells which key was wrong.
        var sprite = catalog.Load<Sprite>("icon_unknown");
        Assert.NotNull(sprite);
        Assert.Equal(AssetCatalog.NoneTextureKey, sprite.Name);
        Assert.Contains(_log.Messages(LogSeverity.Warning), m => m.Contains("icon_unknown") && m.Contains("None_Texture"));

        // Other types have no placeholder. The call itself does not throw: the handle fails on the
        // next frame, and the error is logged.
        var template = catalog.LoadAsync<Template>("UIPopupMissing");
        host.Step();
        Assert.Equal(AssetStatus.Failed, template.Status);
        Assert.IsType<KeyNotFoundException>(template.Error);
        Assert.Contains(_log.Messages(LogSeverity.Error), m => m.Contains("UIPopupMissing"));
    }

    [Fact]
    public void AKeyAskedAsTheWrongTypeOrAFailingFactoryFailsWithAMessage()
    {
        using var host = new HeadlessHost(logSink: _log);
        using var catalog = new AssetCatalog(host);
        catalog.Register("bg_home", () => Texture.Solid(Color.Blue));
        // The delegate type is written out because a lambda that only throws gives the compiler no
        // asset type to infer.
        catalog.Register("broken", new Func<Texture>(() => throw new InvalidDataException("bad pixels")));

        var wrong = catalog.LoadAsync<Sprite>("bg_home");
        var broken = catalog.LoadAsync<Texture>("broken");
        host.Step();

        Assert.Equal(AssetStatus.Failed, wrong.Status);
        Assert.Contains("Texture", wrong.Error!.Message);
        Assert.Equal("bad pixels", broken.Error!.Message);
        // A key can't be registered twice, and releasing a key that was never loaded returns false
        // instead of throwing.
        Assert.Throws<InvalidOperationException>(() => catalog.Register("bg_home", () => Texture.Solid(Color.Red)));
        Assert.False(catalog.Release("never_loaded"));
    }

    [Fact]
    public async Task TemplatesInstantiateByKeyAndScenesLoadByKey()
    {
        using var host = new HeadlessHost(logSink: _log);
        using var catalog = new AssetCatalog(host);
        catalog.RegisterScene("1.MainScene", scene => scene.CreateObject("Board"));
        catalog.RegisterTemplate("Fruit", () => new GameObject("Fruit"));
        var load = catalog.LoadSceneAsync("1.MainScene");
        host.StepUntil(() => load.IsDone);

        var task = catalog.InstantiateAsync("Fruit");
        // The task moves on only while frames run, so awaiting it before these steps would wait
        // forever.
        host.Step(2);
        var fruit = await task;

        Assert.Equal("1.MainScene", host.Scenes.ActiveScene!.Name);
        Assert.Same(host.Scenes.ActiveScene, fruit.Scene);
        // The finished instance holds no reference to its template.
        Assert.Equal(0, catalog.ReferenceCount("Fruit"));
        // An unknown scene key throws from the call itself, unlike an unknown asset key, which
        // fails through its handle.
        Assert.Throws<KeyNotFoundException>(() => catalog.LoadSceneAsync("2.Nowhere"));
    }
}
