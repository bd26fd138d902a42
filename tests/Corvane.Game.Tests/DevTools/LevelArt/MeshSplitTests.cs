/*
 * Tests cutting, compacting, reading and writing MeshData, together with the PlaneSplitter that
 * does the cutting and the RemoveBackFace tool. Most cuts use Ground, the plane y = 0 facing up,
 * for which left means below and right means on or above. Single triangles are tested first, then
 * whole records, where the new points are appended to the vertex lists and unused vertices are
 * dropped by a separate call. The last tests go from a scene mesh to a record and back, covering
 * mirrored scales and the change from world to local space.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.LevelArt;

namespace Corvane.Game.Tests.DevTools.LevelArt;

public sealed class MeshSplitTests
{
    static readonly PlaneSplitter Ground = new(Vector3.UnitY, 0);

    /// <summary>
    /// Each triangle gets its own vertices, even where corners coincide, so n triangles of three
    /// corners give 3n vertices; the vertex counts asserted below depend on that.
    /// </summary>
    static MeshData Record(params Vector3[][] triangles)
    {
        var record = new MeshData();
        foreach (var tri in triangles)
        {
            // Taken before the corners are added, so the second triangle becomes (3, 4, 5).
            int start = record.vertices.Count;
            foreach (var p in tri)
                record.vertices.Add(
                    new VertexData
                    {
                        position = p,
                        normal = Vector3.UnitY,
                        tangent = new Vector4(1, 0, 0, -1),
                    }
                );
            record.triangles.Add(new TriangleData(start, start + 1, start + 2));
        }
        return record;
    }

    static Vector3 P(float x, float y, float z = 0) => new(x, y, z);

    /// <summary>
    /// The side with the lone corner gets one triangle; the other side is left with a quad and gets
    /// two. With one corner on the plane and the others apart, only the opposite edge is cut, so
    /// there is one new point. Sides are judged without a tolerance: a height of -1e-30 counts as
    /// below, and corners lying on the plane follow it to the left.
    /// </summary>
    public static TheoryData<Vector3[], int, int, int> Cuts =>
        new()
        {
            // corners, new points, triangles left, triangles right
            { [P(0, -1), P(1, -1), P(0, -2)], 0, 1, 0 },
            { [P(0, 0), P(1, 0), P(0, 0, 1)], 0, 0, 1 }, // lying in the plane goes right
            { [P(0, 0), P(1, 1), P(1, -1)], 1, 1, 1 }, // one corner on the plane, the others apart
            { [P(0, 0), P(1, 1), P(2, 1)], 0, 0, 1 }, // one on the plane, the others on one side
            { [P(0, -1), P(1, -1), P(0, 1)], 2, 2, 1 }, // p2 alone
            { [P(0, -1), P(1, 1), P(0, -2)], 2, 2, 1 }, // p1 alone
            { [P(0, 1), P(1, -1), P(0, -2)], 2, 2, 1 }, // p0 alone
            { [P(0, -1e-30f), P(1, 0), P(0, 0, 1)], 0, 1, 0 }, // a denormal below counts as below
        };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_triangle_is_cut_by_the_sides_of_its_corners(Vector3[] corners, int points, int left, int right)
    {
        var l = new List<TriangleData>();
        var r = new List<TriangleData>();
        int n = Ground.Split(corners[0], corners[1], corners[2], out var q0, out var q1, l, r);
        Assert.Equal((points, left, right), (n, l.Count, r.Count));
        // The out points are checked only as far as the returned count says they were made.
        if (n >= 1)
            Assert.Equal(0f, q0.Y, 5);
        if (n == 2)
            Assert.Equal(0f, q1.Y, 5);

        // Winding is kept: every output triangle faces the way the input did.
        var pts = new[] { corners[0], corners[1], corners[2], q0, q1 };
        // Output triangles index the three corners as 0 to 2 and the new points as 3 and 4, which
        // is the order of pts, so their normals can be compared with the input's.
        var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        foreach (var t in l.Concat(r))
        {
            var f = Vector3.Cross(pts[t.i1] - pts[t.i0], pts[t.i2] - pts[t.i0]);
            // Zero is allowed so that a degenerate sliver passes; a negative product would mean a
            // flipped triangle.
            Assert.True(Vector3.Dot(f, facing) >= 0);
        }
    }

    [Fact]
    public void Cutting_a_record_keeps_every_vertex_in_both_halves_and_never_shares_new_points()
    {
        // Two triangles sharing the edge that the plane crosses.
        var record = new MeshData();
        // Corners 0 and 1 form the shared diagonal, which meets the plane at (0.5, 0). Each
        // triangle makes its own copy of that point. The uv repeats the position, so an
        // interpolated uv must have Y = 0 at the cut.
        Vector3[] corners = [P(0, -1), P(1, 1), P(0, 1), P(1, -1)];
        foreach (var c in corners)
            record.vertices.Add(
                new VertexData
                {
                    position = c,
                    normal = Vector3.UnitZ,
                    tangent = new Vector4(1, 0, 0, -1),
                    uv = new Vector2(c.X, c.Y),
                }
            );
        record.triangles.Add(new TriangleData(0, 1, 2));
        record.triangles.Add(new TriangleData(0, 3, 1));
        record.Split(Ground, out var left, out var right, box: null);
        // With the full vertex list in both halves, the old triangle indices stay valid on either
        // side without renumbering.
        Assert.Equal(left.vertices.Count, right.vertices.Count);
        Assert.Equal(4 + 4, left.vertices.Count); // two new points per triangle, none shared
        Assert.All(left.vertices.Skip(4), v => Assert.Equal(-1f, v.tangent.W));
        Assert.All(left.vertices.Skip(4), v => Assert.Equal(0f, v.uv.Y, 5)); // interpolated at the cut
        // A change made to this vertex through one half therefore shows in the other half and in
        // the source.
        Assert.Same(record.vertices[0], left.vertices[0]); // shared by reference

        left.RemoveUnusedVertices();
        Assert.DoesNotContain(left.vertices, v => v.position.Y > 1e-5f);
        // A copy is needed, because the next call works on the same record.
        var before = left.vertices.ToList();
        left.RemoveUnusedVertices(); // all used: unchanged
        Assert.Equal(before, left.vertices);
    }

    [Fact]
    public void With_a_box_a_triangle_outside_one_face_goes_right_uncut()
    {
        var box = new[] { new PlaneSplitter(Vector3.UnitX, 5) }; // outside: x > 5
        var record = Record([P(6, -1), P(7, 1), P(6, 1)]);
        record.Split(Ground, out var left, out var right, box);
        // The triangle does cross y = 0, but it lies wholly beyond x = 5, so the box face decides
        // before the cut. Three vertices on the right confirm that no points were added.
        Assert.Empty(left.triangles);
        Assert.Single(right.triangles);
        Assert.Equal(3, right.vertices.Count);
    }

    [Fact]
    public void Back_faces_that_no_viewpoint_sees_are_removed_and_no_viewpoint_changes_nothing()
    {
        var world = new World();
        world.MakeCurrent();
        var tool = new SceneObject(world, "tool").AddComponent<RemoveBackFace>();
        // Faces +z (counter-clockwise about z) and -z.
        var record = Record([P(0, 0), P(1, 0), P(0, 1)], [P(0, 0), P(0, 1), P(1, 0)]);
        var untouched = Record([P(0, 0), P(1, 0), P(0, 1)]);
        // No triangle uses this vertex, so any compaction would bring the count from 4 down to 3.
        untouched.vertices.Add(new VertexData());
        tool.OptimizeBackFace(untouched);
        Assert.Equal(4, untouched.vertices.Count); // no viewpoint: not even compacted

        var eye = new SceneObject(world, "eye");
        eye.Transform.Position = new Vector3(0.2f, 0.2f, 10);
        tool.CameraPosition = [eye];
        tool.OptimizeBackFace(record);
        Assert.Single(record.triangles);
        // The dropped face's three vertices went with it, so the kept triangle's indices must be
        // read against the compacted list.
        Assert.Equal(3, record.vertices.Count);
        var kept = record.triangles[0];
        var n = Vector3.Cross(
            record.vertices[kept.i1].position - record.vertices[kept.i0].position,
            record.vertices[kept.i2].position - record.vertices[kept.i0].position
        );
        Assert.True(n.Z > 0); // its normal points back at the eye
    }

    /// <summary>
    /// A negative scale on one or three axes mirrors the shape and would turn its faces inside out;
    /// on two axes it amounts to a rotation and the winding can stay.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false)]
    [InlineData(-1, 1, 1, true)]
    [InlineData(-1, -1, 1, false)]
    [InlineData(-1, -1, -1, true)]
    public void Reading_a_mirrored_mesh_reverses_its_winding_on_an_odd_number_of_axes(
        float x,
        float y,
        float z,
        bool reversed
    )
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "m");
        o.Transform.LocalScale = new Vector3(x, y, z);
        var mesh = new Mesh { Positions = [P(0, 0), P(1, 0), P(0, 1)] };
        mesh.SetTriangles([0, 1, 2]);
        var filter = o.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        var records = MeshData.GetMeshData(filter)!;
        var t = Assert.Single(records[0].triangles);
        // Reversing swaps the first and last index and leaves the middle one.
        Assert.Equal(reversed ? (2, 1, 0) : (0, 1, 2), (t.i0, t.i1, t.i2));
        var v = records[0].vertices[0];
        // Holds for the rows with y scaled by -1 too: the scale does not flip the normal.
        Assert.Equal(Vector3.UnitY, v.normal); // no normals: up, turned by the rotation
        Assert.Equal(new Vector4(1, 0, 0, 1), v.tangent); // no tangents: +x, w = 1

        // A filter without a mesh gives null rather than an empty array.
        Assert.Null(MeshData.GetMeshData(new SceneObject(world, "empty").AddComponent<MeshFilter>()));
    }

    [Fact]
    public void A_record_written_back_lands_in_the_target_local_space_as_one_index_list()
    {
        var world = new World();
        world.MakeCurrent();
        var target = new SceneObject(world, "t");
        target.Transform.Position = new Vector3(10, 0, 0);
        var record = Record([P(10, 0), P(11, 0), P(10, 1)]);
        var mesh = new Mesh();
        // The record holds world positions, so the target's offset is taken off: (10, 0, 0)
        // becomes (0, 0, 0).
        record.ApplyMesh(mesh, target.Transform);
        Assert.Equal(P(0, 0), mesh.Positions[0]);
        Assert.Equal([0, 1, 2], mesh.Indices);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Null(mesh.Colors);
    }
}
