using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Items;
using Fruitfall.Tables.Game;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Boosters;

/// <summary>
/// A started run on the board test bed, with the tools the booster tests share: booster items put straight on the
/// board, a booster level's parameters replaced, signals counted and game time stepped.
/// </summary>
internal sealed class BoosterBoard : IDisposable
{
    public BoosterBoard(int seed = 1, GameHost? host = null)
    {
        Bed = new BoardTestBed(seed, host: host);
        Bed.StartRun();
    }

    public BoardTestBed Bed { get; }

    public ItemManager Items => Bed.Items;

    /// <summary>
    /// Runs game code inside one frame, as a button or a contact runs it: its waits then resume on the frame loop
    /// (started from the test thread, they would resume on worker threads).
    /// </summary>
    public void InFrame(Action action)
    {
        var done = false;
        using (Bed.Host.Loop.Add(FramePhase.Tick, () =>
        {
            if (done) return;
            done = true;
            action();
        }))
        {
            Bed.Step();
        }
        Assert.True(done, "the frame did not run the call");
    }

    /// <summary>Activates a booster as its button does, within a frame.</summary>
    public void Activate(string boosterId) => InFrame(() => Bed.Manager.ActiveSpecialItem(boosterId));

    /// <summary>Replaces the parameters of a booster's level row (the table is this run's own copy).</summary>
    public void SetParameters(string boosterId, int level, string json) =>
        Bed.Resolve<BoosterBlueprint>().GetDataById(boosterId).LevelData[level].AbilityData = json;

    /// <summary>A booster item released into the physics with its centre at a point.</summary>
    public SpecialItemPresenter Drop(string boosterId, Vector2 center)
    {
        var item = Items.SpawnSpecialItem(boosterId, center);
        item.View!.IsSimulated = true;
        return item;
    }

    /// <summary>A static bump a booster item lies on from the start, so its first contact comes at the next step.</summary>
    public GameObject Probe(Vector2 center, float radius = 0.1f)
    {
        var probe = new GameObject("Probe");
        Bed.Scene.Add(probe);
        probe.Transform.Position = center;
        probe.AddComponent<RigidBody>().BodyType = RigidBodyType.Static;
        probe.AddComponent<CircleCollider>().Radius = radius;
        return probe;
    }

    /// <summary>Every signal of a type fired from now on, in order.</summary>
    public List<T> Record<T>()
    {
        var fired = new List<T>();
        Bed.Signals.Subscribe<T>(fired.Add);
        return fired;
    }

    public void StepSeconds(float seconds) => Bed.Step((int)Math.Ceiling(seconds / Bed.FrameDelta));

    /// <summary>Steps until the condition holds or the game time runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Bed.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Bed.Step();
        }
        return condition();
    }

    /// <summary>How many times a sound was started; a few frames are run first, as a sound starts once its clip is loaded.</summary>
    public int Played(string key)
    {
        Bed.Step(3);
        return Bed.Player.Played.Count(clip => clip.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>Active copies of an effect or template in the scene.</summary>
    public int Active(string name)
    {
        var count = 0;
        foreach (var scene in Bed.Host.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray()) Count(root.Transform);
        return count;

        void Count(Transform transform)
        {
            if (transform.GameObject.Name == name && transform.GameObject.ActiveInHierarchy) count++;
            foreach (var child in transform.Children.ToArray()) Count(child);
        }
    }

    public void Dispose() => Bed.Dispose();
}
