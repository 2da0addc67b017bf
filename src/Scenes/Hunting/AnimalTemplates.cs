using HuntingStand.Engine.Audio;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Navigation;
using HuntingStand.Game.Actors;
using HuntingStand.Platform.Audio;
using HuntingStand.Scenes.Environments;
using HuntingStand.Scenes.Environments.Animals;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// The four hunted animals of an environment as templates: model, health with its dead form and kill effect, a
/// navigation agent and the waypoint walk of the current level. Small animals fall to one shot, large ones to two.
/// </summary>
public static class AnimalTemplates
{
    public static Template[] For(EnvironmentLayout layout, LevelObjects level)
    {
        var kinds = layout.Style.Animals;
        var templates = new Template[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            var runPoint = level.RunPoints.Length > 0 ? level.RunPoints[i % level.RunPoints.Length] : null;
            // One kind ambles: the herd spreads out along the loop instead of walking in a file.
            var ambles = i == 2;
            templates[i] = new Template(kind.ToString(), () => Build(kind, level.WayPointContainer, runPoint, ambles));
        }
        return templates;
    }

    private static GameObject Build(AnimalKind kind, Transform container, Transform? runPoint, bool ambles)
    {
        var animal = AnimalModels.Create(kind);
        var spec = AnimalSpec.Of(kind);
        var small = spec.BodyLength < 0.9f;
        var dead = new Template(kind + " (dead)", () =>
        {
            var body = AnimalModels.CreateDead(kind);
            GameObject.Destroy(body, 20f);
            return body;
        });
        animal.AddComponent(new DamageManager { hitpoints = small ? 50f : 100f, spawnobject = dead, explosion = Effects.Kill });
        animal.AddComponent(new NavAgent { Speed = 2f, AngularSpeed = 240f });
        animal.AddComponent(new BirdAIScript
        {
            Anim = BirdAIScript.AnimState.walk,
            WayPointContainer = container,
            RunPoint = runPoint,
            AnimationIdle = AnimalClips.Graze,
            WalkSpeed = ambles ? 1f : small ? 2.6f : 1.8f,
            RunSpeed = small ? 8f : 6.5f,
        });
        animal.AddComponent<GrazeStops>();
        animal.AddComponent(new AudioSource { Volume = 0.8f, Spatial = true, MaxDistance = 160f });
        var (call, caption) = Voice(kind);
        animal.AddComponent(new AnimalCalls { call = call, callCaption = caption, cry = SoundCatalogue.AnimalHurt, cryCaption = kind + " cries out" });
        animal.AddComponent<FleeWhenHit>();
        return animal;
    }

    /// <summary>Each kind's call and its caption; small game (rabbits, hares) keeps quiet.</summary>
    private static (AudioClip? Call, string Caption) Voice(AnimalKind kind) => kind switch
    {
        AnimalKind.Deer or AnimalKind.Antelope or AnimalKind.Gazelle => (SoundCatalogue.DeerCall, kind + " call"),
        AnimalKind.Boar => (SoundCatalogue.BoarGrunt, "Boar grunt"),
        AnimalKind.Fox => (SoundCatalogue.Howl, "Fox bark"),
        AnimalKind.Coyote or AnimalKind.Wolf => (SoundCatalogue.Howl, kind + " howl"),
        AnimalKind.Leopard => (SoundCatalogue.PredatorGrowl, "Leopard growl"),
        AnimalKind.Monkey => (SoundCatalogue.BirdCall, "Monkey chatter"),
        _ => (null, string.Empty),
    };
}
