using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.UI;
using HuntingStand.Game.Actors;
using HuntingStand.Game.Contracts;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments.Actors;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Hunting;

/// <summary>The level's other actors as templates: birds on the wing, innocents, soldiers and creepers, each with its health and its remains.</summary>
public static class ActorTemplates
{
    /// <summary>A flying bird: tagged "Animal", kinematic, with a trigger that notices the ground; one hit brings it down.</summary>
    public static Template Bird(BirdKind kind) => new(kind.ToString(), () =>
    {
        var bird = BirdModels.Create(kind);
        bird.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        bird.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(0.5f, 0.4f, 0.7f), trigger: true));
        var dead = new Template(kind + " (dead)", () =>
        {
            var body = BirdModels.CreateDead(kind);
            body.AddComponent(new Rigidbody { Mass = 1.5f });
            body.AddComponent(new BirdDeadScript());
            return body;
        });
        bird.AddComponent(new DamageManager { hitpoints = 20f, spawnobject = dead, explosion = Effects.BloodHit, radius = 0f });
        bird.AddComponent(new FlyingBirdAI());
        return bird;
    });

    /// <summary>A hiker or a herder walking the level's waypoints; shooting one fails the level.</summary>
    public static Template Innocent(HumanKind kind) => new(kind.ToString(), () =>
    {
        var person = HumanModels.Create(kind);
        person.Tag = Tags.Innocent;
        var dead = new Template(kind + " (dead)", () => HumanModels.CreateDead(kind));
        person.AddComponent(new InnocentDamageManager { spawnobject = dead, explosion = Effects.Kill });
        var agent = person.AddComponent(new NavAgent { Speed = 1.6f, AngularSpeed = 200f });
        person.AddComponent(new InnocentAI { nav = agent, animatorController = person.GetComponent<ParameterAnimator>(), patrolSpeed = 1.4f });
        person.AddComponent<ActorGait>();
        return person;
    });

    /// <summary>A soldier on patrol, tagged "Animal" (a target); a hit stops his patrol for good. His health floats over him.</summary>
    public static Template Soldier() => new("Soldier", () =>
    {
        var soldier = HumanModels.Create(HumanKind.Soldier);
        soldier.Tag = Tags.Animal;
        var dead = new Template("Soldier (dead)", () =>
        {
            var body = HumanModels.CreateDead(HumanKind.Soldier);
            GameObject.Destroy(body, 30f);
            return body;
        });
        soldier.AddComponent(new DamageManager { hitpoints = 100f, spawnobject = dead, explosion = Effects.Kill });
        var agent = soldier.AddComponent(new NavAgent { Speed = 2f, AngularSpeed = 200f });
        var bar = HealthBar(soldier.Transform);
        soldier.AddComponent(new SoldierAI
        {
            nav = agent,
            animatorController = soldier.GetComponent<ParameterAnimator>(),
            healthbar = bar,
            isTurnSoldierToPatrolling = true,
            patrolSpeed = 1.8f,
        });
        soldier.AddComponent<ActorGait>();
        return soldier;
    });

    /// <summary>A creeper: tagged "Animal" (it must be killed to clear the level), wandering near where it is placed.</summary>
    public static Template Creeper(Transform ladderBottom, Transform ladderTop) => new("Creeper", () =>
    {
        var beast = CreeperModel.Create();
        beast.Tag = Tags.Animal;
        beast.AddComponent(new NavAgent { Speed = 2f, AngularSpeed = 300f, Acceleration = 14f });
        beast.AddComponent(new AudioSource { Spatial = true, MaxDistance = 120f });
        var dead = new Template("Creeper (dead)", () =>
        {
            var body = CreeperModel.CreateDead();
            GameObject.Destroy(body, 30f);
            return body;
        });
        beast.AddComponent(new creeper
        {
            wanderRadius = 10f,
            wanderTimer = 4f,
            spawnobject = dead,
            // It spots a hunter on a stand from farther than an animal would: it is hunting too.
            viewdistance = 45f,
            // Its long body reaches past its feet: it bites from here without shoving the hunter.
            attackdistance = 2f,
            hurtSounds = [SoundCatalogue.AnimalHurt, SoundCatalogue.CreeperHurt1, SoundCatalogue.CreeperHurt2],
            mask = ~(1 << LayerMask.IgnoreRaycast),
            ladderBottom = ladderBottom,
            ladderTop = ladderTop,
        });
        beast.AddComponent<CreeperLurk>();
        return beast;
    });

    private static readonly Lazy<Mesh> BarBack = new(() =>
        new MeshKit().Box(Vector3.Zero, new Vector3(0.74f, 0.1f, 0.02f), Color.FromHex("#1B1E23")).Build("Health bar back"));

    private static readonly Lazy<Mesh> BarFill = new(() =>
        new MeshKit().Box(Vector3.Zero, new Vector3(0.7f, 0.07f, 0.02f), Color.FromHex("#E0463C")).Build("Health bar fill"));

    private static UiImage HealthBar(Transform parent)
    {
        var bar = new GameObject("HealthBar", parent);
        bar.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        bar.AddComponent(new MeshRenderer { Mesh = BarBack.Value });
        var fill = new GameObject("Fill", bar.Transform);
        fill.AddComponent(new MeshRenderer { Mesh = BarFill.Value });
        var image = bar.AddComponent(new UiImage { Fill = FillMethod.Horizontal });
        bar.AddComponent(new WorldHealthBar { source = image, fill = fill.Transform });
        return image;
    }
}
