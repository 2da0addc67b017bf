using HuntingStand.Engine.Core;
using HuntingStand.Engine.Storage;

namespace HuntingStand.Game.Player;

/// <summary>
/// Sets the carried weapon's magazine from its ammunition upgrade level. It runs when the player is created, so
/// that it always comes before the weapons' own start-up, which takes the magazine content as the magazine size.
/// </summary>
public sealed class ManageBullets : Behaviour
{
    private static readonly int[] cartridgesByLevel = [3, 5, 8, 10, 12, 15];

    /// <summary>Magazine size for an upgrade level, or null for a level outside the table.</summary>
    public static int? MagazineFor(int level) => level >= 0 && level < cartridgesByLevel.Length ? cartridgesByLevel[level] : null;

    protected override void OnCreate()
    {
        var weapon = KeyValueStore.GetInt("CurrentWeapon");
        var inventory = GetComponent<weaponselector>();
        if (weapon < 0 || weapon > 3 || inventory is null || weapon >= inventory.Weapons.Length)
        {
            return;
        }
        var key = "Gun" + (weapon + 1) + "Bullet";
        // The upgrade table belongs to the rifle and the older weapon screen's guns; a shop gun without a stored
        // upgrade keeps its own magazine (level 0 would give an SMG three cartridges).
        if (weapon != 0 && !KeyValueStore.HasKey(key))
        {
            return;
        }
        var size = MagazineFor(KeyValueStore.GetInt(key));
        if (size is null)
        {
            return;
        }
        var magazine = inventory.Weapons[weapon].GameObject.GetComponentInChildren<IMagazine>(includeInactive: true);
        magazine?.SetMagazine(size.Value);
    }
}

/// <summary>A weapon whose magazine content the loadout sets before the weapon starts.</summary>
public interface IMagazine
{
    void SetMagazine(int cartridges);
}
