using HuntingStand.Engine.Core;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Actors;

/// <summary>Health of a character that must not be shot: its death loses the level and pays nothing.</summary>
public sealed class InnocentDamageManager : Behaviour
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;

    public void Damage(float damage) => hitpoints -= damage;

    protected override void OnUpdate()
    {
        if (hitpoints > 0f)
        {
            return;
        }
        DataCentre.Save();
        var master = GameObject.FindObjectOfType<GameMaster>();
        if (master is not null)
        {
            master.isGAmeOver = true;
        }
        Death.LeaveRemains(this, spawnobject, explosion, radius, power);
    }
}
