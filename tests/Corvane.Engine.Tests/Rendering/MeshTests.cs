/*
 * Checks that a Mesh keeps its version, bounds, normals and submesh ranges in step with edits, and
 * that meshes derived from it by combining or skinning come out right. The tests use small shapes,
 * mostly the eight-vertex cube from RenderTestWorld, whose results can be worked out by hand.
 * Arrays such as Positions can be edited in place, after which the caller announces the change or
 * recalculates what depends on it.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void EditsBumpTheVersionAndChannelsMustMatchTheVertexCount()
    {
        var mesh = RenderTestWorld.Cube();
        int v = mesh.Version;
        // Eight entries match the cube's eight vertices; the three normals further down do not and
        // are refused.
        mesh.Colors = new Vector4[8];
        Assert.True(mesh.Version > v);
        v = mesh.Version;
        mesh.Positions[0] = new Vector3(5, 5, 5);
        // Writing an array element bypasses the property setter, so the caller has to announce the
        // edit for the version to rise.
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
        Assert.Throws<ArgumentException>(() => mesh.Normals = new Vector3[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetIndices([0, 1, 99]));
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
    }

    [Fact]
    public void BoundsAndNormalsFollowTheGeometry()
    {
        var mesh = RenderTestWorld.Cube(2);
        Assert.Equal(new Vector3(-1), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1), mesh.Bounds.Max);
        mesh.Positions[6] = new Vector3(3, 1, 1);
        mesh.RecalculateBounds();
        Assert.Equal(3, mesh.Bounds.Max.X);

        // One clockwise triangle seen from -Z faces -Z (towards that viewer) in a left-handed space.
        var tri = new Mesh { Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)] };
        tri.SetIndices([0, 1, 2]);
        // The edges are (0, 1, 0) and (1, 0, 0), and their cross product in index order is (0, 0,
        // -1).
        tri.RecalculateNormals();
        Assert.All(tri.Normals!, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void SubMeshesKeepTheirRangesWhenOneIsReplaced()
    {
        var mesh = RenderTestWorld.Cube();
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 1);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(12, mesh.SubMeshes[0].TriangleCount);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.GetTriangles(1).ToArray());
        // Submesh 0 shrinks from 36 indices to 3, and submesh 1 must still return its own six.
        mesh.SetTriangles([4, 5, 6], 0);
        Assert.Equal(new[] { 4, 5, 6 }, mesh.GetTriangles(0).ToArray());
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.GetTriangles(1).ToArray());
        // The range asks for six indices where only three are given.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 2], new SubMesh(0, 6)));
    }

    [Fact]
    public void CombinePlacesPartsAndKeepsFrontFacesUnderMirroring()
    {
        var a = RenderTestWorld.Cube();
        var combined = Mesh.Combine([
            new CombineInstance(a, Matrix4x4.CreateTranslation(10, 0, 0)),
            new CombineInstance(a, Matrix4x4.CreateScale(-1, 1, 1)),
        ]);
        Assert.Equal(16, combined.VertexCount);
        Assert.Equal(24, combined.TriangleCount);
        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), combined.Bounds.Min);
        Assert.Equal(10.5f, combined.Bounds.Max.X);

        // Every triangle's geometric normal points away from its own cube's centre, mirrored copy included.
        var p = combined.Positions;
        var idx = combined.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // Parts are laid down in the order given, so vertices 0 to 7 belong to the translated
            // cube and the rest to the mirrored one at the origin.
            var centre = idx[t] < 8 ? new Vector3(10, 0, 0) : Vector3.Zero;
            // Left unnormalised, since only the sign of the dot product below matters.
            var n = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            var mid = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3;
            Assert.True(Vector3.Dot(n, mid - centre) > 0, $"triangle {t / 3} faces inwards");
        }

        var separate = Mesh.Combine(
            [new CombineInstance(a, Matrix4x4.Identity), new CombineInstance(a, Matrix4x4.Identity)],
            mergeSubMeshes: false
        );
        Assert.Equal(2, separate.SubMeshCount);
        // The second part starts after the first cube's 12 * 3 = 36 indices and is just as long.
        Assert.Equal(new SubMesh(36, 36), separate.SubMeshes[1]);
    }

    [Fact]
    public void BakeSkinnedBlendsBonesByWeight()
    {
        var mesh = new Mesh { Positions = [new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)] };
        mesh.SetIndices([0, 1, 2]);
        mesh.BoneWeights = [BoneWeight.Single(0), BoneWeight.Two(0, 1, 0.5f), BoneWeight.Single(1)];
        // Identity bind poses let the bone matrices act on the positions directly.
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        var baked = mesh.BakeSkinned([Matrix4x4.Identity, Matrix4x4.CreateTranslation(4, 0, 0)]);
        Assert.Equal(new Vector3(0, 0, 0), baked.Positions[0]);
        // Half of each bone: x = 0.5 * 0 + 0.5 * 4 = 2.
        Assert.Equal(new Vector3(2, 1, 0), baked.Positions[1]);
        Assert.Equal(new Vector3(4, 2, 0), baked.Positions[2]);
        // The pose is now in the positions, so keeping the weights would let it be applied twice.
        Assert.Null(baked.BoneWeights);
        Assert.Equal(4, baked.Bounds.Max.X);
    }

    [Fact]
    public void TransformedBoundsCoverARotatedBox()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        var r = b.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 5, 0));
        // Half the size is 1 on each axis, and a 45 degree turn about Y gives cos 45° + sin 45° =
        // 1.414 along X, while Y stays 1.
        Assert.Equal(MathF.Sqrt(2), r.Extents.X, 4);
        Assert.Equal(1, r.Extents.Y, 4);
        Assert.Equal(new Vector3(0, 5, 0), r.Center);
    }
}
