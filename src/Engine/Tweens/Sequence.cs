namespace Fruitfall.Engine.Tweens;

/// <summary>
/// Tweens, gaps and callbacks laid out on one time line and played as one tween: <see cref="Append"/> puts a tween
/// after everything so far, <see cref="Join"/> runs it beside the last appended one, <see cref="Insert"/> places it
/// at a time. Tweens added to a sequence leave the loop and are driven by it; loops, pause, kill and completion
/// apply to the whole sequence. Its ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastAppendStart;
    private float _previousTime = -1f;
    private float _callbackTime = -1f;
    private bool _reversed;

    internal Sequence() : base(0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        var start = Duration;
        Place(tween, start);
        _lastAppendStart = start;
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, _lastAppendStart);
        return this;
    }

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Place(tween, Math.Max(0f, time));
        return this;
    }

    /// <summary>Adds a gap after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _items.Add(new Item(null, callback, Duration));
        return this;
    }

    /// <summary>Adds a callback at <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        time = Math.Max(0f, time);
        _items.Add(new Item(null, callback, time));
        Duration = Math.Max(Duration, time);
        return this;
    }

    /// <summary>Loops the whole sequence; see <see cref="Tween.SetLoops"/>.</summary>
    public new Sequence SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        base.SetLoops(loops, type);
        return this;
    }

    /// <summary>Runs the whole sequence on unscaled time.</summary>
    public new Sequence SetUnscaled(bool unscaled = true)
    {
        base.SetUnscaled(unscaled);
        return this;
    }

    public new Sequence SetDelay(float seconds)
    {
        base.SetDelay(seconds);
        return this;
    }

    public new Sequence SetTarget(object? target)
    {
        base.SetTarget(target);
        return this;
    }

    public new Sequence OnComplete(Action action)
    {
        base.OnComplete(action);
        return this;
    }

    /// <summary>Number of tweens and callbacks in the sequence.</summary>
    public int ItemCount => _items.Count;

    protected override void Apply(float eased, int loop)
    {
        var time = eased * Duration;
        _reversed = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var forward = time >= _previousTime;
        if (forward)
        {
            for (var i = 0; i < _items.Count; i++) Run(_items[i], time);
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--) Run(_items[i], time);
        }
        _previousTime = time;
        if (!_reversed && time > _callbackTime) _callbackTime = time;
    }

    internal override void LoopStarted(bool restart)
    {
        // Callbacks fire again in every loop that plays forward.
        _callbackTime = -1f;
    }

    private void Run(Item item, float time)
    {
        if (item.Callback != null)
        {
            if (!_reversed && time >= item.Start && _callbackTime < item.Start)
            {
                try
                {
                    item.Callback();
                }
                catch (Exception e)
                {
                    Logging.Log.Exception("Sequence callback", e);
                }
            }
            return;
        }
        item.Tween!.SetFromParent(time - item.Start);
    }

    private void Place(Tween tween, float start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.IsStarted) throw new InvalidOperationException("Add tweens to a sequence before they start (in the frame they were made).");
        tween.Manager?.Remove(tween);
        tween.Parent = this;
        _items.Add(new Item(tween, null, start));
        Duration = Math.Max(Duration, start + tween.SpanInParent);
    }

    /// <summary>Kills the sequence's tweens with it.</summary>
    internal override void Died()
    {
        foreach (var item in _items) item.Tween?.Die();
    }

    private readonly record struct Item(Tween? Tween, Action? Callback, float Start);
}
