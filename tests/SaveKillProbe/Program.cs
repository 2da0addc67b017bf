using HuntingStand.Engine.Storage;
using HuntingStand.Engine.Testing;
using HuntingStand.Game.State;
using HuntingStand.SaveKillProbe;

// Saves the game as fast as it can until it is killed, for the kill-loop test: each save stores a number n
// as the cash and the birds hunted, and a text whose length and letters follow from n, so a save read back
// after the kill shows whether it is whole and which one it is. "saved n" on the output means n is on disk.
var dataPath = args[0];
using var runner = new HeadlessRunner(dataPath: dataPath);
DataCentre.Load();
Console.WriteLine($"start {DataCentre.Coins}");
for (var n = DataCentre.Coins + 1; ; n++)
{
    DataCentre.Coins = n;
    DataCentre.BirdHunted = n;
    DataCentre.LastDateAd1 = KillProbeText.For(n);
    DataCentre.Save();
    KeyValueStore.SetInt("probe", n);
    runner.Step();
    if (n % 4 == 0)
    {
        SaveWriter.Flush();
        Console.WriteLine($"saved {n}");
    }
}
