using System.Globalization;
using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Storage;
using HuntingStand.Game.State;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the game's logic in the largest levels, headless, once for each gun the player can carry into the
/// hunt: level 8 of the forest (ten animals walking their loop on the navigation grid, the player aiming from the
/// stand, the HUD, physics and animation) and level 10 of the jungle, the fullest cast (ten animals, four parrots
/// circling, three soldiers and a herder on patrol, two creepers that charge, climb the stand and bite, fuel drums
/// and the stand's flickering lantern).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HuntFrameBenchmark
{
    private HuntFrames hunt = null!;

    /// <summary>"1-8": the forest's level 8; "2-10": the jungle's level 10.</summary>
    [Params("1-8", "2-10")]
    public string Level { get; set; } = "1-8";

    /// <summary>The gun carried: the stand's rifle, or one of the shop's guns bought and equipped.</summary>
    [Params("Rifle", "SMG", "AK47", "M4", "Sniper", "Pistol", "Shotgun")]
    public string Weapon { get; set; } = "Rifle";

    [GlobalSetup]
    public void Setup()
    {
        var parts = Level.Split('-');
        hunt = new HuntFrames(LargestHunt.Open(() => Carry(Weapon), int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture) - 1));
        GameMaster.isZooming = true;
        // Past the start-up: the gun is ready, the animals walk, the creepers have reached the stand, every list has
        // grown to its size.
        for (var i = 0; i < 1200; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => hunt.Runner.Dispose();

    [Benchmark(Description = "hunt frame: the level's cast, player, gun, HUD, physics, navigation")]
    public void Frame() => hunt.Step();

    private static void Carry(string weapon)
    {
        var primary = Array.IndexOf(["SMG", "AK47", "M4", "Sniper"], weapon);
        var secondary = Array.IndexOf(["Pistol", "Shotgun"], weapon);
        if (primary >= 0)
        {
            DataCentre.UnlockPrimaryWeapon[primary] = 1;
            DataCentre.PrimaryEquiped[primary] = 1;
        }
        if (secondary >= 0)
        {
            DataCentre.UnlockedSecondaryWeapon[secondary] = 1;
            DataCentre.SecondaryEquiped = secondary == 0 ? [1, 0] : [0, 1];
        }
        KeyValueStore.SetInt("CurrentWeapon", primary >= 0 ? 1 : secondary >= 0 ? 2 : 0);
    }
}
