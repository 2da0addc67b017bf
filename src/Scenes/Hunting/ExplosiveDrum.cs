using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Game.Contracts;
using HuntingStand.Scenes.Environments.Meshes;

namespace HuntingStand.Scenes.Hunting;

/// <summary>
/// A red fuel drum by a soldiers' patrol: a shot or two (or a blast nearby) sets it off, and its explosion takes
/// whatever stands close, other drums included.
/// </summary>
public sealed class ExplosiveDrum : Behaviour
{
    public float hitpoints = 30f;

    private static readonly Lazy<Mesh> Mesh = new(() => new MeshKit()
        .Tube(Vector3.Zero, new Vector3(0, 0.9f, 0), 0.3f, 0.3f, 10, Color.FromHex("#B8322A"), Color.FromHex("#7E211B"))
        .Tube(new Vector3(0, 0.28f, 0), new Vector3(0, 0.32f, 0), 0.31f, 0.31f, 10, Color.FromHex("#E8C23A"))
        .Tube(new Vector3(0, 0.6f, 0), new Vector3(0, 0.64f, 0), 0.31f, 0.31f, 10, Color.FromHex("#E8C23A"))
        .Build("Fuel drum"));

    public static readonly Template Template = new("FuelDrum", () =>
    {
        var drum = new GameObject("FuelDrum") { Tag = Tags.Metal };
        drum.AddComponent(new MeshRenderer { Mesh = Mesh.Value });
        drum.AddComponent(ColliderKit.Box(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f)));
        drum.AddComponent(new ExplosiveDrum());
        return drum;
    });

    public void Damage(float damage) => hitpoints -= damage;

    protected override void OnUpdate()
    {
        if (hitpoints > 0f)
        {
            return;
        }
        BlastTemplates.Explosion.Create(Transform.Position + new Vector3(0, 0.4f, 0), Quaternion.Identity);
        GameObject.Destroy(GameObject);
    }
}
