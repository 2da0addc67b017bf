using System.Collections;
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Routines;

/// <summary>A running resumable routine, bound to the behaviour that started it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }

    internal IEnumerator Body { get; }

    public bool IsFinished { get; private set; }

    internal object? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal long YieldFrame { get; set; }

    /// <summary>The routine that started this one by yielding it, and waits for it to end.</summary>
    internal Routine? Outer { get; set; }

    /// <summary>The routine this one started by yielding it and is waiting for.</summary>
    internal Routine? Inner { get; set; }

    /// <summary>Stops the routine, and the inner routine it is waiting for; neither resumes.</summary>
    public void Stop()
    {
        IsFinished = true;
        Inner?.Stop();
    }

    internal void Finish() => IsFinished = true;
}
