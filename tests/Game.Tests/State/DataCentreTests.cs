/*
 * Checks what DataCentre writes to the save, what a load brings back and what it leaves alone. Its
 * fields are static, so a new HeadlessRunner stands for a new start of the game, and a shared
 * temporary folder stands for the same installation. Load copies only the keys present in the file
 * over the fields, and Save writes the fields out, so whatever was not saved or not in the file
 * shows up as a difference between the two.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Tests.State;

[Collection("Runtime")]
public sealed class DataCentreTests
{
    [Fact]
    public void The_first_save_of_a_fresh_install_writes_81_keys_with_first_run_values()
    {
        using var runner = new HeadlessRunner();
        DataCentre.Load();
        Assert.Equal(1000, DataCentre.Coins);
        DataCentre.Save();

        var entries = StoreFile.Entries(runner.DataPath);
        // The exact count catches a key added to or dropped from the save format by accident.
        Assert.Equal(81, entries.Count);
        Assert.Equal(("1000", "System.Int32"), entries["Coins"]);
        Assert.Equal(("1", "System.Single"), entries["MUSIC"]);
        Assert.Equal(("", "System.String"), entries["LastDateAd1"]);
        // Array elements get one key each, the field name followed directly by the index:
        // UnlockCrowBird_Environment02 with index 0 gives "...020" and with index 9 gives
        // "...029".
        Assert.Equal(("True", "System.Boolean"), entries["UnlockCrowBird_Environment020"]);
        Assert.Equal(("False", "System.Boolean"), entries["UnlockCrowBird_Environment029"]);
        Assert.Equal(("True", "System.Boolean"), entries["UnlockEnvironment0"]);
        Assert.Equal(("False", "System.Boolean"), entries["UnlockEnvironment2"]);
        Assert.Equal(("1", "System.Int32"), entries["UnlockedSecondaryWeapon0"]);
        Assert.Equal(("1", "System.Int32"), entries["SecondaryEquiped0"]);
        Assert.Equal(("False", "System.Boolean"), entries["UnlockBirdEnvironment36"]);
        // These two are not part of the save file, so their names must not appear among its keys.
        Assert.DoesNotContain("EnvID", entries.Keys);
        Assert.DoesNotContain("totalGrenades", entries.Keys);
    }

    [Fact]
    public void Saved_values_come_back_after_a_restart_and_memory_only_fields_start_over()
    {
        using var folder = new TempFolder();
        // The block ends the first session before the second runner opens the same folder.
        using (new HeadlessRunner(dataPath: folder.Path))
        {
            DataCentre.Coins = 4321;
            DataCentre.MUSIC = 0.25f;
            DataCentre.UnlockCrowBird_Environment02[9] = true;
            DataCentre.PrimaryEquiped[3] = 1;
            DataCentre.LastDateAd1 = "12/23/2026 11:00:00";
            DataCentre.EnvID = 2;
            GrenadeStock.Add(5);
            DataCentre.Save();
            DataCentre.Load();
            Assert.Equal(2, DataCentre.EnvID); // in memory only, untouched by a load
        }

        using var restarted = new HeadlessRunner(dataPath: folder.Path);
        // Back to the first-run amount before loading, which proves that the 4321 seen next comes
        // from the file and not from a static left over in memory.
        Assert.Equal(1000, DataCentre.Coins);
        DataCentre.Load();
        Assert.Equal(4321, DataCentre.Coins);
        Assert.Equal(0.25f, DataCentre.MUSIC);
        Assert.True(DataCentre.UnlockCrowBird_Environment02[9]);
        Assert.Equal(1, DataCentre.PrimaryEquiped[3]);
        Assert.Equal("12/23/2026 11:00:00", DataCentre.LastDateAd1);
        Assert.Equal(0, DataCentre.EnvID);
        Assert.Equal(5, GrenadeStock.Count); // paid for, so kept (in the key-value store, not in "a.bin")
    }

    [Fact]
    public void Load_leaves_fields_of_missing_keys_as_they_are()
    {
        using var folder = new TempFolder();
        // Holds one element of a three-element array, to show that elements load separately: index
        // 0 keeps its first-run true, index 1 becomes true from the file and index 2 stays false.
        StoreFile.Write(folder.Path, "Coins : 1500 : System.Int32 ; UnlockEnvironment1 : True : System.Boolean");
        using var runner = new HeadlessRunner(dataPath: folder.Path);
        // Neither value is the first-run one, so a load that reset missing keys to their defaults
        // would be noticed.
        DataCentre.BirdHunted = 7;
        DataCentre.SOUND = 0.3f;

        DataCentre.Load();

        Assert.Equal(1500, DataCentre.Coins);
        Assert.Equal([true, true, false], DataCentre.UnlockEnvironment);
        Assert.Equal(7, DataCentre.BirdHunted);
        Assert.Equal(0.3f, DataCentre.SOUND);
    }

    [Fact]
    public void A_change_made_without_saving_is_undone_by_the_next_load()
    {
        using var runner = new HeadlessRunner();
        // Puts the first-run values on disk, so the load below has something to restore.
        DataCentre.Save();
        // Changes an array element as well as a plain field, since both must be copied back from
        // the file.
        DataCentre.SecondaryEquiped[0] = 0;
        DataCentre.Coins = 5;

        DataCentre.Load();

        Assert.Equal(1, DataCentre.SecondaryEquiped[0]);
        Assert.Equal(1000, DataCentre.Coins);
    }
}
