/*
 * Keeps two lists, routines and delayed calls, that the host's passes work through. Start runs a
 * body at once up to its first wait; later Step calls test that wait with IsDue and let Advance
 * run the body on to the next one, which SetWait records on the Coroutine. Step(false) serves
 * ordinary waits and Step(true) end-of-frame ones. Delayed calls are queued by Invoke and fired by
 * StepDelayedCalls on scaled time. Stopping or cancelling only sets a flag, and flagged entries
 * leave the lists when a pass ends, so game code may start or stop things while a pass is running.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Offroad.Engine.Routines;

/// <summary>Runs timed routines and delayed calls by method name on the host's clock.</summary>
public sealed class RoutineScheduler
{
    private readonly GameHost _host;
    private readonly List<Coroutine> _routines = [];
    private readonly List<DelayedCall> _calls = [];
    /// <summary>
    /// Shared by all schedulers, as a lookup depends only on type and name. Failed lookups are
    /// cached too, as null.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    internal RoutineScheduler(GameHost host) => _host = host;

    /// <summary>Routines alive now; for tests and diagnostics.</summary>
    public int ActiveCount => _routines.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so a short routine may come back
    /// already finished. A refused routine is returned finished rather than null, so another
    /// routine that yields it goes straight on.
    /// </summary>
    internal Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            _host.Log.Warning($"Coroutine on inactive or destroyed object '{owner.Name}' not started");
            routine.IsFinished = true;
            return routine;
        }
        // Listed before it first runs, so a StopAll made from inside the body finds it too.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Coroutine? routine)
    {
        if (routine is not null) routine.IsFinished = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsFinished = true;
    }

    /// <summary>
    /// Ends the object's routines whatever their owners' state, but drops a delayed call only when
    /// its owner is no longer alive; calls of living owners stay queued.
    /// </summary>
    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.IsFinished = true;
        foreach (var c in _calls)
            if (c.Owner.GameObject == obj && !c.Owner.IsAlive) c.Cancelled = true;
    }

    /// <summary>Resumes routines whose waits are over; <paramref name="endOfFrame"/> selects the end-of-frame waiters.</summary>
    internal void Step(bool endOfFrame)
    {
        var time = _host.Time;
        // Resumed bodies may start routines, which append to the list. Those have already run to
        // their first wait in Start, so the count taken here leaves them for the next pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            if (!r.Owner.IsAlive || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsFinished = true;
                continue;
            }
            bool due;
            try
            {
                due = IsDue(r, time, endOfFrame);
            }
            catch (Exception e)
            {
                // A wait condition is game code too: its fault ends the routine, not the frame.
                _host.Log.Error($"Coroutine of '{r.Owner.Name}' ({r.Owner.GetType().Name}) failed in its wait condition: {e}");
                r.IsFinished = true;
                continue;
            }
            if (due) Advance(r);
        }
        _routines.RemoveAll(static r => r.IsFinished);
    }

    private static bool IsDue(Coroutine r, GameTime time, bool endOfFrame)
    {
        // The frame check below is skipped here, so a routine that yields WaitForEndOfFrame during
        // frame 10's ordinary pass resumes in frame 10's end-of-frame pass.
        if (endOfFrame) return r.Wait == WaitKind.EndOfFrame;
        // A wait begun in frame 10 is first tested in frame 11, so even WaitForSeconds(0) costs a
        // frame.
        if (r.Wait == WaitKind.EndOfFrame || time.FrameCount <= r.WaitFrame) return false;
        return r.Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledTime => time.TimeAsDouble >= r.ResumeAt,
            WaitKind.RealTime => time.UnscaledTimeAsDouble >= r.ResumeAt,
            WaitKind.Until => r.Condition!(),
            WaitKind.While => !r.Condition!(),
            WaitKind.Routine => r.Awaited!.IsFinished,
            _ => false,
        };
    }

    /// <summary>
    /// Runs the innermost body, the top of the stack, until something has to be waited for. When a
    /// nested body ends it is popped and the one below continues; an empty stack means the routine
    /// is done. An exception at any depth ends the whole routine, enclosing bodies included.
    /// </summary>
    private void Advance(Coroutine r)
    {
        while (!r.IsFinished)
        {
            if (r.Stack.Count == 0)
            {
                r.IsFinished = true;
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _host.Log.Error($"Coroutine of '{r.Owner.Name}' ({r.Owner.GetType().Name}) failed: {e}");
                r.IsFinished = true;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                continue; // the enclosing routine resumes in the same frame
            }
            bool waits;
            try
            {
                waits = SetWait(r, top.Current);
            }
            catch (Exception e)
            {
                _host.Log.Error($"Coroutine of '{r.Owner.Name}' ({r.Owner.GetType().Name}) failed in its wait condition: {e}");
                r.IsFinished = true;
                return;
            }
            if (waits) return;
        }
    }

    /// <summary>
    /// A wait given in float seconds (0.2f is a hair above 0.2) measured against time summed frame by
    /// frame both carry rounding; a wait within a millionth of its length counts as over, so 0.2 s at
    /// 60 fps is twelve frames, not thirteen. Relative, so it holds at tiny time scales too.
    /// </summary>
    private static double WaitLength(float seconds) => seconds * (1 - 1e-6);

    /// <summary>Records what the routine now waits on; false when the yielded value needs no wait.</summary>
    private bool SetWait(Coroutine r, object? yielded)
    {
        var time = _host.Time;
        r.WaitFrame = time.FrameCount;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.Wait = WaitKind.ScaledTime;
                r.ResumeAt = time.TimeAsDouble + WaitLength(w.Seconds);
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealTime;
                r.ResumeAt = time.UnscaledTimeAsDouble + WaitLength(w.Seconds);
                return true;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                return true;
            case WaitUntil w:
                // Tested at once: if the condition already holds, the body continues without
                // losing a frame.
                if (w.Condition()) return false;
                r.Wait = WaitKind.Until;
                r.Condition = w.Condition;
                return true;
            case WaitWhile w:
                if (!w.Condition()) return false;
                r.Wait = WaitKind.While;
                r.Condition = w.Condition;
                return true;
            case Coroutine other:
                // Stopped, failed and refused routines count as finished too, so waiting on one
                // cannot hang.
                if (other.IsFinished) return false;
                r.Wait = WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                // Returning false makes Advance loop again and run the nested body immediately,
                // under the same owner and the same stop flag.
                r.Stack.Push(nested);
                return false;
            // Any other yielded value, such as a number, waits one frame just as null does.
            default:
                r.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    // ---- delayed calls by name ----

    internal void Invoke(Behaviour owner, string methodName, float delay)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            _host.Log.Error($"Invoke: '{owner.GetType().Name}' has no parameterless method '{methodName}'");
            return;
        }
        // A negative delay counts as 0, and even 0 waits for the next StepDelayedCalls pass.
        _calls.Add(new DelayedCall(owner, methodName, method, _host.Time.TimeAsDouble + Math.Max(0, delay)));
    }

    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (methodName is null || c.MethodName == methodName)) c.Cancelled = true;
    }

    internal bool IsInvoking(Behaviour owner, string methodName)
    {
        // Fired and cancelled calls stay listed until a pass ends, hence the flag test.
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && c.MethodName == methodName) return true;
        return false;
    }

    internal void StepDelayedCalls()
    {
        var now = _host.Time.TimeAsDouble;
        // A method that queues itself again with no delay lands beyond this count, so it fires
        // once per pass instead of looping forever.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled) continue;
            if (!c.Owner.IsAlive)
            {
                c.Cancelled = true;
                continue;
            }
            // A call that falls due while its object is inactive is kept, and fires in the first
            // pass after the object is active again.
            if (now < c.FireAt || !c.Owner.GameObject.ActiveInHierarchy) continue;
            // Flagged before the call runs, so it fires only once even if it throws, and
            // IsInvoking inside the method reports only newly queued calls.
            c.Cancelled = true;
            try
            {
                // Reflection wraps what the method throws, so the inner exception is logged and
                // the remaining calls still run.
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                _host.Log.Error($"Delayed call {c.Owner.GetType().Name}.{c.MethodName} failed: {e.InnerException}");
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    /// <summary>
    /// Walks up the base types one at a time because GetMethod on a derived type does not return
    /// private methods of its bases. The most derived match wins, and the empty parameter list
    /// picks the parameterless overload.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name) =>
        MethodCache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null) return m;
            }
            return null;
        });

    private sealed class DelayedCall(Behaviour owner, string methodName, MethodInfo method, double fireAt)
    {
        public Behaviour Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public MethodInfo Method { get; } = method;
        public double FireAt { get; } = fireAt;
        /// <summary>
        /// True once the call has been cancelled or fired; either way the next clean-up removes it.
        /// </summary>
        public bool Cancelled { get; set; }
    }
}
