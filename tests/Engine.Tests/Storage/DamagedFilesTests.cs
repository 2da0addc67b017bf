/*
 * Checks that a damaged file is logged and copied aside once per damage, not once per fault. Mark
 * reports a fault, and KeepAsideBeforeRewrite must run while the damaged text is still on disk.
 */
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Storage;

[Collection("Runtime")]
public sealed class DamagedFilesTests
{
    [Fact]
    public void Each_damage_is_told_once_however_many_faults_and_kept_aside_once()
    {
        using var runner = new HeadlessRunner();
        Directory.CreateDirectory(runner.DataPath);
        var path = Path.Combine(runner.DataPath, "records.txt");
        File.WriteAllText(path, "first damage");

        DamagedFiles.Mark(path, "line 2 skipped");
        DamagedFiles.Mark(path, "line 5 skipped");
        DamagedFiles.KeepAsideBeforeRewrite(path);
        File.WriteAllText(path, "a good rewrite");
        // The file is good now and no longer marked, so this makes no copy.
        DamagedFiles.KeepAsideBeforeRewrite(path);
        File.WriteAllText(path, "second damage");
        // The earlier copy closed the first damage, so this mark is logged as a new one.
        DamagedFiles.Mark(path, "line 1 skipped");
        DamagedFiles.KeepAsideBeforeRewrite(path);

        var told = runner.LogSink.Errors.Where(e => e.Message.StartsWith($"{path} is damaged", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, told.Count);
        Assert.Contains("(line 2 skipped)", told[0].Message);
        Assert.Contains("(line 1 skipped)", told[1].Message);
        // GetFiles promises no order, so the copies are sorted by name.
        var asides = Directory.GetFiles(runner.DataPath, "records.txt.damaged-*").Order(StringComparer.Ordinal).Select(File.ReadAllText);
        Assert.Equal(["first damage", "second damage"], asides);
    }
}
