using HuntingStand.Engine.Core;

namespace HuntingStand.Game.State;

/// <summary>The base of every menu panel: the level events, each doing nothing unless a panel overrides it.</summary>
public abstract class GameController : Behaviour
{
    public virtual void OnLevelStart() { }

    public virtual void OnLevelFailed() { }

    public virtual void OnLevelRestart() { }

    public virtual void OnLevelRevive() { }

    public virtual void OnLevelPaused() { }

    public virtual void OnLevelResume() { }

    public virtual void OnLevelComplete() { }

    public virtual void OnTaskComplete() { }

    public virtual void OnFreeTimeWatchVideo() { }
}
