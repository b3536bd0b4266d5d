using System.Collections;

namespace Howlwood.Engine;

/// <summary>Waits a number of seconds of game time: stands still at time scale 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition waited for.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition that must stop holding.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running coroutine; yield it from another coroutine to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    // The routine that runs, and below it the ones that yielded it; the stack is made only when a routine nests another.
    internal IEnumerator Routine;
    internal Stack<IEnumerator> Callers;
    internal object Wait;
    internal double WaitUntilTime;
    internal int YieldFrame;
    internal bool Finished;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>Whether the coroutine has not yet finished or been stopped.</summary>
    public bool IsRunning => !Finished;
}

/// <summary>Runs coroutines at the two points of the frame where they resume: after Update, and after drawing.</summary>
internal sealed class CoroutineScheduler(EngineHost host)
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _added = new();

    public int Count => _running.Count + _added.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            host.Log.Error($"Coroutine could not be started because {owner.Name} is inactive.");
            co.Finished = true;
            return co;
        }
        Advance(co);
        if (!co.Finished) _added.Add(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co != null) co.Finished = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running) if (co.Owner == (object)owner) co.Finished = true;
        foreach (var co in _added) if (co.Owner == (object)owner) co.Finished = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in _running) if (co.Owner.GameObject == (object)go) co.Finished = true;
        foreach (var co in _added) if (co.Owner.GameObject == (object)go) co.Finished = true;
    }

    /// <summary>Resumes the coroutines whose wait is over. <paramref name="endOfFrame"/> picks the end-of-frame ones.</summary>
    public void Tick(bool endOfFrame)
    {
        _running.AddRange(_added);
        _added.Clear();
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.Finished) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.Finished = true; continue; }
            if ((co.Wait is WaitForEndOfFrame) != endOfFrame) continue;
            // A coroutine that yielded in this frame waits at least until the next, except for the end of this one.
            if (!endOfFrame && co.YieldFrame == host.Time.FrameCount) continue;
            if (Ready(co)) Advance(co);
        }
        _running.RemoveAll(c => c.Finished);
    }

    private bool Ready(Coroutine co) => co.Wait switch
    {
        null => true,
        WaitForEndOfFrame => true,
        WaitForSeconds => host.Time.GameTime + 1e-6 >= co.WaitUntilTime,
        WaitForSecondsRealtime => host.Time.RealTime + 1e-6 >= co.WaitUntilTime,
        WaitUntil w => host.Guard(co.Owner, "WaitUntil", w.Condition),
        WaitWhile w => !host.Guard(co.Owner, "WaitWhile", w.Condition),
        Coroutine inner => inner.Finished,
        _ => true,
    };

    /// <summary>Runs the coroutine to its next yield and records what it waits for.</summary>
    private void Advance(Coroutine co)
    {
        while (co.Routine != null)
        {
            var top = co.Routine;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                host.Log.Exception(e, co.Owner, "coroutine");
                co.Finished = true;
                return;
            }
            if (!moved)
            {
                co.Routine = co.Callers is { Count: > 0 } callers ? callers.Pop() : null;
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                (co.Callers ??= new Stack<IEnumerator>()).Push(top);
                co.Routine = nested;
                continue;
            }
            co.Wait = y;
            co.YieldFrame = host.Time.FrameCount;
            co.WaitUntilTime = y switch
            {
                WaitForSeconds w => host.Time.GameTime + w.Seconds,
                WaitForSecondsRealtime r => host.Time.RealTime + r.Seconds,
                _ => 0,
            };
            return;
        }
        co.Finished = true;
    }
}
