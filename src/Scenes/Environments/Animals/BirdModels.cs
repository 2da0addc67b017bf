/*
 * Builds flying birds as a body with head, wings and tail hung from it, plus the clips that move
 * them. Create and CreateDead both go through Assemble, which looks up the kind's Look, takes its
 * meshes from a cache shared by birds of that kind, and makes new clips for each bird. The two
 * forms differ only in name and root tag. No clip starts by itself, so the caller has to play one
 * by name, for a dead bird too.
 */
using System.Collections.Concurrent;
using System.Numerics;
using HuntingStand.Engine.Animation;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Environments.Animals;

/// <summary>
/// Flying birds: a root facing +Z with the parts Body, Head, WingL, WingR and Tail, and a
/// <see cref="ClipAnimation"/> with the clips "fly", "glide", "deathGoToFall" and "inAirDeathGoToFall".
/// </summary>
public static class BirdModels
{
    /// <summary>
    /// The clips find the parts they move by these names, so the objects and the animation tracks
    /// must use the same constants.
    /// </summary>
    public const string WingLeft = "WingL";
    public const string WingRight = "WingR";
    public const string Fly = "fly";
    public const string Glide = "glide";
    public const string Fall = "deathGoToFall";
    public const string DeadFall = "inAirDeathGoToFall";

    public static readonly string[] Parts = [AnimalModels.Body, AnimalModels.Head, WingLeft, WingRight, AnimalModels.Tail];

    /// <summary>
    /// Length scales the body and the joints, and Flap is the duration of one full wing beat. Span
    /// leaves out the gap between the wing joints: a duck has 1.1 + 0.3 * 0.6 = 1.28 from tip to
    /// tip.
    /// </summary>
    private sealed record Look(float Length, float Span, float Flap, Color Body, Color Belly, Color Head, Color Wing, Color Beak);

    /// <summary>
    /// The wings need a mesh each because they mirror one another, unlike the single leg mesh of
    /// the quadrupeds.
    /// </summary>
    private sealed record Set(Mesh Body, Mesh Head, Mesh WingL, Mesh WingR, Mesh Tail);

    private static readonly ConcurrentDictionary<BirdKind, Set> Sets = new();

    /// <summary>A live bird, tagged "Animal" with flesh-tagged body, in its rest pose.</summary>
    public static GameObject Create(BirdKind kind, Transform? parent = null)
    {
        var root = Assemble(kind, parent, $"{kind}");
        root.Tag = Tags.Animal;
        return root;
    }

    /// <summary>The falling body left by a shot bird (untagged, so the level no longer counts it).</summary>
    public static GameObject CreateDead(BirdKind kind, Transform? parent = null) => Assemble(kind, parent, $"{kind} (dead)");

    private static GameObject Assemble(BirdKind kind, Transform? parent, string name)
    {
        // Runs before the cache and before any object is made, so an unknown kind throws and
        // leaves nothing half built.
        var look = LookOf(kind);
        var set = Sets.GetOrAdd(kind, _ => Meshes(look));
        var root = new GameObject(name, parent);
        // The body sits at the root's origin, so the root marks the middle of the bird and not the
        // ground below it.
        var body = Part(AnimalModels.Body, root.Transform, Vector3.Zero, set.Body);
        body.Tag = Tags.Flesh;
        // Fits the body mesh, which is 0.44 by 0.4 by 1 of Length. Head, wings and tail get no
        // collider here.
        body.AddComponent(ColliderKit.Box(Vector3.Zero, new Vector3(look.Length * 0.45f, look.Length * 0.4f, look.Length)));
        Part(AnimalModels.Head, body.Transform, new Vector3(0, look.Length * 0.12f, look.Length * 0.45f), set.Head);
        // The joint is 0.15 of Length from the middle while the body's half width is 0.22, so the
        // wing's inner edge stays hidden inside the body.
        Part(WingLeft, body.Transform, new Vector3(-look.Length * 0.15f, look.Length * 0.08f, look.Length * 0.05f), set.WingL);
        Part(WingRight, body.Transform, new Vector3(look.Length * 0.15f, look.Length * 0.08f, look.Length * 0.05f), set.WingR);
        Part(AnimalModels.Tail, body.Transform, new Vector3(0, 0, -look.Length * 0.45f), set.Tail);
        // Position keys hold whole local positions, not offsets, so the clips need the body's rest
        // position and are made after the body is placed.
        AnimalModels.AddClips(root, Clips(look, body.Transform.LocalPosition));
        return root;
    }

