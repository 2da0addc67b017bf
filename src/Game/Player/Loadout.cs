using HuntingStand.Game.State;

namespace HuntingStand.Game.Player;

/// <summary>
/// Which of the shop's guns the hunt carries. The inventory has four places: 0 the stand's rifle, 1 the primary
/// weapon, 2 the secondary weapon, 3 the rifle carried with grenades; "CurrentWeapon" (the shop's category on Play)
/// picks the place. The primary and secondary places take the equipped gun of their category.
/// </summary>
public static class Loadout
{
    public const int RiflePlace = 0;
    public const int PrimaryPlace = 1;
    public const int SecondaryPlace = 2;
    public const int GrenadePlace = 3;

    /// <summary>The primary gun (0 SMG, 1 AK47, 2 M4, 3 Sniper): the equipped one, else the first owned, else the SMG.</summary>
    public static int Primary() => Pick(DataCentre.PrimaryEquiped, DataCentre.UnlockPrimaryWeapon);

    /// <summary>The secondary gun (0 Pistol, 1 Shotgun): the equipped one, else the first owned, else the Pistol.</summary>
    public static int Secondary() => Pick(DataCentre.SecondaryEquiped, DataCentre.UnlockedSecondaryWeapon);

    /// <summary>True when the shop's records give the player a gun for inventory place <paramref name="place"/>.</summary>
    public static bool OwnsPlace(int place) => place switch
    {
        RiflePlace or SecondaryPlace => true,
        PrimaryPlace => Any(DataCentre.UnlockPrimaryWeapon),
        _ => false,
    };

    // Equipped wins only when it is also owned: a hand-edited save must not hand out a gun nobody paid for.
    private static int Pick(int[] equipped, int[] owned)
    {
        for (var i = 0; i < equipped.Length && i < owned.Length; i++)
        {
            if (equipped[i] == 1 && owned[i] == 1)
            {
                return i;
            }
        }
        for (var i = 0; i < owned.Length; i++)
        {
            if (owned[i] == 1)
            {
                return i;
            }
        }
        return 0;
    }

    private static bool Any(int[] owned)
    {
        foreach (var flag in owned)
        {
            if (flag == 1)
            {
                return true;
            }
        }
        return false;
    }
}
