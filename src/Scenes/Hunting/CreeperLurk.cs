using HuntingStand.Engine.Core;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.Actors;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// Holds a creeper still where it was placed for the hunt's first seconds: awake from the first frame it spotted
/// the stand and charged before a newcomer had his gun out or had looked around. A shot wakes it at once, so a
/// hit always counts (it dies, or turns on the hunter, as any creeper would).
/// </summary>
public sealed class CreeperLurk : Behaviour
{
    /// <summary>Seconds of the hunt a placed creeper waits before it starts to wander (and so to look about).</summary>
    public const float LurkSeconds = 4f;

    public float secondsLeft = LurkSeconds;

    private creeper? beast;

    protected override void OnCreate()
    {
        beast = GetComponent<creeper>();
        if (beast is not null)
        {
            beast.Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        secondsLeft -= Time.DeltaTime;
        if (secondsLeft <= 0f)
        {
            Wake();
        }
    }

    private void Damage(float damage) => Wake();

    private void Wake()
    {
        if (beast is not null)
        {
            beast.Enabled = true;
        }
        Enabled = false;
    }
}