    /// <summary>
    /// A new BirdKind needs an arm here, or creating that bird throws.
    /// </summary>
    private static Look LookOf(BirdKind kind) => kind switch
    {
        BirdKind.Duck => new(0.6f, 1.1f, 0.3f, Color.FromHex("#8A6E52"), Color.FromHex("#C8B49A"), Color.FromHex("#1F6B3A"), Color.FromHex("#6E5A48"), Color.FromHex("#E3B53C")),
        BirdKind.Parrot => new(0.55f, 0.95f, 0.28f, Color.FromHex("#D23A2A"), Color.FromHex("#E8C23A"), Color.FromHex("#D23A2A"), Color.FromHex("#2C64C8"), Color.FromHex("#F0E6D0")),
        BirdKind.Vulture => new(0.95f, 2.4f, 0.8f, Color.FromHex("#3A2E28"), Color.FromHex("#5A4A40"), Color.FromHex("#D99A8A"), Color.FromHex("#2A221E"), Color.FromHex("#CFC2A8")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static Set Meshes(Look l)
    {
        var body = new MeshKit().Ellipsoid(Vector3.Zero, new Vector3(l.Length * 0.22f, l.Length * 0.2f, l.Length * 0.5f), l.Body, l.Belly, 4, 7).Build("Bird body");
        // The beak starts inside the head. For a duck the head reaches forward to 0.05 + 0.078 =
        // 0.128, and the beak runs from 0.09 to 0.192.
        var head = new MeshKit()
            .Ellipsoid(new Vector3(0, 0.02f, 0.05f), new Vector3(l.Length * 0.13f), l.Head, l.Head, 3, 6)
            .Tube(new Vector3(0, 0, l.Length * 0.15f), new Vector3(0, -0.02f, l.Length * 0.32f), l.Length * 0.05f, 0f, 4, l.Beak)
            .Build("Bird head");
        var tail = new MeshKit().Tube(Vector3.Zero, new Vector3(0, 0.02f, -l.Length * 0.35f), l.Length * 0.12f, l.Length * 0.02f, 4, l.Wing).Build("Bird tail");
        return new Set(body, head, Wing(l, -1f), Wing(l, 1f), tail);
    }

    private static Mesh Wing(Look l, float side)
    {
        // Two-sided so it reads from above and below; the tip sweeps back.
        var kit = new MeshKit();
        var half = l.Span / 2f;
        var root0 = new Vector3(0, 0, l.Length * 0.2f);
        var root1 = new Vector3(0, 0, -l.Length * 0.2f);
        // The wing bends at 55% of its length: for a duck at 0.3025 of 0.55. The tip lies as far
        // back as the rear of the root edge.
        var mid0 = new Vector3(side * half * 0.55f, 0.02f, l.Length * 0.12f);
        var mid1 = new Vector3(side * half * 0.55f, 0.02f, -l.Length * 0.22f);
        var tip = new Vector3(side * half, 0, -l.Length * 0.2f);
        // Adds the triangle twice with b and c swapped, so one copy faces each way, and darkens
        // the second to tell the two faces apart.
        void Both(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            kit.Triangle(a, b, c, color);
            kit.Triangle(a, c, b, color * 0.8f);
        }
        // The first two triangles split the inner panel along root0 to mid1; the third is the
        // outer panel, a little darker.
        Both(root0, mid0, mid1, l.Wing);
        Both(root0, mid1, root1, l.Wing);
        Both(mid0, tip, mid1, l.Wing * 0.85f);
        return kit.Build(side < 0 ? "Bird wing L" : "Bird wing R");
    }

    /// <summary>Wing beats, a glide and the tumble of a shot bird; <paramref name="bodyRest"/> is where the flapping bobs the body from.</summary>
    private static AnimationClip[] Clips(Look l, Vector3 bodyRest)
    {
        var f = l.Flap;
        // The wings mirror each other, so their angles have opposite signs. First and last keys
        // match, so the loop has no jump. The body is highest halfway through, when the wings are
        // at the other end of their stroke; a duck gets there in 0.15.
        var fly = AnimalClips.Looping(Fly, f)
            .Rotation(WingLeft, (0, Roll(-38f)), (f / 2f, Roll(30f)), (f, Roll(-38f)))
            .Rotation(WingRight, (0, Roll(38f)), (f / 2f, Roll(-30f)), (f, Roll(38f)))
            .Rotation(AnimalModels.Body, (0, Vector3.Zero))
            .Position(AnimalModels.Body, (0, bodyRest + new Vector3(0, -0.03f, 0)), (f / 2f, bodyRest + new Vector3(0, 0.03f, 0)), (f, bodyRest + new Vector3(0, -0.03f, 0)));
        var glide = AnimalClips.Looping(Glide, 2f)
            .Rotation(WingLeft, (0, Roll(-6f)), (1f, Roll(-2f)), (2f, Roll(-6f)))
            .Rotation(WingRight, (0, Roll(6f)), (1f, Roll(2f)), (2f, Roll(6f)));
        // Both falls are the same motion under two names, so a change to Tumble alters both.
        return [fly, glide, Tumble(Fall, bodyRest), Tumble(DeadFall, bodyRest)];
    }

    /// <summary>
    /// A full somersault with a quarter of a turn in yaw, keyed every 45 degrees so each step between keys is a
    /// short turn (a single key at 180 or 360 degrees would be blended the short way round, or not at all).
    /// </summary>
    private static AnimationClip Tumble(string name, Vector3 bodyRest)
    {
        // The middle wing keys are written as 0.45, half of this length, so change them together.
        const float length = 0.9f;
        const int steps = 8;
        // One more key than steps, because the start and the end both need one.
        var body = new (float, Vector3)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // The cast matters: whole-number division would give 0 for all but the last key. For i
            // = 2, t is 0.25, so the key is at 0.225 with pitch 90 and yaw 10.
            var t = i / (float)steps;
            body[i] = (t * length, new Vector3(360f * t, 40f * t, 0));
        }
        // A single position key holds the body at rest, so the bird spins in place; the clip
        // itself does not move it down.
        return AnimalClips.Looping(name, length)
            .Rotation(AnimalModels.Body, body)
            .Position(AnimalModels.Body, (0, bodyRest))
            .Rotation(WingLeft, (0, Roll(60f)), (0.45f, Roll(40f)), (length, Roll(60f)))
            .Rotation(WingRight, (0, Roll(-60f)), (0.45f, Roll(-40f)), (length, Roll(-60f)));
    }

    /// <summary>
    /// Euler degrees about Z, the axis the bird faces along, which swings a wing up or down.
    /// </summary>
    private static Vector3 Roll(float degrees) => new(0, 0, degrees);

    private static GameObject Part(string name, Transform parent, Vector3 localPosition, Mesh mesh) =>
        AnimalModels.Part(name, parent, localPosition, mesh);
}
