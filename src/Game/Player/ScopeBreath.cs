namespace HuntingStand.Game.Player;

/// <summary>Where the shooter's breath is: breathing freely, held (steady), held too long (shaking) or catching up.</summary>
public enum BreathState
{
    Free,
    Held,
    Strained,
    Recovering,
}

/// <summary>
/// The rifleman's breath behind the scope: holding it steadies the sway for <see cref="SteadySeconds"/>, after
/// which the sway grows until he lets go; then he needs <see cref="RecoverySeconds"/> before he can hold it again.
/// Plain state with no engine in it, stepped by <see cref="ScopeSway"/>.
/// </summary>
public sealed class ScopeBreath
{
    public const float SteadySeconds = 4f;
    public const float StrainSeconds = 2f;
    public const float RecoverySeconds = 1.5f;

    /// <summary>Sway left while the breath is held, as a part of the free sway.</summary>
    public const float HeldSway = 0.12f;

    /// <summary>Sway at the end of the strain and while catching breath.</summary>
    public const float StrainedSway = 2.2f;

    private float heldFor;
    private float recoveringFor;

    public BreathState State { get; private set; }

    /// <summary>Seconds of steadiness left while held (0 otherwise).</summary>
    public float SteadyLeft => State == BreathState.Held ? SteadySeconds - heldFor : 0f;

    /// <summary>Advances by <paramref name="dt"/> seconds and returns the sway as a multiple of the free sway.</summary>
    public float Step(float dt, bool scoped, bool holding)
    {
        switch (State)
        {
            case BreathState.Free when scoped && holding:
                State = BreathState.Held;
                heldFor = 0f;
                break;
            case BreathState.Held or BreathState.Strained when !scoped || !holding:
                State = BreathState.Recovering;
                recoveringFor = 0f;
                break;
            case BreathState.Held or BreathState.Strained:
                heldFor += dt;
                State = heldFor >= SteadySeconds ? BreathState.Strained : BreathState.Held;
                break;
            case BreathState.Recovering:
                recoveringFor += dt;
                // Back to free only once the button is let go, so a held button does not start another hold.
                if (recoveringFor >= RecoverySeconds && !holding)
                {
                    State = BreathState.Free;
                }
                break;
        }
        return Sway;
    }

    public float Sway => State switch
    {
        BreathState.Held => HeldSway,
        BreathState.Strained => HeldSway + (StrainedSway - HeldSway) * Math.Clamp((heldFor - SteadySeconds) / StrainSeconds, 0f, 1f),
        BreathState.Recovering => 1f + (StrainedSway - 1f) * Math.Clamp(1f - recoveringFor / RecoverySeconds, 0f, 1f),
        _ => 1f,
    };
}
