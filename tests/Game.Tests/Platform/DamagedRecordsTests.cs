/*
 * Writes a partly unreadable file, has the game's own load and save sequence replace it, and
 * checks that the original text survives in one side file. Each row pairs a file name with damaged
 * content, and RewrittenFiles picks the matching calls by that name.
 */
using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Platform.Consent;
using HuntingStand.Platform.Controls;
using HuntingStand.Platform.GamesServices;

namespace HuntingStand.Game.Tests.Platform;

/// <summary>Every file the game rewrites keeps a damaged original aside, once, before the rewrite replaces it.</summary>
[Collection("Runtime")]
public sealed class DamagedRecordsTests
{
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { RewrittenFiles.EngineStore, "i\tGunPurchased2\t1\nthis line is not an entry\n" },
        { DesktopSettings.FileName, "mouse_sensitivity = 0.4\nfield_of_view = wide\n" },
        { ConsentInformation.StateFileName, "status = Maybe\n" },
        { GamesServicesRecords.FileName, "achievement.first = 100\nleaderboard.kills = 12,lots\n" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_once_before_it_is_rewritten(string fileName, string damaged)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        var path = Path.Combine(folder.Path, fileName);
        File.WriteAllText(path, damaged);
        // The runner starts after the file is written because the engine's store is read at
        // runtime start.
        using var runner = new HeadlessRunner(dataPath: folder.Path);

        RewrittenFiles.LoadAndRewrite(fileName, path);
        // The second pass shows that a further rewrite does not put another copy aside.
        RewrittenFiles.LoadAndRewrite(fileName, path);
        // Pending saves must reach the disk before the folder is inspected.
        SaveWriter.Flush();

        var aside = Assert.Single(Directory.GetFiles(folder.Path, fileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.True(runner.LogSink.Contains($"Kept the damaged {path} as {aside}", LogLevel.Warning));
        Assert.True(File.Exists(path));
        Assert.NotEqual(damaged, File.ReadAllText(path));
    }
}
