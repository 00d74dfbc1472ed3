/*
 * Checks the life of pooled game objects: creating a pool for a template, handing copies out,
 * taking them back, and losing them to destruction or a scene change. The constructor builds a
 * host, catalog, assets and pool manager, loads an empty scene named Board and prepares one
 * template, _fruit, which most tests spawn from. Idle copies sit in PooledObjects and handed-out
 * ones in SpawnedObjects, and the tests follow copies between the two. Frames advance when a test
 * steps the host, so destruction and asynchronous loads are followed by a step before their
 * results are checked.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Pool;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Pool;

/// <summary>
/// Counts its lifecycle calls, which lets a test tell a reused copy (one Awake, several enables)
/// from a newly made one.
/// </summary>
public sealed class Wakeful : Component
{
    public int Awakes;
    public int Enables;

    protected override void Awake() => Awakes++;

    protected override void OnEnable() => Enables++;
}

public sealed class ObjectPoolManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AssetCatalog _catalog;
    private readonly GameAssets _assets;
    private readonly ObjectPoolManager _pools;
    private readonly GameObject _fruit;

    public ObjectPoolManagerTests()
    {
        _catalog = new AssetCatalog(_host);
        _assets = new GameAssets(_catalog, _host, new Fruitfall.Framework.Logging.LogService(_host));
        _pools = new ObjectPoolManager(_assets, _host);
        // The scene has to be registered before it can be loaded, and an active scene is needed
        // because pools are placed in it.
        _host.Scenes.Register("Board", _ => { });
        _host.Scenes.LoadScene("Board");
        _fruit = new GameObject("Fruit");
        _fruit.AddComponent<Wakeful>();
        // A scale other than one, so that a test can see a reused copy return to the template's
        // scale.
        _fruit.Transform.LocalScale = new Vector2(2, 2);
    }

    public void Dispose()
    {
        // Torn down in reverse order of construction: the assets use the catalog, and both use the
        // host.
        _assets.Dispose();
        _catalog.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void TheFirstSpawnOfATemplateMakesAPoolOfOneUnderTheDefaultRootAndHandsThatCopyOut()
    {
        var copy = _pools.Spawn(_fruit, null, new Vector2(5, 7), 30f)!;

        var pool = _pools.PoolOf(_fruit)!;
        Assert.Equal("[Pool] Fruit", pool.Name);
        Assert.Equal("ObjectPoolManager", pool.Transform.Parent!.Name);
        Assert.Same(_host.Scenes.ActiveScene, pool.GameObject.Scene);
        // The pool was made for this one spawn, so its single copy is already handed out and none
        // is idle.
        Assert.Empty(pool.PooledObjects);
        Assert.Equal([copy], pool.SpawnedObjects);
        Assert.Same(pool.Transform, copy.Transform.Parent);
        Assert.True(copy.IsLive);
        Assert.Equal((new Vector2(5, 7), 30f), (copy.Transform.Position, copy.Transform.Rotation));
    }

    [Fact]
    public void CopiesAreSpawnedRecycledAndReusedWithoutMakingNewOnes()
    {
        var pool = _pools.CreatePool(_fruit, 3, null)!;
        // A second CreatePool for the same template returns the existing pool, and the size of 10
        // is ignored: three idle copies remain.
        Assert.Same(pool, _pools.CreatePool(_fruit, 10, null));
        var idle = pool.PooledObjects.ToArray();
        Assert.Equal(3, idle.Length);
        // Idle copies are inactive and have never been awake; Awake runs when a copy is first
        // handed out.
        Assert.All(idle, c => Assert.Equal((0, false), (c.GetComponent<Wakeful>()!.Awakes, c.ActiveSelf)));

        var parent = _host.Scenes.ActiveScene!.CreateObject("Board");
        var a = _pools.Spawn(_fruit, parent.Transform, new Vector2(1, 1), 0f)!;
        var b = _pools.Spawn(_fruit, null, new Vector2(2, 2), 0f)!;
        // Idle copies are taken from the end of the list: index 2 first, then index 1.
        Assert.Same(idle[2], a);
        Assert.Same(idle[1], b);
        Assert.Same(parent.Transform, a.Transform.Parent);

        // Changes the copy before it goes back, so the check after the next spawn proves that the
        // scale is reset to the template's (2, 2).
        a.Transform.LocalScale = new Vector2(0.1f, 0.1f);
        _pools.Recycle(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.Transform, a.Transform.Parent);

        var again = _pools.Spawn(_fruit, null, new Vector2(9, 4), 0f)!;
        // The copy recycled last is handed out next, ahead of idle[0], which has been waiting
        // since the start.
        Assert.Same(a, again);
        Assert.Equal(new Vector2(2, 2), again.Transform.LocalScale);
        Assert.Equal(new Vector2(9, 4), again.Transform.Position);
        var wakeful = again.GetComponent<Wakeful>()!;
        // Two spawns of the same copy: awakened once, enabled twice.
        Assert.Equal((1, 2), (wakeful.Awakes, wakeful.Enables));
        Assert.Equal(3, pool.PooledObjects.Count + pool.SpawnedObjects.Count);
    }

    [Fact]
    public void RecyclingACopyTwiceOrAStrangerThrows()
    {
        var copy = _pools.Spawn(_fruit)!;
        _pools.Recycle(copy);

        // The copy is back under its pool, which is why the message gives a path through the
        // pool's object.
        var twice = Assert.Throws<InvalidOperationException>(() => _pools.Recycle(copy, null));
        Assert.Equal("Can't recycle object ObjectPoolManager/[Pool] Fruit/Fruit, maybe you already recycled it!", twice.Message);
        var stranger = _host.Scenes.ActiveScene!.CreateObject("Stray");
        Assert.Throws<InvalidOperationException>(() => _pools.Recycle(stranger));
    }

    [Fact]
    public void RecycleAllGivesBackEveryHandedOutCopy()
    {
        // With no pool for the template yet, this does nothing instead of throwing; two lines
        // down, the same goes for a pool with nothing handed out.
        _pools.RecycleAll(_fruit);
        _pools.CreatePool(_fruit, 1, null);
        _pools.RecycleAll(_fruit);
        // The pool was created with one copy, so the second and third spawn make it grow to three.
        var copies = new[] { _pools.Spawn(_fruit)!, _pools.Spawn(_fruit)!, _pools.Spawn(_fruit)! };

        _pools.RecycleAll(_fruit);

        var pool = _pools.PoolOf(_fruit)!;
        Assert.Empty(pool.SpawnedObjects);
        Assert.Equal(3, pool.PooledObjects.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void DestroyedIdleCopiesAreSkippedAndANewCopyIsMadeWhenNoneIsLive()
    {
        var pool = _pools.CreatePool(_fruit, 3, null)!;
        var idle = pool.PooledObjects.ToArray();
        // Destroys the two copies that would be handed out first, so the spawn has to pass over
        // both to reach idle[0].
        GameObject.Destroy(idle[2]);
        GameObject.Destroy(idle[1]);
        _host.Step();

        Assert.Same(idle[0], _pools.Spawn(_fruit));
        GameObject.Destroy(idle[0]);
        _host.Step();
        // Recycling a copy that was destroyed while handed out doesn't throw, and the next spawn
        // doesn't hand it out again.
        _pools.Recycle(idle[0]);

        var fresh = _pools.Spawn(_fruit, null, new Vector2(3, 3), 0f)!;
        Assert.DoesNotContain(fresh, idle);
        Assert.True(fresh.IsLive);
        Assert.Equal(new Vector2(3, 3), fresh.Transform.Position);
        Assert.Same(pool.Transform, fresh.Transform.Parent);
    }

    [Fact]
    public void ASceneChangeDestroysThePoolAndItsCopiesAndTheTemplateSpawnsFromANewPool()
    {
        // The copy's parent is in the persistent scene, which outlives the load below; the copy is
        // still destroyed together with its pool.
        var parent = _host.Scenes.PersistentScene.CreateObject("Keeper");
        var elsewhere = _pools.Spawn(_fruit, parent.Transform)!;
        var first = _pools.PoolOf(_fruit)!;

        _host.Scenes.LoadScene("Board");
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.True(elsewhere.IsDestroyed);
        Assert.Null(_pools.PoolOf(_fruit));
        var copy = _pools.Spawn(_fruit)!;
        // The manager forgets the dead pool, so the same template gets a new one in the newly
        // loaded scene.
        Assert.NotSame(first, _pools.PoolOf(_fruit));
        Assert.True(copy.IsLive);
    }

    [Fact]
    public async Task PoolsByKeyLoadTheirTemplateOnceAndCleaningUpReleasesIt()
    {
        _catalog.RegisterTemplate("fx_pop", () =>
        {
            var go = new GameObject("Pop");
            go.AddComponent<Wakeful>();
            return go;
        });
        // Loading by key is asynchronous, so the host is stepped until the task has completed;
        // awaiting it first would leave nobody to advance the frames.
        var created = InFrame.Run(_host, () => _pools.CreatePool("fx_pop", 2, null));
        _host.StepUntil(() => created.IsCompleted);
        var pool = (await created)!;
        Assert.Equal(2, pool.PooledObjects.Count);

        var spawned = _pools.Spawn<Wakeful>("fx_pop");
        Assert.True(spawned.IsCompleted, "a loaded key spawns in the same frame");
        // Goes from the spawned component up to its pool and that pool's template, then back to
        // the pool by template. Getting the same pool shows that the second use of the key loaded
        // no second template.
        Assert.Same(pool, _pools.PoolOf((await spawned).GameObject.Transform.Parent!.GameObject.GetComponent<ObjectPool>()!.Prefab!));

        var template = _pools.PrefabOf("fx_pop")!;
        // Cleaning up by template destroys its copies, handed-out ones included, and gives up the
        // catalog reference and the key's entry. The pool object itself stays.
        _pools.CleanUpAll(template);
        _host.Step();

        Assert.Equal(0, _catalog.ReferenceCount("fx_pop"));
        Assert.Null(_pools.PrefabOf("fx_pop"));
        Assert.True((await spawned).GameObject.IsDestroyed);
        Assert.False(pool.IsDestroyed);
    }

    [Fact]
    public async Task AKeyThatCannotBeLoadedFaultsAndMakesNoPool()
    {
        var spawn = InFrame.Run(_host, () => _pools.Spawn("fx_missing"));
        _host.StepUntil(() => spawn.IsCompleted);

        // ThrowsAny also accepts exception types derived from KeyNotFoundException.
        await Assert.ThrowsAnyAsync<KeyNotFoundException>(() => spawn);
        Assert.Null(_pools.PrefabOf("fx_missing"));
    }

    [Theory]
    [InlineData(StartupPoolMode.WhenCreated, true, true)]
    [InlineData(StartupPoolMode.BeforeFirstFrame, false, true)]
    [InlineData(StartupPoolMode.CallManually, false, false)]
    public void AStartupPoolCreatesItsPoolsWhenItsModeSays(StartupPoolMode mode, bool whenAdded, bool afterAFrame)
    {
        var holder = new GameObject("Pools");
        var startup = holder.AddComponent<StartupPool>();
        // Mode and list are set before the holder joins the scene, because WhenCreated makes its
        // pools as soon as the holder is added.
        startup.StartupPoolMode = mode;
        startup.StartupPools = [new StartupPool.StartupPoolModel { Prefab = _fruit, Size = 4 }];

        _host.Scenes.ActiveScene!.Add(holder);
        Assert.Equal(whenAdded, _pools.PoolOf(_fruit) != null);
        _host.Step();
        Assert.Equal(afterAFrame, _pools.PoolOf(_fruit) != null);

        // For CallManually this call makes the pool; in the other modes the pool exists already.
        // Either way the size stays at 4, also after the repeated call.
        startup.CreateStartupPools();
        Assert.Equal(4, _pools.PoolOf(_fruit)!.PooledObjects.Count);
        startup.CreateStartupPools();
        Assert.Equal(4, _pools.PoolOf(_fruit)!.PooledObjects.Count);
    }
}
