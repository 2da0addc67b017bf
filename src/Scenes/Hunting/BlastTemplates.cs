/*
 * Builds an explosion and a hand grenade as templates whose factories put together a tree of
 * objects and components. The explosion's root carries the sound and the blast, while child
 * objects carry the fireball, smoke and light, each with its own timing. The grenade holds a
 * reference to the explosion template, not a built explosion, so nothing of the blast exists while
 * the grenade is only being created. Flight, detonation and damage are left to the attached
 * components; the code here only sets their values.
 */
using System.Numerics;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Mathematics;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Player;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// The explosion (a fireball, a smoke column, a flash of light, the bang and the blast itself) and the hand
/// grenade that ends in one.
/// </summary>
public static class BlastTemplates
{
    /// <summary>The grenade's blast reaches this far, metres.</summary>
    public const float GrenadeRadius = 6f;

    public static readonly Template Explosion = new("Explosion", () =>
    {
        var root = new GameObject("Explosion");
        // Added before the blast component because that component is given this source in its
        // initializer.
        var voice = root.AddComponent(new AudioSource { Spatial = true, MaxDistance = 250f });
        var fire = new GameObject("Fireball", root.Transform);
        fire.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        fire.Transform.LocalScale = new Vector3(1.6f);
        fire.AddComponent(new MeshRenderer { Mesh = EffectMeshes.Puff, Color = Color.FromHex("#FFB23A").WithAlpha(0.9f) });
        fire.AddComponent(new ParticleEmitter
        {
            MinSpeed = 4f, MaxSpeed = 9f, SpreadAngle = 90f, Lifetime = 0.7f, Gravity = 2f, Drag = 2.5f,
            StartSize = 0.6f, EndSize = 1.6f, StartColor = Color.FromHex("#FFD25A"), EndColor = Color.FromHex("#C2401A").WithAlpha(0f),
        });
        // The emitter sets no EmitRate, unlike the grenade's trail; its particles are asked for
        // here as one burst of 30.
        fire.AddComponent(new EffectLife { Lifetime = 0.6f, Growth = 2.4f, Rise = 1f, Burst = 30 });
        var smoke = new GameObject("Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1f, 0);
        // Minus 90 degrees about X turns the local Z axis upright, so the smoke spreads around a
        // rising column instead of a level one.
        smoke.Transform.LocalRotation = MathEx.FromEulerDegrees(-90f, 0, 0);
        smoke.AddComponent(new ParticleEmitter
        {
            MinSpeed = 1f, MaxSpeed = 3.5f, SpreadAngle = 60f, Lifetime = 3.5f, Gravity = -0.6f, Drag = 1.2f,
            StartSize = 0.8f, EndSize = 3.2f, StartColor = Color.FromHex("#5A5550").WithAlpha(0.85f), EndColor = Color.FromHex("#8A8580").WithAlpha(0f),
        });
        // Matches the particles' own lifetime of 3.5 seconds, so a burst released at the start has
        // time to fade to its transparent end colour. The smoke thus outlasts the fireball (0.6)
        // and the flash (0.5).
        smoke.AddComponent(new EffectLife { Lifetime = 3.5f, Growth = 1f, Burst = 28 });
        var flash = new GameObject("Flash", root.Transform);
        flash.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        flash.AddComponent(new Light { Kind = LightKind.Point, Color = Color.FromHex("#FFB25A"), Intensity = 6f, Range = 22f });
        flash.AddComponent(new FadingLight { Seconds = 0.5f });
        // The radius is fixed inside the template, so whatever spawns this explosion gets the
        // grenade's 6 metres, and changing GrenadeRadius changes it for them all.
        root.AddComponent(new explosionForce
        {
            radius = GrenadeRadius,
            myaudio = voice,
            explodeSounds = [SoundCatalogue.Explosion, SoundCatalogue.ExplosionNear, SoundCatalogue.ExplosionFar],
        });
        return root;
    });

    public static readonly Template Grenade = new("Grenade", () =>
    {
        var root = new GameObject("Grenade");
        // The shapes are joined into one mesh, so a single renderer draws the whole grenade.
        var body = new MeshKit()
            .Ellipsoid(Vector3.Zero, new Vector3(0.05f, 0.065f, 0.05f), Color.FromHex("#4E5A3A"), Color.FromHex("#3A4430"), 4, 6)
            .Box(new Vector3(0, 0.07f, 0), new Vector3(0.03f, 0.03f, 0.03f), Color.FromHex("#A7AAB0"))
            .Beam(new Vector3(0.015f, 0.075f, 0), new Vector3(0.04f, 0f, 0), 0.012f, Color.FromHex("#A7AAB0"))
            .Build("Grenade");
        root.AddComponent(new MeshRenderer { Mesh = body });
        // A thin trail of smoke makes the arc easy to follow.
        var trail = new GameObject("Trail", root.Transform);
        // At 40 particles a second living 0.9 seconds, about 36 are alive at once; raising either
        // number raises that count in proportion. Their near-zero speed keeps the trail thin.
        trail.AddComponent(new ParticleEmitter
        {
            MinSpeed = 0f, MaxSpeed = 0.2f, SpreadAngle = 180f, Lifetime = 0.9f, Gravity = -0.2f, Drag = 1f, EmitRate = 40f,
            StartSize = 0.06f, EndSize = 0.25f, StartColor = Color.FromHex("#E8E4DC").WithAlpha(0.7f), EndColor = Color.FromHex("#E8E4DC").WithAlpha(0f),
        });
        // Here the name Grenade means the component type, since a field is not considered after
        // new. The mask clears the single bit of the weapon layer from the default layers, so the
        // grenade's checks pass over the hunter's own weapon.
        root.AddComponent(new Grenade { explosion = Explosion, mask = Physics.DefaultRaycastLayers & ~(1 << PlayerRig.WeaponLayer) });
        return root;
    });
}
