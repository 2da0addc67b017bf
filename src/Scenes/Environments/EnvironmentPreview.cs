/*
 * Builds a full environment and dresses it for viewing. Build takes the layout from
 * EnvironmentBuilder, sets a main camera at eye height on the first level's stand and a second
 * camera for the rifle, then adds looping animals, one dead animal and five birds at places the
 * layout supplies.
 */
using System.Numerics;
using HuntingStand.Engine;
using HuntingStand.Scenes.Environments.Animals;
using HuntingStand.Scenes.Environments.Rig;

namespace HuntingStand.Scenes.Environments;

/// <summary>
/// A look at an environment from the stand of its first level, with its four animals walking and grazing in
/// front and its birds circling: the hunting scenes use this until their full assembly exists.
/// </summary>
public static class EnvironmentPreview
{
    private const int WeaponLayer = 8;

    /// <summary>
    /// Nothing is built until the returned action is run with a scene; the layout is then dropped.
    /// </summary>
    public static Action<Scene> For(int environment) => scene => Build(scene, environment);

    public static EnvironmentLayout Build(Scene scene, int environment)
    {
        var layout = EnvironmentBuilder.Build(scene, environment);
        var level = layout.Levels[0];
        var stand = layout.PlayerPositions[level.Stand];
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = stand.Position + new Vector3(0, 1.75f, 0);
        camera.Transform.LookAt(level.WayPointContainer.Position + new Vector3(0, 1.5f, 0));
        // The two masks split the layers: this camera draws all but layer 8, and the weapon camera
        // draws only layer 8. The weapon camera's near clip of 0.02 keeps the close rifle from
        // being cut.
        camera.AddComponent(new Camera { FieldOfView = 60f, FarClip = 400f, CullingMask = ~(1 << WeaponLayer) });
        var weaponCamera = new GameObject("WeaponCamera", camera.Transform);
        weaponCamera.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.02f, FarClip = 5f, Depth = 1, CullingMask = 1 << WeaponLayer, ClearToSky = false });
        var rifle = GunModels.Create(GunKind.SniperRifle, weaponCamera.Transform);
        rifle.Transform.LocalPosition = new Vector3(0.2f, -0.25f, 0.55f);
        GunModels.SetLayer(rifle, WeaponLayer);

        var kinds = layout.Style.Animals;
        for (var i = 0; i < kinds.Length; i++)
        {
            // Even spawn points lie on waypoints, so four kinds take points 0, 2, 4 and 6. With
            // ten points, a sixth kind would run past the end.
            var spawn = level.SpawnPoints[i * 2];
            var animal = AnimalModels.Create(kinds[i]);
            animal.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
            animal.AddComponent(new ClipLooper { Clip = i % 2 == 0 ? AnimalClips.Walk : AnimalClips.Graze, Offset = i * 0.3f });
        }
        var dead = AnimalModels.CreateDead(kinds[0]);
        dead.Transform.Position = level.SpawnPoints[1].Position;

        var starts = layout.BirdStarts(5);
        for (var i = 0; i < starts.Length; i++)
        {
            var bird = BirdModels.Create(layout.Style.Bird);
            // Five birds start 72 degrees apart on the ring, and the added 90 turns each along the
            // circle: bird 1 sits at 72 and faces 162.
            bird.Transform.SetPositionAndRotation(starts[i], MathEx.FromEulerDegrees(0, i * 72f + 90f, 0));
            bird.AddComponent(new ClipLooper { Clip = BirdModels.Fly, Offset = i * 0.1f });
        }
        return layout;
    }
}
