using System.Numerics;

namespace HuntingStand.Engine.Core;

/// <summary>
/// A recipe for a scene object (an animal, an effect, a cartridge). Creating from it builds a fresh object;
/// its behaviours get their hooks only after the object is placed, so they see their final pose.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Create(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var runtime = GameRuntime.Current;
        using (runtime.Lifecycle.Batch())
        {
            var obj = build();
            if (parent is not null)
            {
                obj.Transform.SetParent(parent, keepWorldPose: false);
            }
            obj.Transform.SetPositionAndRotation(position, rotation);
            return obj;
        }
    }

    public override string ToString() => Name;
}
