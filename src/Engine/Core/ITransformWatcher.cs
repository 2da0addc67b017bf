namespace HuntingStand.Engine.Core;

/// <summary>
/// Told when a watched transform, or one above it, changes after its world pose was last read. A watcher that reads
/// the pose when told (or later) is told again at the next change, so it can keep a set of what moved. One watcher
/// may watch many transforms: each tells it the number it was watched with.
/// </summary>
internal interface ITransformWatcher
{
    void OnTransformMoved(int token);
}
