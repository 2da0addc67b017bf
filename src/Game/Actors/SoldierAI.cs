using HuntingStand.Engine.UI;

namespace HuntingStand.Game.Actors;

/// <summary>A soldier to be shot: it shows its health in a small bar and stops patrolling for good once hit.</summary>
public sealed class SoldierAI : Patroller
{
    public DamageManager? damagemanager;
    public float health;
    public UiImage? healthbar;

    protected override void OnStart()
    {
        base.OnStart();
        damagemanager ??= GetComponent<DamageManager>();
        ShowHealth();
    }

    protected override void OnUpdate()
    {
        ShowHealth();
        base.OnUpdate();
    }

    private void ShowHealth()
    {
        if (damagemanager is null)
        {
            return;
        }
        health = damagemanager.currenthealth;
        if (healthbar is not null)
        {
            healthbar.FillAmount = health;
        }
    }
}
