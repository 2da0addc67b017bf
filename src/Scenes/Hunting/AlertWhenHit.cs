using HuntingStand.Engine;
using HuntingStand.Game.Actors;

namespace HuntingStand.Scenes.Hunting;

/// <summary>A wounded animal stops, is alerted and three seconds later bolts for its run point.</summary>
public sealed class AlertWhenHit : Behaviour, IHitReaction
{
    private BirdAIScript? walker;
    private DamageManager? health;

    protected override void OnCreate()
    {
        walker = GetComponent<BirdAIScript>();
        health = GetComponent<DamageManager>();
    }

    public void OnHit()
    {
        if (walker is null || health is null || health.hitpoints <= 0f || walker.Anim is BirdAIScript.AnimState.Alert or BirdAIScript.AnimState.run)
        {
            return;
        }
        walker.Anim = BirdAIScript.AnimState.Alert;
    }
}
