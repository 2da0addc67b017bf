using System.Numerics;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Physics;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Physics;

/// <summary>Every body made for a component goes with it: spent cartridges and dead animals come and go all hunt long.</summary>
[Collection("Runtime")]
public sealed class BodyLifetimeTests
{
    public enum Exit { DestroyObject, DestroyParent, RemoveRigidbody, Deactivate }

    [Theory]
    [InlineData(Exit.DestroyObject)]
    [InlineData(Exit.DestroyParent)]
    [InlineData(Exit.RemoveRigidbody)]
    [InlineData(Exit.Deactivate)]
    public void MakingAndLosingBodiesInALoopLeavesTheWorldAsItWas(Exit exit)
    {
        using var runner = new HeadlessRunner();
        PhysicsScene.Terrain();
        runner.Step();
        var physics = PhysicsWorld.Of(runner.Runtime);
        var before = physics.BodyCount;

        for (var round = 0; round < 20; round++)
        {
            var (holder, shell) = Shell(new Vector3(0, 3, 0));
            runner.Step(3);
            Assert.Equal(before + 1, physics.BodyCount); // both colliders share the rigid body's one body
            switch (exit)
            {
                case Exit.DestroyObject:
                    GameObject.Destroy(shell);
                    break;
                case Exit.DestroyParent:
                    GameObject.Destroy(holder);
                    break;
                case Exit.RemoveRigidbody:
                    GameObject.Destroy(shell.GetComponent<Rigidbody>());
                    runner.Step(2); // removed at the end of the first frame, rebuilt at the next step
                    // Without the rigid body its colliders are scenery, one static body each.
                    Assert.Equal(before + 2, physics.BodyCount);
                    GameObject.Destroy(holder);
                    break;
                case Exit.Deactivate:
                    shell.SetActive(false);
                    runner.Step();
                    Assert.Equal(before, physics.BodyCount);
                    shell.SetActive(true);
                    runner.Step();
                    Assert.Equal(before + 1, physics.BodyCount);
                    GameObject.Destroy(holder);
                    break;
            }
            runner.Step(2);
        }

        Assert.Equal(before, physics.BodyCount);
    }

    /// <summary>A falling case like a spent cartridge: a rigid body with a collider of its own and one on a child, under a holder.</summary>
    private static (GameObject Holder, GameObject Shell) Shell(Vector3 position)
    {
        var holder = new GameObject("holder");
        var shell = new GameObject("shell");
        shell.Transform.SetParent(holder.Transform);
        shell.Transform.Position = position;
        shell.AddComponent<CapsuleCollider>();
        var tip = new GameObject("tip");
        tip.Transform.SetParent(shell.Transform);
        tip.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        tip.AddComponent<SphereCollider>().Radius = 0.05f;
        shell.AddComponent<Rigidbody>().Mass = 0.01f;
        return (holder, shell);
    }
}
