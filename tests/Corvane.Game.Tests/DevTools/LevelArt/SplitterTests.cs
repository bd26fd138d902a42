/*
 * Runs the tools that merge or cut scene meshes and inspects the objects they create. Each test
 * makes a world, hangs Piece objects under a source, points a tool at that source and calls Batch
 * or Split. Results are then found by walking the children of the tool or of the returned root and
 * reading their names, static flags, lightmap data, materials and mesh positions. Pieces are flat
 * squares at y = 0, so the expected sizes and cut positions can be worked out by hand. Numbered
 * pieces draw on a static counter shared by the splitters, so it is compared before and after.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.LevelArt;

namespace Corvane.Game.Tests.DevTools.LevelArt;

public sealed class SplitterTests
{
    /// <summary>A flat square of two triangles, <paramref name="size"/> wide, centred on the object.</summary>
    static Mesh Square(float size, int extraVertices = 0)
    {
        float h = size / 2;
        // In this corner order the triangles 0, 1, 2 and 0, 2, 3 both face up.
        var positions = new List<Vector3> { new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h) };
        // The padding sits in the centre and no triangle uses it, so it raises the vertex count
        // without changing the shape or the bounds.
        for (int i = 0; i < extraVertices; i++)
            positions.Add(Vector3.Zero);
        var mesh = new Mesh("square") { Positions = [.. positions] };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.RecalculateBounds();
        return mesh;
    }

    static SceneObject Piece(
        World world,
        SceneObject parent,
        string name,
        Mesh mesh,
        Material material,
        bool isStatic = true,
        int lightmap = -1
    )
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        MeshRenderer.Create(o, mesh, material);
        StaticObject.Set(o, isStatic);
        // A negative index leaves the component off altogether instead of storing -1.
        if (lightmap >= 0)
            o.AddComponent<LightmapRendererData>().LightmapIndex = lightmap;
        return o;
    }

    static World NewWorld()
    {
        var world = new World();
        world.MakeCurrent();
        return world;
    }

    [Fact]
    public void The_batcher_groups_by_lightmap_and_material_within_the_vertex_limit()
    {
        var world = NewWorld();
        var source = new SceneObject(world, "Street");
        var stone = Material.Lit(Vector4.One, name: "Stone");
        // Each slab has 4 + 29996 = 30000 vertices. Two fit in one output and the third starts
        // another, so the limit has to lie between 60000 and 90000. The padding counts although no
        // triangle uses it.
        for (int i = 0; i < 3; i++)
            Piece(world, source, "Slab" + i, Square(1, 30000 - 4), stone, lightmap: 2);
        var hidden = Piece(world, source, "Hidden", Square(1), stone, lightmap: 2);
        // Inactive objects are left out; had this one been merged, an output would have four
        // vertices more.
        hidden.SetActive(false);
        var batcher = new SceneObject(world, "Batcher").AddComponent<MaterialBatcher>();
        batcher.SourceObject = source;
        var root = batcher.Batch()!;
        var outputs = root.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal([60000, 30000], outputs.Select(o => o.GetComponent<MeshFilter>()!.Mesh!.VertexCount));
        Assert.All(outputs, o => Assert.DoesNotContain("_lm_", o.Name)); // one lightmap group
        Assert.All(outputs, o => Assert.True(StaticObject.Of(o)));
        Assert.All(outputs, o => Assert.Equal(2, o.GetComponent<LightmapRendererData>()!.LightmapIndex));
        Assert.Empty(batcher.lmMaterials);

        // Without a source, Batch returns null and builds nothing.
        Assert.Null(new SceneObject(world, "Idle").AddComponent<MaterialBatcher>().Batch()); // no source
    }

    [Fact]
    public void Moving_objects_form_their_own_group_and_take_the_test_materials()
    {
        var world = NewWorld();
        var source = new SceneObject(world, "Yard");
        var stone = Material.Lit(Vector4.One, name: "Stone");
        var leaves = Material.Lit(Vector4.One, name: "Leaves");
        // The cutout blend, on a piece that is not static, is what selects TestAlphaObjectMaterial
        // in place of Leaves.
        leaves.Blend = BlendMode.Cutout;
        Piece(world, source, "Wall", Square(1), stone, lightmap: 0);
        Piece(world, source, "Bush", Square(1), leaves, isStatic: false);
        var batcher = new SceneObject(world, "Batcher").AddComponent<MaterialBatcher>();
        batcher.SourceObject = source;
        batcher.TestAlphaObjectMaterial = Material.Lit(Vector4.One, name: "TestAlpha");
        batcher.GroupAllInOne = true;
        batcher.Batch();
        var roots = batcher.SceneObject.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(2, roots.Count); // one root per lightmap group
        var names = roots.SelectMany(r => r.Transform.Children).Select(c => c.SceneObject).ToList();
        Assert.Contains(names, o => o.Name == "Yard_lm_0_g_0" && StaticObject.Of(o));
        // The number counts groups and is not a lightmap index: the moving piece has no lightmap
        // and still gets lm_1. With a single group, as in the test above, the name has no _lm_
        // part.
        var moving = Assert.Single(names, o => o.Name == "Yard_lm_1_g_0");
        Assert.False(StaticObject.Of(moving));
        Assert.Equal("TestAlpha", moving.GetComponent<MeshRenderer>()!.Materials[0].Name);
    }

    [Fact]
    public void A_plane_splitter_builds_left_and_right_and_retires_its_source()
    {
        var world = NewWorld();
        var source = new SceneObject(world, "Ground");
        StaticObject.Set(source, true);
        Piece(world, source, "Tile", Square(4), Material.Lit(Vector4.One, name: "Tar"));
        var splitter = new SceneObject(world, "Splitter").AddComponent<MeshPlaneSplitter>();
        splitter.SourceObject = source;
        // With a source but no plane, Split returns early and must leave the source active.
        splitter.Split(); // no plane: nothing happens
        Assert.True(source.ActiveSelf);
        var plane = new SceneObject(world, "Cut");
        // Turning up onto +x makes the cut the plane x = 0, so the 4-wide tile, from -2 to 2,
        // falls into halves and left is the side with x at or below 0.
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2); // up is +x
        splitter.Plane = plane;
        splitter.Split();
        Assert.False(source.ActiveSelf);
        var left = splitter.Transform.Children.Single(c => c.SceneObject.Name == "Left").SceneObject;
        var right = splitter.Transform.Children.Single(c => c.SceneObject.Name == "Right").SceneObject;
        var leftMesh = left.Transform.GetChild(0).SceneObject.GetComponent<MeshFilter>()!.Mesh!;
        // The small allowance covers rounding from the rotated plane normal.
        Assert.All(leftMesh.Positions, p => Assert.True(p.X <= 1e-4f));
        Assert.Equal("Ground_split_0", right.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void A_cell_splitter_numbers_its_pieces_on_a_shared_counter_and_a_chain_hands_on_the_rest()
    {
        var world = NewWorld();
        var source = new SceneObject(world, "Block");
        StaticObject.Set(source, true);
        Piece(world, source, "Floor", Square(8), Material.Lit(Vector4.One, name: "Tar"));
        var bound = new SceneObject(world, "Bound");
        var box = bound.AddComponent<BoxCollider>();
        // The box covers the middle 4 by 4 of the 8-wide floor. Split 2 by 1 by 2 it gives four
        // cells, each crossed by the floor, hence four inside pieces; the floor outside the box is
        // what remains to hand on.
        box.Size = new Vector3(4, 2, 4);
        var host = new SceneObject(world, "Splitters");
        var cells = host.AddComponent<MeshCellSpliter>();
        cells.SourceObject = source;
        cells.Bound = box;
        cells.NumRowX = 2;
        cells.NumRowY = 1;
        cells.NumRowZ = 2;
        var second = new SceneObject(world, "Second").AddComponent<MeshCellSpliter>();
        var farBound = new SceneObject(world, "FarBound");
        // The floor ends at x = 4, far from this box, so the second splitter has nothing to cut.
        farBound.Transform.Position = new Vector3(100, 0, 0);
        var farBox = farBound.AddComponent<BoxCollider>();
        farBox.Size = Vector3.One;
        second.Bound = farBox;
        second.SourceObject = source;
        var chain = host.AddComponent<MultiSplitter>();
        // The null entry checks that the chain skips gaps and still reaches the splitter after
        // them.
        chain.ArraySpliter = [cells, null, second];
        // The counter is static and may already have been moved on by other tests, so only the
        // difference means anything.
        int before = BaseSplitter.SessionObjectID;
        chain.Split();
        var inside = host
            .Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Block_Inside_", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(4, inside.Count);
        // One number is used for each inside piece; the remainder takes none.
        Assert.Equal(before + 4, BaseSplitter.SessionObjectID);
        Assert.NotEmpty(cells.nextSpliterData); // the floor beyond the box went on to the second splitter
        // Nothing of it lies in the far box: no piece, and the counter stays.
        Assert.DoesNotContain(
            second.Transform.Children,
            c => c.SceneObject.Name.Contains("_Inside_", StringComparison.Ordinal)
        );
        // Splitting leaves the bounding collider switched off.
        Assert.False(box.Enabled);
    }

    [Fact]
    public void Box_and_cell_splitters_cut_around_the_box_centre()
    {
        var world = NewWorld();
        var source = new SceneObject(world, "Yard");
        StaticObject.Set(source, true);
        Piece(world, source, "Floor", Square(8), Material.Lit(Vector4.One, name: "Tar"));
        var bound = new SceneObject(world, "Bound").AddComponent<BoxCollider>();
        bound.Size = new Vector3(2, 2, 2);
        // The offset puts the box from x = 1 to x = 3. A splitter that used only the object's
        // position would cut from -1 to 1 and fail the range check.
        bound.Center = new Vector3(2, 0, 0);
        var splitter = new SceneObject(world, "Splitter").AddComponent<MeshBoxSplitter>();
        splitter.SourceObject = source;
        splitter.BoxSpliter = bound;
        splitter.Split();
        var inside = splitter.Transform.Children.Single(c => c.SceneObject.Name == "Inside").SceneObject;
        var mesh = inside.Transform.GetChild(0).SceneObject.GetComponent<MeshFilter>()!.Mesh!;
        Assert.All(mesh.Positions, p => Assert.InRange(p.X, 1 - 1e-4f, 3 + 1e-4f));
        var cells = new SceneObject(world, "Cells").AddComponent<MeshCellSpliter>();
        cells.Bound = bound;
        // No Split runs on this splitter, so the bounds are updated by hand before they are read:
        // (2, 0, 0) minus and plus half the size gives (1, -1, -1) and (3, 1, 1).
        cells.UpdateBound();
        Assert.Equal(new Vector3(1, -1, -1), cells.GetBoundMin());
        Assert.Equal(new Vector3(3, 1, 1), cells.GetBoundMax());
    }
}
