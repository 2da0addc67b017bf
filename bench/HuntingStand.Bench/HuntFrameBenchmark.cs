using BenchmarkDotNet.Attributes;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Bench;

/// <summary>
/// One frame of the game's logic in the largest level (level 8 of the forest: ten animals walking their loop on
/// the navigation grid, the player aiming from the stand, the HUD, physics and animation), headless, once for each
/// gun the player can carry into the hunt.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HuntFrameBenchmark
{
    private HeadlessRunner runner = null!;
    private GameMaster master = null!;

    /// <summary>The gun carried: the stand's rifle, or one of the shop's guns bought and equipped.</summary>
    [Params("Rifle", "SMG", "AK47", "M4", "Sniper", "Pistol", "Shotgun")]
    public string Weapon { get; set; } = "Rifle";

    [GlobalSetup]
    public void Setup()
    {
        runner = LargestHunt.Open(() => Carry(Weapon));
        master = GameObject.FindObjectOfType<GameMaster>()!;
        GameMaster.isZooming = true;
        // Past the start-up: the gun is ready, the animals walk, every list has grown to its size.
        runner.Step(1200);
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();

    [Benchmark(Description = "hunt frame: 10 animals, player, gun, HUD, physics, navigation")]
    public void Frame()
    {
        runner.Step();
        // The countdown must not run out while measuring: that would freeze the level on the extra-time offer.
        if (master.currentGameTime < 30f)
        {
            master.currentGameTime = master.totalGameTime;
        }
    }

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
