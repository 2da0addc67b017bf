using HuntingStand.Engine.Core;

namespace HuntingStand.Game.State;

/// <summary>Broadcasts one level event to every panel on an active object; scenes bind buttons to these.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public void LevelComplete() => Broadcast(static c => c.OnLevelComplete());

    public void LevelFailed() => Broadcast(static c => c.OnLevelFailed());

    public void LevelPaused() => Broadcast(static c => c.OnLevelPaused());

    public void LevelResume() => Broadcast(static c => c.OnLevelResume());

    public void LevelStart() => Broadcast(static c => c.OnLevelStart());

    public void LevelRestart() => Broadcast(static c => c.OnLevelRestart());

    public void LevelRevive() => Broadcast(static c => c.OnLevelRevive());

    public void TaskCompleted() => Broadcast(static c => c.OnTaskComplete());

    public void WatchAdForTime() => Broadcast(static c => c.OnFreeTimeWatchVideo());

    /// <summary>Kept as a binding target; it changes nothing.</summary>
    public void LoadScene(int SceneNo)
    {
    }

    private void Broadcast(Action<GameController> send)
    {
        // Panels on inactive objects are not told.
        foreach (var receiver in GameObject.FindObjectsOfType<GameController>())
        {
            send(receiver);
        }
    }
}
