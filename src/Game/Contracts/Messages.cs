using System.Numerics;
using HuntingStand.Engine.Core;

namespace HuntingStand.Game.Contracts;

/// <summary>
/// The messages the game's behaviours send one another. Handlers are methods named as the wire name, taking the
/// argument shown (or nothing); a test checks every behaviour's handlers against this list.
/// </summary>
public static class Messages
{
    /// <summary>Hit points a shot, a bite or a fall takes; sent to what was hit and its ancestors.</summary>
    public static readonly Message<float> Damage = new("Damage");

    /// <summary>The world point a shot hit, after <see cref="Damage"/>.</summary>
    public static readonly Message<Vector3> HitVector = new("hitvector");

    /// <summary>Recoil kick to the view camera, in degrees per second of frame time.</summary>
    public static readonly Message<float> DoRecoil = new("dorecoil");

    /// <summary>A weapon being put away (it plays its hide clip).</summary>
    public static readonly Message DoRetract = new("doRetract");

    /// <summary>A weapon being taken out.</summary>
    public static readonly Message DoNormal = new("doNormal");

    /// <summary>The creeper's bite, sent by its attack clip at the moment the jaws close.</summary>
    public static readonly Message Attack = new("Attack");

    /// <summary>The rounds a weapon's magazine holds from the inventory.</summary>
    public static readonly Message<int> PickAmmo = new("pickAmmo");
}
