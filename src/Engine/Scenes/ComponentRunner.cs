/*
 * Schedules component callbacks from lists, one per callback. Register puts a component that has
 * not started in the start list; RunStarts takes it out, calls Start and moves it to the lists its
 * type needs, which the other Run methods walk. Each list stores a component's index in the
 * component itself, so slot fields and lists must change together. Object and component
 * destruction goes through two queues that FlushDestroys empties.
 */
namespace Fruitfall.Engine.Scenes;

/// <summary>
/// Calls Start, FixedUpdate, Update and LateUpdate on the live components of every loaded scene, and destroys
/// queued objects at the end of the frame. Components enabled during a pass first run in the next pass.
/// </summary>
internal sealed class ComponentRunner
{
    private readonly SlotList _starts = new(ComponentCallback.Start);
    private readonly SlotList _fixedUpdates = new(ComponentCallback.FixedUpdate);
    private readonly SlotList _updates = new(ComponentCallback.Update);
    private readonly SlotList _lateUpdates = new(ComponentCallback.LateUpdate);
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    public int LiveUpdateCount => _updates.Count;

    public void Register(Component component)
    {
        if (!component.Started)
        {
            _starts.Add(component);
            return;
        }
        AddToUpdateLists(component);
    }

    public void Unregister(Component component)
    {
        _starts.Remove(component);
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    public void RunStarts()
    {
        if (_starts.Count == 0) return;
        // Entries added by a Start callback land at or past count and wait for the next call. With
        // three queued and one added at slot 3, the loop stops at 2 and End moves the newcomer to
        // slot 0.
        var count = _starts.Begin();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = _starts.TakeAt(i);
                if (component == null || component.Started || !component.EnabledLive) continue;
                // Set before the call, so a Register made from inside Start goes to the update
                // lists and not back to the start list.
                component.Started = true;
                component.Invoke(ComponentCallback.Start);
                if (component.EnabledLive && !component.Destroyed) AddToUpdateLists(component);
            }
        }
        finally
        {
            _starts.End();
        }
    }

    public void RunFixedUpdate()
    {
        // Done here as well as in RunUpdate, so Start precedes the first FixedUpdate or Update,
        // whichever pass comes first.
        RunStarts();
        _fixedUpdates.RunAll();
    }

    public void RunUpdate()
    {
        RunStarts();
        _updates.RunAll();
    }

    public void RunLateUpdate() => _lateUpdates.RunAll();

    public void QueueDestroy(GameObject target) => _destroyQueue.Add(target);

    public void QueueDestroy(Component target) => _componentDestroyQueue.Add(target);

    /// <summary>Destroys everything queued this frame, including what those destructions queue in turn.</summary>
    public void FlushDestroys()
    {
        // The limit of 16 rounds keeps destructions that go on queueing others from looping
        // forever; what is left stays queued for the next call.
        for (var guard = 0; guard < 16 && (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0); guard++)
        {
            for (var i = 0; i < _componentDestroyQueue.Count; i++)
            {
                var component = _componentDestroyQueue[i];
                if (!component.Destroyed && component.GameObject != null) component.GameObject.DestroyComponentNow(component);
            }
            _componentDestroyQueue.Clear();
            // Objects queued during this loop sit past count and survive RemoveRange: with two
            // queued and a third added meanwhile, the third is left for the next round.
            var count = _destroyQueue.Count;
            for (var i = 0; i < count; i++) _destroyQueue[i].DestroyNow();
            _destroyQueue.RemoveRange(0, count);
        }
    }

    private void AddToUpdateLists(Component component)
    {
        var info = ComponentTypeInfo.Of(component.GetType());
        if (info.HasFixedUpdate) _fixedUpdates.Add(component);
        if (info.HasUpdate) _updates.Add(component);
        if (info.HasLateUpdate) _lateUpdates.Add(component);
    }

    /// <summary>A list whose members know their slot, so removal is O(1); holes are closed after each pass.</summary>
    private sealed class SlotList(ComponentCallback callback)
    {
        private Component?[] _items = new Component?[64];
        private int _count;
        private int _holes;
        private bool _running;

        public int Count => _count - _holes;

        public void Add(Component component)
        {
            ref var slot = ref SlotOf(component);
            if (slot >= 0) return;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            slot = _count;
            _items[_count++] = component;
        }

        public void Remove(Component component)
        {
            ref var slot = ref SlotOf(component);
            if (slot < 0) return;
            _items[slot] = null;
            slot = -1;
            _holes++;
            // During a pass, moving entries would make the loop miss some: with A, B, C and B
            // removed at index 1, C would shift to 1 as the loop goes on to 2.
            if (!_running) Compact();
        }

        /// <summary>
        /// Leaves a hole without compacting, so it belongs between Begin and End.
        /// </summary>
        public Component? TakeAt(int index)
        {
            var component = _items[index];
            if (component == null) return null;
            _items[index] = null;
            SlotOf(component) = -1;
            _holes++;
            return component;
        }

        /// <summary>Starts a pass: removals leave holes until <see cref="End"/>. Returns the slots to visit.</summary>
        public int Begin()
        {
            _running = true;
            return _count;
        }

        public void End()
        {
            _running = false;
            if (_holes > 0) Compact();
        }

        public void RunAll()
        {
            var count = Begin();
            try
            {
                // The field _items is read afresh at each step because an Add in a callback may
                // have replaced the array with a larger one; removed entries are null and skipped.
                for (var i = 0; i < count; i++) _items[i]?.Invoke(callback);
            }
            finally
            {
                End();
            }
        }

        private void Compact()
        {
            // Order is kept. With A, null, C the write index gives C slot 1, the last slot is
            // cleared and _count becomes 2.
            var write = 0;
            for (var read = 0; read < _count; read++)
            {
                var component = _items[read];
                if (component == null) continue;
                _items[write] = component;
                SlotOf(component) = write;
                write++;
            }
            Array.Clear(_items, write, _count - write);
            _count = write;
            _holes = 0;
        }

        /// <summary>
        /// Returns a reference to the component's own field, so assignments by callers update it. A
        /// list for another callback needs its own case, or it would share LateUpdateSlot.
        /// </summary>
        private ref int SlotOf(Component component)
        {
            switch (callback)
            {
                case ComponentCallback.Start: return ref component.StartSlot;
                case ComponentCallback.FixedUpdate: return ref component.FixedUpdateSlot;
                case ComponentCallback.Update: return ref component.UpdateSlot;
                default: return ref component.LateUpdateSlot;
            }
        }
    }
}
