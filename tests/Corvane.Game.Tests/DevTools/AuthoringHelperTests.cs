/*
 * Checks small authoring helpers: ray tests against triangles and meshes, the cleaning of object
 * names, the replacing of children by templates, a float that swings back and forth, and a rig
 * that throws physics bodies. Tests that need a scene make their own world, make it current and
 * tick it by hand at 60 steps a second, since several components do their work on a tick and not
 * when they are set up.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.Authoring;

namespace Corvane.Game.Tests.DevTools;

public sealed class AuthoringHelperTests
{
    /// <summary>
    /// A right triangle in the plane z = 0. The point (0.2, 0.2) used by the rays is inside it,
    /// because 0.2 + 0.2 is less than 1.
    /// </summary>
    static readonly Vector3[] Corners = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];

    [Fact]
    public void Ray_tests_hit_from_either_side_and_miss_along_the_plane()
    {
        var front = new Ray(new Vector3(0.2f, 0.2f, -1), Vector3.UnitZ);
        Assert.True(MeshRaycast.RayIntersectsTriangle(front, Corners[0], Corners[1], Corners[2], out var p));
        Assert.Equal(new Vector3(0.2f, 0.2f, 0), p);
        var back = new Ray(new Vector3(0.2f, 0.2f, 1), -Vector3.UnitZ);
        Assert.True(MeshRaycast.RayIntersectsTriangle(back, Corners[0], Corners[1], Corners[2], out _));
        // This ray lies in the triangle's own plane and passes over its area, yet a parallel ray
        // counts as a miss and the point comes back as zero.
        var along = new Ray(new Vector3(-1, 0.2f, 0), Vector3.UnitX);
        Assert.False(MeshRaycast.RayIntersectsTriangle(along, Corners[0], Corners[1], Corners[2], out var none));
        Assert.Equal(Vector3.Zero, none);

        // Two stacked triangles: the first in index order, all of them, and the nearest's index.
        Vector3[] vertices = [.. Corners, new(0, 0, 2), new(1, 0, 2), new(0, 1, 2)];
        // The farther triangle, at z = 2, is listed first. Raycast therefore returns it, although
        // the ray from z = -1 meets the one at z = 0 earlier.
        int[] triangles = [3, 4, 5, 0, 1, 2];
        Assert.True(MeshRaycast.Raycast(front, vertices, triangles, out var first));
        Assert.Equal(2f, first.point.Z);
        Assert.Equal(2, MeshRaycast.RaycastAll(front, vertices, triangles).Count);
        var world = new World();
        world.MakeCurrent();
        var mesh = new Mesh { Positions = vertices };
        mesh.SetIndices(triangles, new SubMesh(0, 3), new SubMesh(3, 3));
        // The result is a position in the index array, not a triangle number: the near triangle is
        // the second one and its indices begin at 3. That places it in the second sub-mesh, which
        // covers indices 3 to 5.
        int nearest = MeshRaycast.GetTriangleIndex(front, mesh, new SceneObject(world, "m").Transform);
        Assert.Equal(3, nearest);
        Assert.Equal(1, MeshRaycast.GetSubmeshIndexForTriangle(mesh, nearest));
        // Six is one past the last index, so no sub-mesh holds it and the answer is -1.
        Assert.Equal(-1, MeshRaycast.GetSubmeshIndexForTriangle(mesh, 6));
    }

    [Theory]
    [InlineData("Tree_Big_delete", true, "Tree Big_delete")]
    [InlineData("Tree_Big_delete", false, "Tree Big delete")]
    public void Renaming_turns_underscores_into_blanks(string name, bool keepDelete, string expected) =>
        Assert.Equal(expected, ToolRemoveHyphens.CleanName(name, keepDelete));

    [Fact]
    public void Templates_replace_the_children_in_turn_and_the_float_ping_pongs()
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "Row");
        for (int i = 0; i < 3; i++)
            new SceneObject(world, "Old" + i).Transform.SetParent(root.Transform, false);
        var replace = root.AddComponent<AutoReplaceTemplate>();
        // Two templates for three children: the choice starts over after the last one, which gives
        // Lamp, Bin, Lamp.
        replace.GoInstane = [new Template("Lamp", static _ => { }), new Template("Bin", static _ => { })];
        replace.IsDelOld = true;
        replace.Init = true;
        // The work is done on ticks once Init is set; after two of them the old children are gone
        // and the new ones stand in their place.
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        Assert.Equal(["Lamp", "Bin", "Lamp"], root.Transform.Children.Select(c => c.SceneObject.Name));

        var tween = new SceneObject(world, "Glow").AddComponent<TweenEmitFloat>();
        // Step advances by the given time and returns the new value. The value is at 1.5 after
        // 0.7, so once it has turned, a further 0.35 must bring it below that.
        Assert.Equal(1.5f, tween.Step(0.7f), 4);
        tween.Step(0.01f); // past the top: turns back
        Assert.True(tween.Step(0.35f) < 1.5f);
    }
}

/// <summary>
/// Covers replaying the rig: Play has to restore the recorded positions and still leave the bodies
/// free to move.
/// </summary>
public sealed class ForceParticleTests
{
    [Fact]
    public void Playing_twice_puts_the_bodies_back_and_throws_them_again_without_pinning_them()
    {
        var world = new Corvane.Engine.Scenes.World();
        world.MakeCurrent();
        Corvane.Engine.Physics.PhysicsModule.Install(world);
        var rig = new Corvane.Engine.Scenes.SceneObject(world, "Rig").AddComponent<ForceParticle>();
        var piece = new Corvane.Engine.Scenes.SceneObject(world, "Piece");
        piece.Transform.Position = new System.Numerics.Vector3(0, 2, 0);
        piece.AddComponent<Corvane.Engine.Physics.SphereCollider>();
        var body = piece.AddComponent<Corvane.Engine.Physics.Rigidbody>();
        // The body must be in the list before the first tick, because that tick records its
        // position and makes it kinematic.
        rig.Rigidbodies.Add(body);
        rig.force = 50;
        world.Tick(1 / 60.0);
        Assert.True(body.IsKinematic); // recorded and held until played
        rig.Play();
        for (int i = 0; i < 30; i++)
            world.Tick(1 / 60.0);
        Assert.False(body.IsKinematic);
        // The second Play comes after half a second of simulated motion. The position is checked
        // with no tick in between, so the body must be put back within the call itself, and it
        // must not stay kinematic or the new throw could not move it.
        rig.Play();
        Assert.Equal(new System.Numerics.Vector3(0, 2, 0), piece.Transform.Position);
        Assert.False(body.IsKinematic);
    }
}
