/*
 * Starts the runtime on a data path that cannot exist and on one that can, then compares the
 * folder it settled on with the one it was asked for. Both paths lie under a temporary `root` that
 * each test gets for itself and `Dispose` deletes.
 */
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Platform;

/// <summary>A data folder that cannot be used is reported once, and the run saves to a temporary folder instead.</summary>
[Collection("Runtime")]
public sealed class DataFolderFallbackTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hunting-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_file_in_the_way_sends_the_run_to_a_temporary_folder_that_saves()
    {
        var file = Path.Combine(root, "notes.txt");
        File.WriteAllText(file, "not a folder");
        // No folder can be created beneath a regular file, whatever rights the user has, so this
        // path fails everywhere.
        var wanted = Path.Combine(file, "HuntingStand");

        using var runner = new HeadlessRunner(dataPath: wanted);
        var folder = runner.Runtime.DataFolder;
        KeyValueStore.SetInt("GunPurchased2", 1);
        runner.Step();
        // `Step` hands the changed store to the writer and `Flush` waits for the disk; without
        // both, `settings.kv` might not exist yet.
        SaveWriter.Flush();

        Assert.Equal(wanted, folder.Wanted);
        Assert.Equal($"The data folder {wanted} cannot be used ({file} is a file, not a folder). {folder.Consequence}", folder.Problem);
        Assert.Equal(folder.Path, runner.Runtime.DataPath);
        Assert.True(File.Exists(Path.Combine(folder.Path!, "settings.kv")));
        Assert.Equal("not a folder", File.ReadAllText(file));
        // `Dispose` removes just `root`, so the fallback folder has to be deleted here.
        Directory.Delete(folder.Path!, recursive: true);
    }

    [Fact]
    public void A_usable_folder_is_used_as_it_is_and_nothing_is_reported()
    {
        using var runner = new HeadlessRunner(dataPath: Path.Combine(root, "fresh"));

        Assert.Equal(Path.Combine(root, "fresh"), runner.Runtime.DataPath);
        Assert.Null(runner.Runtime.DataFolder.Problem);
        // Testing whether the folder can be written to must leave no trial file behind.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "fresh"), ".write-test-*"));
    }
}
