using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;
using HuntingStand.Platform.Controls;

namespace HuntingStand.Game.Player;

/// <summary>
/// The small wander of the aim while the scope is up, which holding breath steadies for a few seconds. The view
/// adds <see cref="Offset"/> to its own turn, so the shot follows what the player sees.
/// </summary>
public sealed class ScopeSway : Behaviour
{
    /// <summary>Free sway in degrees, each way: at the scope's field a deer at 50 m stays well inside the picture.</summary>
    public float amplitude = 0.22f;

    /// <summary>The view's scope picture: the aim sways while it shows, whichever scoped gun put it up.</summary>
    public ScopeOverlay? scope;

    private float clock;
    private float sway = 1f;

    public ScopeBreath Breath { get; } = new();

    /// <summary>True while a scope is up this frame.</summary>
    public bool Scoped { get; private set; }

    /// <summary>Degrees of yaw (X) and pitch (Y, up positive) to add to the view this frame.</summary>
    public Vector2 Offset { get; private set; }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var scoped = Scoped = scope is { Visible: true } && GameMaster.isZooming;
        var target = Breath.Step(dt, scoped, TouchControls.GetButton(ControlNames.HoldBreath));
        // Ease between sway levels so taking or losing a breath does not jerk the picture.
        sway += (target - sway) * MathF.Min(1f, 6f * dt);
        clock += dt;
        Offset = scoped
            ? amplitude * sway * new Vector2(MathF.Sin(clock * 0.9f) + 0.35f * MathF.Sin(clock * 2.3f + 1f), 0.7f * MathF.Sin(clock * 1.3f + 0.5f))
            : Vector2.Zero;
    }
}
