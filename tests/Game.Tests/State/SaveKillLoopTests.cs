using System.Diagnostics;
using System.Globalization;
using HuntingStand.Engine.Storage;
using HuntingStand.SaveKillProbe;
using HuntingStand.Tests.Support;

namespace HuntingStand.Game.Tests.State;

/// <summary>
/// Kills a process that saves the game as fast as it can, at a different instant each round, and checks that
/// what it left is always one whole save, never older than the last one it reported on disk, and what the
/// game reads back at its next start.
/// </summary>
public sealed class SaveKillLoopTests
{
    // A dozen rounds in every run; HUNTING_KILL_ROUNDS asks for a longer hunt for a torn save.
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("HUNTING_KILL_ROUNDS"), out var rounds) && rounds > 0 ? rounds : 12;

    [Fact]
    public void A_kill_at_any_instant_leaves_a_whole_save_no_older_than_the_last_one_on_disk()
    {
        using var folder = new TempFolder();
        var random = new Random(20261224);
        int? onDisk = null; // a fresh install starts from its first-run cash
        for (var round = 0; round < Rounds; round++)
        {
            var (loaded, acknowledged) = SaveUntilKilled(folder.Path, random);
            Assert.Equal(onDisk ?? loaded, loaded);

            var saved = SavedGameFile.Entries(SavedGameFile.PathIn(folder.Path));
            var coins = int.Parse(saved["Coins"].Value, CultureInfo.InvariantCulture);
            Assert.True(coins >= Math.Max(loaded, acknowledged), $"round {round}: the file holds save {coins}, older than {acknowledged}, which was on disk");
            Assert.Equal(saved["Coins"].Value, saved["BirdHunted"].Value);
            Assert.Equal(KillProbeText.For(coins), saved["LastDateAd1"].Value);
            // The engine's store is a file of its own, whole too, and as fresh as its last acknowledged write.
            var store = new KeyValueFile(Path.Combine(folder.Path, "settings.kv"));
            Assert.InRange(store.GetInt("probe"), acknowledged, int.MaxValue);
            onDisk = coins;
        }
    }

    // Starts the probe, lets it acknowledge a random number of saves, then kills it mid-save; returns what it
    // loaded at its start and the last save it reported on disk.
    private static (int Loaded, int Acknowledged) SaveUntilKilled(string dataPath, Random random)
    {
        using var probe = Start(dataPath);
        try
        {
            var start = probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe did not start");
            var loaded = int.Parse(start["start ".Length..], CultureInfo.InvariantCulture);
            var acknowledged = loaded;
            var savesBeforeKill = random.Next(1, 40);
            for (var i = 0; i < savesBeforeKill; i++)
            {
                var line = probe.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the probe stopped");
                acknowledged = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
            }
            // Between two acknowledgements the probe is somewhere in a save: building it, writing, syncing, renaming.
            Thread.SpinWait(random.Next(0, 200_000));
            return (loaded, acknowledged);
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    private static Process Start(string dataPath)
    {
        var probe = typeof(KillProbeText).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dataPath);
        return Process.Start(start)!;
    }
}
