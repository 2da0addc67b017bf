/*
 * Checks that a purchase carries through from the shop to a hunt, in one scripted run of the game
 * process. The test writes a save holding only cash, lets the script buy, equip and hunt, and
 * after the process ends reads the same save file again, along with the settings, the log and the
 * shop's picture.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace HuntingStand.Desktop.Tests;

/// <summary>The cash loop in the window: cash saved from earlier hunts buys the SMG, which is then carried and fired in level 1.</summary>
[Collection("Runtime")]
public sealed class ShopWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order matters: the weapon is bought, confirmed and equipped before play is pressed.
    /// Aiming from frame 810 to the screenshot at 2700 leaves 1890 frames, about 31.5 seconds, to
    /// hit something.
    /// </summary>
    private const string BuyEquipAndHunt = """
        70 click ConsentAccept
        330 click ShopButton
        420 click PrimaryTab
        440 click BuyPrimary0
        460 click BuyPrimaryPopUpYes
        480 click EquipButton
        500 screenshot {0}
        510 click ShopPlayButton
        600 click ChooseLevelButton
        690 click HuntLevelButton
        810 aim Animal fire
        2700 screenshot {1}
        2701 quit
        """;

    [WindowFact]
    public void Saved_cash_buys_the_SMG_which_is_carried_into_level_1_and_fired()
    {
        var data = GameProcess.NewDataFolder();
        // The save must be in place before the process starts, since the purchase is paid from it.
        File.WriteAllText(Path.Combine(data, "a.bin"), "Coins : 2500 : System.Int32");
        var shots = new[] { "shop.png", "hunt.png" }.Select(n => Path.Combine(data, n)).ToArray();
        var script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, string.Format(CultureInfo.InvariantCulture, BuyEquipAndHunt, shots[0], shots[1]));

        var (code, log) = GameProcess.Run("--script", script, "--data-dir", data, "--fixed-dt", "0.0166667", "--seed", "4");
        output.WriteLine(log);

        Assert.Equal(0, code);
        var gameLog = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("no user-interface element named", gameLog);
        Assert.Contains("Scene 'ForestEnv01' loaded.", gameLog);
        var save = Path.Combine(data, "a.bin");
        // Exactly 2000 of the 2500 must be gone on balance, so level pay saved in this run would
        // fail the check too.
        Assert.Equal("500", SavedGame.Value(save, "Coins", "System.Int32"));
        Assert.Equal("1", SavedGame.Value(save, "UnlockPrimaryWeapon0", "System.Int32"));
        Assert.Equal("1", SavedGame.Value(save, "PrimaryEquiped0", "System.Int32"));
        // The SMG went to the hunt and its rounds found game.
        Assert.Contains("i\tCurrentWeapon\t1", File.ReadAllLines(Path.Combine(data, "settings.kv")));
        // One animal is enough, as this is about the weapon working and not about clearing the
        // level.
        Assert.True(int.Parse(SavedGame.Value(save, "BirdHunted", "System.Int32"), CultureInfo.InvariantCulture) >= 1, "no animal fell to the SMG");
        Assert.True(Png.Read(shots[0]).DistinctColours() > 50, "the shop's frame is (nearly) flat");
    }
}
