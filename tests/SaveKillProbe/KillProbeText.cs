namespace HuntingStand.SaveKillProbe;

/// <summary>The text the kill probe saves with number n: its length and letters follow from n.</summary>
public static class KillProbeText
{
    public static string For(int n) => new((char)('a' + n % 26), 1 + n * 37 % 4000);
}
