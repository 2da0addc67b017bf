using System.Globalization;
using System.Text;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.Platform;

/// <summary>
/// Every file the game rewrites, mangled at random (flipped bytes, cuts, stray separators and line breaks, huge
/// numbers, binary junk), then loaded and saved as the game does: nothing may throw, the loaded state stays in
/// range, the rewritten file loads cleanly, and whenever the reader called the file damaged its original is kept.
/// A few rounds run with every test run; HUNTING_FUZZ_ROUNDS=3500 runs the long pass (17,500 files).
/// </summary>
[Collection("Runtime")]
public sealed class DataFileFuzzTests
{
    private static readonly string[] Inserts = [" ; ", " : ", "\n", "\r\n", "=", "\t", "\\", "\\:", "#", "99999999999", "-7", "NaN", "\0", "System.Int32", "é"];

    public static TheoryData<string> Files => new(RewrittenFiles.Names);

    [Theory]
    [MemberData(nameof(Files))]
    public void Mangled_files_never_throw_and_keep_their_originals_aside(string fileName)
    {
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("HUNTING_FUZZ_ROUNDS"), CultureInfo.InvariantCulture, out var asked) ? asked : 40;
        var random = new Random(fileName.Length * 7919);
        var good = GoodFile(fileName);
        for (var round = 0; round < rounds; round++)
        {
            using var folder = new TempFolder();
            Directory.CreateDirectory(folder.Path);
            var path = Path.Combine(folder.Path, fileName);
            var mangled = Mangle(good, random);
            File.WriteAllBytes(path, mangled);
            bool damaged;
            using (new HeadlessRunner(dataPath: folder.Path))
            {
                RewrittenFiles.LoadAndRewrite(fileName, path);
                // The mark first: the save writer clears it only once the original is aside.
                damaged = DamagedFiles.IsMarked(path) || Directory.GetFileSystemEntries(folder.Path, fileName + ".damaged-*").Length > 0;
                SaveWriter.Flush();
                Assert.InRange(DataCentre.CurrentLevel, 0, DataCentre.LevelCompleteCash.Length - 1);
                Assert.True(DataCentre.Coins >= 0);
            }
            var asides = Directory.GetFiles(folder.Path, fileName + ".damaged-*");
            if (damaged)
            {
                Assert.Equal(mangled, File.ReadAllBytes(Assert.Single(asides)));
            }
            else
            {
                Assert.Empty(asides);
            }
            using (new HeadlessRunner(dataPath: folder.Path))
            {
                RewrittenFiles.LoadAndRewrite(fileName, path);
                Assert.False(DamagedFiles.IsMarked(path), $"round {round}: the rewritten {fileName} does not load cleanly:\n{File.ReadAllText(path)}");
            }
        }
    }

    /// <summary>The file as a healthy install leaves it.</summary>
    private static byte[] GoodFile(string fileName)
    {
        using var folder = new TempFolder();
        using (new HeadlessRunner(dataPath: folder.Path))
        {
            RewrittenFiles.LoadAndRewrite(fileName, Path.Combine(folder.Path, fileName));
            SaveWriter.Flush();
        }
        return File.ReadAllBytes(Path.Combine(folder.Path, fileName));
    }

    private static byte[] Mangle(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        for (var changes = random.Next(1, 6); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Inserts[random.Next(Inserts.Length)]));
                    break;
                case 3:
                    var length = Math.Min(random.Next(1, 40), bytes.Count - at);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 20), bytes.Count - at));
                    break;
                default:
                    var junk = new byte[random.Next(1, 64)];
                    random.NextBytes(junk);
                    bytes.InsertRange(at, junk);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
