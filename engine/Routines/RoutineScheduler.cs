using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Runs the world's timed routines in the order they were started, once per frame in the
/// routine slot of the frame loop.
/// </summary>
public sealed class RoutineScheduler
{
    // A tiny tolerance so that waits summed from float frame times end on the frame they should.
    private const double ClockTolerance = 1e-6;

    private sealed class Slot
    {
        public int Generation;
        public bool Running;
        public Component? Owner;
        public readonly Stack<IEnumerator> Stack = new();
        public long Sequence;
        public WaitKind Kind;
        public double ResumeAt;
    }

    private enum WaitKind { NextFrame, Scaled, Real }

    private readonly TimeState _time;
    private readonly List<Slot> _slots = new();
    private readonly Stack<int> _free = new();
    private readonly List<int> _order = new();
    private long _nextSequence;

    internal RoutineScheduler(TimeState time) => _time = time;

    public int RunningCount => _order.Count(i => _slots[i].Running);

    public bool IsRunning(RoutineHandle handle) =>
        !handle.IsNone && handle.Slot < _slots.Count && _slots[handle.Slot].Generation == handle.Generation && _slots[handle.Slot].Running;

    internal RoutineHandle Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            owner.World.Log.Warning($"Routine not started: '{owner.Object.Name}' is inactive or destroyed.");
            return RoutineHandle.None;
        }

        int index = _free.Count > 0 ? _free.Pop() : AddSlot();
        var slot = _slots[index];
        slot.Generation++;
        slot.Running = true;
        slot.Owner = owner;
        slot.Stack.Clear();
        slot.Stack.Push(routine);
        slot.Sequence = _nextSequence++;
        _order.Add(index);
        var handle = new RoutineHandle(index, slot.Generation);
        Step(slot, index);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (IsRunning(handle)) End(_slots[handle.Slot], handle.Slot);
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _order.Count; i++)
        {
            var slot = _slots[_order[i]];
            if (slot.Running && slot.Owner == owner) End(slot, _order[i]);
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        for (int i = 0; i < _order.Count; i++)
        {
            var slot = _slots[_order[i]];
            if (slot.Running && slot.Owner?.Object == obj) End(slot, _order[i]);
        }
    }

    internal void StopEverything()
    {
        foreach (int index in _order)
            if (_slots[index].Running) End(_slots[index], index);
        Compact();
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next frame.</summary>
    internal void Update()
    {
        int count = _order.Count;
        for (int i = 0; i < count && i < _order.Count; i++)
        {
            int index = _order[i];
            var slot = _slots[index];
            if (!slot.Running) continue;
            if (!IsDue(slot)) continue;
            Step(slot, index);
        }
        Compact();
    }

    // Slots are reused only once they have left the run order, so one slot is never listed twice.
    // Compacted in place: this runs every frame, and a predicate reading the slots would be a new closure each time.
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            int index = _order[i];
            if (_slots[index].Running) _order[kept++] = index;
            else _free.Push(index);
        }
        _order.RemoveRange(kept, _order.Count - kept);
    }

    private bool IsDue(Slot slot) => slot.Kind switch
    {
        WaitKind.Scaled => _time.Clock + ClockTolerance >= slot.ResumeAt,
        WaitKind.Real => _time.RealClock + ClockTolerance >= slot.ResumeAt,
        _ => _time.FrameCount >= (long)slot.ResumeAt,
    };

    private void Step(Slot slot, int index)
    {
        long generation = slot.Generation;
        while (slot.Running && slot.Generation == generation)
        {
            var top = slot.Stack.Peek();
            bool more = top.MoveNext();
            // The routine may have stopped itself, or been stopped, while it ran.
            if (!slot.Running || slot.Generation != generation) return;
            if (!more)
            {
                slot.Stack.Pop();
                if (slot.Stack.Count == 0) { End(slot, index); return; }
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w:
                    slot.Kind = WaitKind.Scaled;
                    slot.ResumeAt = _time.Clock + w.Duration;
                    return;
                case WaitRealSeconds w:
                    slot.Kind = WaitKind.Real;
                    slot.ResumeAt = _time.RealClock + w.Duration;
                    return;
                case IEnumerator nested:
                    slot.Stack.Push(nested);
                    continue;
                default:
                    slot.Kind = WaitKind.NextFrame;
                    slot.ResumeAt = _time.FrameCount + 1;
                    return;
            }
        }
    }

    private void End(Slot slot, int index)
    {
        slot.Running = false;
        slot.Owner = null;
        slot.Stack.Clear();
    }

    private int AddSlot()
    {
        _slots.Add(new Slot());
        return _slots.Count - 1;
    }
}
