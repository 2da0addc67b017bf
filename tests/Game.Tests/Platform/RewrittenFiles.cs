using HuntingStand.Engine.Storage;
using HuntingStand.Game.State;
using HuntingStand.Platform.Consent;
using HuntingStand.Platform.Controls;
using HuntingStand.Platform.GamesServices;

namespace HuntingStand.Game.Tests.Platform;

/// <summary>The files the game reads and then rewrites, each with the call sequence that loads it and writes it back.</summary>
internal static class RewrittenFiles
{
    public const string EngineStore = "settings.kv";

    public static readonly string[] Names =
        [SettingsFileStore.FileName, EngineStore, DesktopSettings.FileName, ConsentInformation.StateFileName, GamesServicesRecords.FileName];

    /// <summary>Loads the file as the game does, changes something and saves it (the engine's store is read when the runtime starts).</summary>
    public static void LoadAndRewrite(string fileName, string path)
    {
        switch (fileName)
        {
            case SettingsFileStore.FileName:
                DataCentre.Load();
                DataCentre.AddCoins(1);
                DataCentre.Save();
                break;
            case EngineStore:
                KeyValueStore.SetInt("Level", KeyValueStore.GetInt("Level") + 1);
                KeyValueStore.Save();
                break;
            case DesktopSettings.FileName:
                DesktopSettingsFile.Save(DesktopSettingsFile.Load(path), path);
                break;
            case ConsentInformation.StateFileName:
                _ = ConsentInformation.ConsentStatus;
                ConsentInformation.Reset();
                break;
            default:
                var records = GamesServicesRecords.Load();
                records.AddScore("kills", 3);
                records.Save();
                break;
        }
    }
}
