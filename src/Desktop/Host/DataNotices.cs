using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Game.State;
using HuntingStand.Scenes.Widgets;

namespace HuntingStand.Desktop.Host;

/// <summary>What went wrong with the player's files after the start, told once each in the window (and the log).</summary>
public static class DataNotices
{
    /// <summary>Called after every frame; allocates nothing while there is nothing to tell.</summary>
    public static void TellNew()
    {
        // A save that fails after the start (the disk filled up) is told like an unusable folder at the start.
        if (SaveWriter.TryTakeFirstFailure(out var failure))
        {
            Log.Error(failure.Problem);
            DataFolderNotice.ShowSavingStopped(failure);
        }
        // The save is read by the first scene that needs it, not at the start: checked every frame.
        if (SettingsFileStore.TryTakeLostSave(out var problem))
        {
            DataFolderNotice.ShowSaveLost(SettingsFileStore.FilePath, problem);
        }
    }
}
