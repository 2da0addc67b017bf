/*
 * Checks that the rendering registry lists static renderers apart from moving ones, and that
 * StaticVersion rises by one for each real change to a static one. Changes to moving renderers and
 * assignments of the same value leave it alone.
 */
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Rendering;
using HuntingStand.Engine.Testing;

namespace HuntingStand.Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class StaticSceneryTests
{
    [Fact]
    public void Static_scenery_is_kept_apart_and_every_real_change_to_it_is_counted()
    {
        using var runner = new HeadlessRunner();
        var registry = runner.Runtime.Rendering;
        var moving = new GameObject("Deer").AddComponent(new MeshRenderer { Mesh = Primitives.Cube });
        var tree = new GameObject("Pine").AddComponent(new MeshRenderer { Mesh = Primitives.Cube, Static = true });

        Assert.Contains(moving, registry.Renderers);
        Assert.DoesNotContain(tree, registry.Renderers);
        Assert.Contains(tree, registry.StaticRenderers);

        // Read after both renderers have joined, so their arrival is not in the differences below.
        var version = registry.StaticVersion;
        moving.Color = Color.Red;
        tree.Color = Color.White; // unchanged
        Assert.Equal(version, registry.StaticVersion);

        // Each change the merged meshes would miss is counted.
        tree.Color = Color.Red;
        tree.Enabled = false;
        tree.FarMesh = Primitives.Sphere;
        tree.HideWhenFar = true;
        // One each for colour, enabled, far mesh and hiding when far.
        Assert.Equal(version + 4, registry.StaticVersion);

        GameObject.Destroy(tree.GameObject);
        runner.Step();
        Assert.DoesNotContain(tree, registry.StaticRenderers);
        // Leaving counts as a fifth change, though the tree was already disabled.
        Assert.Equal(version + 5, registry.StaticVersion);
    }
}
