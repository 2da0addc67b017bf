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

    /// <summary>The stand's rifle's magazine for an upgrade level, or null for a level outside the table.</summary>
    public static int? MagazineFor(int level) => level >= 0 && level < cartridgesByLevel.Length ? cartridgesByLevel[level] : null;

    /// <summary>
    /// The magazine of a gun that brings its own (<paramref name="own"/> cartridges) at an upgrade level: its own
    /// plus the table's steps above level 0. The table alone would shrink it, so paying for an upgrade would leave a
    /// 30-round gun with 5.
    /// </summary>
    public static int? MagazineFor(int level, int own) => MagazineFor(level) is { } size ? own + size - cartridgesByLevel[0] : null;

    protected override void OnCreate()
    {
        var weapon = KeyValueStore.GetInt("CurrentWeapon");
        var inventory = GetComponent<weaponselector>();
        if (weapon < 0 || weapon > 3 || inventory is null || weapon >= inventory.Weapons.Length)
        {
            return;
        }
        var magazine = inventory.Weapons[weapon].GameObject.GetComponentInChildren<IMagazine>(includeInactive: true);
        if (magazine is null)
        {
            return;
        }
        var level = KeyValueStore.GetInt("Gun" + (weapon + 1) + "Bullet");
        // The table is the rifle's own; the other places carry the shop's guns, which an upgrade only adds to.
        var size = weapon == 0 ? MagazineFor(level) : MagazineFor(level, magazine.Cartridges);
        if (size is not null)
        {
            magazine.SetMagazine(size.Value);
        }
    }
}

/// <summary>A weapon whose magazine content the loadout sets before the weapon starts.</summary>
public interface IMagazine
{
    /// <summary>The magazine content it starts with.</summary>
    int Cartridges { get; }

    void SetMagazine(int cartridges);
}
