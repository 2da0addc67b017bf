using HuntingStand.Engine.Diagnostics;
using Raylib_cs;

namespace HuntingStand.Desktop.Host;

/// <summary>Opens the sound device if the machine has one; the game runs silent otherwise.</summary>
public static class AudioDevice
{
    public static bool TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return true;
        }
        Log.Warning("No sound device found; the game runs silent.");
        return false;
    }
}
