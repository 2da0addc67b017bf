using HuntingStand.Engine.Core;
using HuntingStand.Game.Actors;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// A wounded animal is startled and trots on along its loop at twice its pace. It keeps to the loop rather than
/// bolting for cover, so a wounded animal stays within the stand's line of fire.
/// </summary>
public sealed class StartleWhenHit : Behaviour, IHitReaction
{
    private BirdAIScript? walker;
    private DamageManager? health;
    private bool startled;

    protected override void OnCreate()
    {
        walker = GetComponent<BirdAIScript>();
        health = GetComponent<DamageManager>();
    }

    public void OnHit()
    {
        if (startled || walker is null || health is null || health.hitpoints <= 0f)
        {
            return;
        }
        startled = true;
        walker.WalkSpeed *= 2f;
    }
}
