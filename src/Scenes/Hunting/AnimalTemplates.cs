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
    /// <summary>Templates of the given kinds, walking the level's loop.</summary>
    public static Template[] For(AnimalKind[] kinds, LevelObjects level)
    {
        var templates = new Template[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            var runPoint = level.RunPoints.Length > 0 ? level.RunPoints[i % level.RunPoints.Length] : null;
            // One kind ambles: the herd spreads out along the loop instead of walking in a file.
            var ambles = i == 2;
            var shared = KindParts.Of(kind);
            templates[i] = new Template(kind.ToString(), () => Build(shared, level.WayPointContainer, runPoint, ambles));
        }
        return templates;
    }

    private static GameObject Build(KindParts shared, Transform container, Transform? runPoint, bool ambles)
    {
        var kind = shared.Kind;
        var animal = AnimalModels.Create(kind);
        var spec = AnimalSpec.Of(kind);
        var small = spec.BodyLength < 0.9f;
        animal.AddComponent(new DamageManager { hitpoints = small ? 50f : 100f, spawnobject = shared.Dead, explosion = Effects.Kill });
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
        animal.AddComponent(new AnimalCalls { call = shared.Call, callCaption = shared.CallCaption, cry = SoundCatalogue.AnimalHurt, cryCaption = shared.CryCaption });
        animal.AddComponent<FleeWhenHit>();
        return animal;
    }

    /// <summary>
    /// What every animal of a kind holds alike: its dead form and its voice with their captions, made once per kind
    /// rather than once per animal (a crowded level spawns thousands of each).
    /// </summary>
    private sealed record KindParts(AnimalKind Kind, Template Dead, AudioClip? Call, string CallCaption, string CryCaption)
    {
        public static KindParts Of(AnimalKind kind)
        {
            var dead = new Template(kind + " (dead)", () =>
            {
                var body = AnimalModels.CreateDead(kind);
                GameObject.Destroy(body, 20f);
                return body;
            });
            var (call, caption) = Voice(kind);
            return new KindParts(kind, dead, call, caption, kind + " cries out");
        }
    }

    /// <summary>Each kind's call and its caption; small game (rabbits, hares) keeps quiet.</summary>
    private static (AudioClip? Call, string Caption) Voice(AnimalKind kind) => kind switch
    {
        AnimalKind.Deer or AnimalKind.Antelope or AnimalKind.Gazelle => (SoundCatalogue.DeerCall, kind + " call"),
        AnimalKind.Boar => (SoundCatalogue.BoarGrunt, "Boar grunt"),
        AnimalKind.Fox => (SoundCatalogue.Howl, "Fox bark"),
        AnimalKind.Coyote or AnimalKind.Wolf => (SoundCatalogue.Howl, kind + " howl"),
        AnimalKind.Leopard => (SoundCatalogue.PredatorGrowl, "Leopard growl"),
        AnimalKind.Bear => (SoundCatalogue.PredatorGrowl, "Bear growl"),
        AnimalKind.Monkey => (SoundCatalogue.BirdCall, "Monkey chatter"),
        _ => (null, string.Empty),
    };
}
