/*
 * Exercises GameAssets, which loads through an AssetCatalog, shares one load per key and files
 * loaded keys under scene names. The constructor registers one sprite, whose factory counts its
 * runs, and two empty scenes, with Home active at the start. An ordinary load ends only when the
 * host is stepped, so the tests make requests, step, and then compare handles, reference counts
 * and filed keys. What happens between a request and the step is the load in flight.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Assets;

public sealed class GameAssetsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AssetCatalog _catalog;
    private readonly GameAssets _assets;
    private readonly LogCapture _log;
    /// <summary>
    /// How often the sprite's factory ran: 1 after two requests means a shared load, 2 means a real
    /// reload.
    /// </summary>
    private int _made;

    public GameAssetsTests()
    {
        _log = new LogCapture(_host);
        _catalog = new AssetCatalog(_host);
        _assets = new GameAssets(_catalog, _host, new Fruitfall.Framework.Logging.LogService(_host));
        _catalog.Register("fruit_cherry", () =>
        {
            _made++;
            return new Sprite(Texture.Solid(Color.Red), name: "cherry");
        });
        _host.Scenes.Register("Home", _ => { });
        _host.Scenes.Register("Play", _ => { });
        _host.Scenes.LoadScene("Home");
    }

    public void Dispose()
    {
        // Users go before what they use: the assets before their catalog, and the host last
        // because the others were built on it.
        _log.Dispose();
        _assets.Dispose();
        _catalog.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void RequestsBeforeTheLoadEndsShareOneLoadFiledOnceUnderTheFirstRequestsScene()
    {
        var first = _assets.LoadAssetAsync<Sprite>("fruit_cherry", isAutoUnload: true, targetScene: "Play");
        // This request comes while the first is in flight, so it joins that load and its own
        // target scene, Home, has no effect.
        var second = _assets.LoadAssetAsync<Sprite>("fruit_cherry", isAutoUnload: true, targetScene: "Home");
        Assert.True(_assets.IsLoading("fruit_cherry"));

        _host.Step();

        Assert.Same(first.Task, second.Task);
        Assert.Equal(AssetStatus.Succeeded, second.Status);
        Assert.Equal(1, _made);
        Assert.Equal(["fruit_cherry"], _assets.KeysFiledUnder("Play"));
        Assert.Empty(_assets.KeysFiledUnder("Home"));

        var later = _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        Assert.True(later.IsDone);
        Assert.Same(first.Result, later.Result);
        // The later request is done without a step, and the catalog still counts one reference:
        // GameAssets holds one per key, however many callers asked.
        Assert.Equal((1, 1), (_made, _catalog.ReferenceCount("fruit_cherry")));
    }

    [Fact]
    public void WithoutATargetSceneTheKeyIsFiledUnderTheSceneActiveWhenTheLoadEnds()
    {
        _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        // The scene changes between the request and the end of the load, so a key filed at request
        // time would land under Home.
        _host.Scenes.LoadScene("Play");

        _host.Step();

        Assert.Equal(["fruit_cherry"], _assets.KeysFiledUnder("Play"));
        Assert.Empty(_assets.KeysFiledUnder("Home"));
    }

    [Fact]
    public void ASceneKeyIsFiledUnderItsOwnName()
    {
        var load = _assets.LoadSceneAsync("Play", LoadSceneMode.Additive)!;
        _host.StepUntil(() => load.IsDone);

        Assert.Equal(["Play"], _assets.KeysFiledUnder("Play"));
        // A repeated request returns the operation already held for the key, even though this call
        // leaves out the additive mode.
        Assert.Same(load, _assets.LoadSceneAsync("Play"));
    }

    [Fact]
    public void OneReleaseFreesASharedKeyForAllAndTheNextRequestLoadsAgain()
    {
        var first = _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        _host.Step();

        // Two requests were made but one release brings the count to 0, as requests are not
        // counted. Whoever releases a key takes it from the other users too.
        _assets.ReleaseAsset("fruit_cherry");
        Assert.Equal(0, _catalog.ReferenceCount("fruit_cherry"));
        var again = _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        _host.Step();

        Assert.NotSame(first.Result, again.Result);
        Assert.Equal(2, _made);
    }

    [Fact]
    public void ReleasingAKeyTwiceWarnsAndReleasesNothing()
    {
        _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        _host.Step();
        _assets.ReleaseAsset("fruit_cherry");

        _assets.ReleaseAsset("fruit_cherry");

        // The list holds a single warning, so the first release was silent and only the second was
        // refused.
        Assert.Equal(["[GameAssets] Cannot ReleaseAsset RuntimeKey 'fruit_cherry': It is not loading or loaded."], _log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void ForceLoadFinishesTheLoadInFlightInsteadOfStartingAnother()
    {
        var pending = _assets.LoadAssetAsync<Sprite>("fruit_cherry");

        // No step is made: the call completes the pending load on the spot, and the earlier handle
        // receives the same sprite.
        var sprite = _assets.ForceLoadAsset<Sprite>("fruit_cherry");

        Assert.NotNull(sprite);
        Assert.Same(sprite, pending.Result);
        Assert.True(_assets.IsLoaded("fruit_cherry"));
        Assert.Equal((1, 1), (_made, _catalog.ReferenceCount("fruit_cherry")));
    }

    [Fact]
    public void AFailedLoadIsNotKeptSoTheNextRequestTriesAgain()
    {
        // Nothing is registered under this key yet, so the load fails. Registering the template
        // afterwards is enough for the retry, since the failed handle was dropped.
        var failed = _assets.LoadAssetAsync<Template>("view_shop");
        _host.Step();
        Assert.Equal(AssetStatus.Failed, failed.Status);
        Assert.False(_assets.IsLoaded("view_shop") || _assets.IsLoading("view_shop"));

        _catalog.RegisterTemplate("view_shop", () => new GameObject("Shop"));
        var retried = _assets.LoadAssetAsync<Template>("view_shop");
        _host.Step();

        Assert.Equal(AssetStatus.Succeeded, retried.Status);
        Assert.Equal(1, _catalog.ReferenceCount("view_shop"));
    }

    [Fact]
    public void ALoadReleasedInFlightIsNeverFiled()
    {
        var pending = _assets.LoadAssetAsync<Sprite>("fruit_cherry");

        _assets.ReleaseAsset("fruit_cherry");
        // The steps give the released load its chance to finish. It must end as failed, without
        // running the factory or filing the key.
        _host.Step(2);

        Assert.Equal(AssetStatus.Failed, pending.Status);
        Assert.False(_assets.IsLoaded("fruit_cherry"));
        Assert.Empty(_assets.KeysFiledUnder("Home"));
        Assert.Equal(0, _made);
    }

    [Fact]
    public void ARequestThatFailsAtOnceIsLoggedAndGivesAnEmptyHandle()
    {
        Assert.Null(_assets.LoadSceneAsync("9.NoSuchScene"));
        _assets.LoadAssetAsync<Sprite>("fruit_cherry");
        // The key is already being loaded as a Sprite, so asking for a Template is refused at
        // once. The refused request must not disturb the first load, which still completes.
        var wrongType = _assets.LoadAssetAsync<Template>("fruit_cherry");
        _host.Step();

        Assert.False(wrongType.IsValid);
        // The handle is not valid, yet its task carries the reason, wrapped by Task in an
        // AggregateException.
        Assert.IsType<InvalidOperationException>(wrongType.Task.Exception!.InnerException);
        Assert.True(_assets.IsLoaded("fruit_cherry"));
        var errors = _log.Messages(LogSeverity.Error);
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Unable to load load assets 9.NoSuchScene, error: ", errors[0]);
        Assert.StartsWith("Unable to load load assets fruit_cherry, error: the asset fruit_cherry is loaded as Sprite, not Template", errors[1]);
    }

    [Fact]
    public async Task InstantiatePlacesACopyOfTheTemplate()
    {
        _catalog.RegisterTemplate("fx_pop", () => new GameObject("Pop"));
        var parent = _host.Scenes.ActiveScene!.CreateObject("Board");
        parent.Transform.Position = new Vector2(100, 0);

        var task = InFrame.Run(_host, () => _assets.InstantiateAsync("fx_pop", new Vector2(130, 40), 90f, parent.Transform));
        // The host has to be stepped until the task is done before it is awaited, because nothing
        // else runs the frames it waits for.
        _host.StepUntil(() => task.IsCompleted);
        var pop = await task;

        Assert.Same(parent.Transform, pop.Transform.Parent);
        // The parent stands at (100, 0), yet the copy reads (130, 40) and not (230, 40): the
        // position passed in is not an offset from the parent.
        Assert.Equal(new Vector2(130, 40), pop.Transform.Position);
        Assert.Equal(90f, pop.Transform.Rotation);
    }
}
