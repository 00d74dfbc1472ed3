/*
 * Keeps the tweens of a host in a list and ticks them from a callback in the loop's Tick phase.
 * Run walks that list by index, so entries are set to null rather than taken out, and Add sends
 * tweens started during the walk to a second list. Afterwards Run squeezes out the gaps and
 * inactive tweens and appends the second list, so a tween added during a pass is first ticked in
 * the next one. Counting, target lookup and kills cover both lists.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Tweens;

/// <summary>Runs the tweens of one host once per frame after update; finished and killed tweens leave the list without allocating.</summary>
internal sealed class TweenManager
{
    private readonly GameHost _host;
    private readonly List<Tween?> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _running;

    private TweenManager(GameHost host)
    {
        _host = host;
        host.Loop.Add(FramePhase.Tick, Run, order: -100);
    }

    /// <summary>Random numbers for shakes, apart from the game's own.</summary>
    public IRandomSource Random { get; } = new RandomSource(7919);

    public int Count
    {
        get
        {
            var count = _added.Count;
            foreach (var tween in _tweens)
                if (tween is { IsActive: true }) count++;
            return count;
        }
    }

    public static TweenManager Of(GameHost host) => host.GetFeature(static h => new TweenManager(h));

    public void Add(Tween tween)
    {
        tween.Manager = this;
        if (_running) _added.Add(tween);
        else _tweens.Add(tween);
    }

    public void Remove(Tween tween)
    {
        var index = _tweens.IndexOf(tween);
        // Nulling the slot instead of removing it keeps the indexes valid for a loop that is still
        // running; Run closes the gap later.
        if (index >= 0) _tweens[index] = null;
        _added.Remove(tween);
        tween.Manager = null;
    }

    public int KillTarget(object target, bool complete)
    {
        var count = 0;
        count += KillWhere(_tweens, target, byId: false, complete);
        count += KillWhere(_added, target, byId: false, complete);
        return count;
    }

    public int KillId(object id, bool complete)
    {
        var count = 0;
        count += KillWhere(_tweens, id, byId: true, complete);
        count += KillWhere(_added, id, byId: true, complete);
        return count;
    }

    public bool HasTarget(object target)
    {
        foreach (var tween in _tweens)
            if (tween is { IsActive: true } && Equals(tween.Target, target)) return true;
        foreach (var tween in _added)
            if (tween.IsActive && Equals(tween.Target, target)) return true;
        return false;
    }

    /// <summary>
    /// The type parameter lets one loop serve both the nullable and the non-null list. Equals
    /// compares by value, so a boxed id 5 matches another boxed 5. Returns how many active tweens
    /// were killed.
    /// </summary>
    private static int KillWhere<T>(List<T> tweens, object key, bool byId, bool complete) where T : Tween?
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween == null || !tween.IsActive) continue;
            if (!Equals(byId ? tween.Id : tween.Target, key)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    private void Run()
    {
        var scaled = _host.Time.DeltaTime;
        var unscaled = _host.Time.UnscaledDeltaTime;
        _running = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (tween == null) continue;
                if (!tween.Tick(scaled, unscaled)) _tweens[i] = null;
            }
        }
        finally
        {
            // Reset even when a tween throws, or later Add calls would keep landing in the waiting
            // list.
            _running = false;
        }
        // Close the gaps in place, then take in what was started during the pass.
        var write = 0;
        // For example A, null, B becomes A, B, B with write at 2, and RemoveRange then drops the
        // last slot.
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween == null || !tween.IsActive) continue;
            _tweens[write++] = tween;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
        for (var i = 0; i < _added.Count; i++) _tweens.Add(_added[i]);
        _added.Clear();
    }
}
