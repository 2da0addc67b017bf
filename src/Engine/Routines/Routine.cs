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

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => IsFinished = true;

    internal void Finish() => IsFinished = true;
}
