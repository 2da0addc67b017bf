namespace HuntingStand.Engine.Routines;

/// <summary>Something that finishes later, such as an asynchronous scene load. A routine can yield it to wait until it is done.</summary>
public class AsyncOperation
{
    public bool IsDone { get; private set; }

    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Completed?.Invoke(this);
    }
}
