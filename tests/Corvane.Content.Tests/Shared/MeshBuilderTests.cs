/*
 * Checks the builder's output by geometry: which way each triangle faces, how many there are,
 * where they lie and how colours are stored. The box, cylinder and extrusion tests share one
 * winding check, which needs a convex shape and a point inside it.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Tests.Shared;

public class MeshBuilderTests
{
    /// <summary>Every triangle of a closed convex shape must face away from its centre, or it is culled from outside.</summary>
    static void AssertFacesOutward(MeshBuilder builder, Vector3 centre)
    {
        var mesh = builder.ToMesh("test");
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = p[idx[t]];
            var b = p[idx[t + 1]];
            var c = p[idx[t + 2]];
            // The cross product of two edges is the normal that the winding implies. It must point
            // the same way as the line from the centre to the triangle's midpoint; a triangle
            // without area gives 0 and fails too.
            var n = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - centre) > 0, $"triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.6f)] // larger than the box allows: clamped, still closed and outward
    public void BoxesFaceOutwardWithOrWithoutBevel(float bevel)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(1, 2, 3), new Vector3(0.5f, 1, 2), bevel);
        AssertFacesOutward(b, new Vector3(1, 2, 3));
        // A plain box has 6 faces of 2 triangles, 12 in all. The bevel adds 2 for each of 12 edges
        // and 1 for each of 8 corners: 12 + 24 + 8 = 44.
        Assert.Equal(bevel > 0 ? 44 : 12, b.TriangleCount);
    }

    [Fact]
    public void CylindersAndExtrusionsFaceOutward()
    {
        var c = new MeshBuilder();
        c.Cylinder(new Vector3(0, -1, 0), new Vector3(0, 1, 0), 0.5f, 8);
        AssertFacesOutward(c, Vector3.Zero);

        var e = new MeshBuilder();
        // Given clockwise; the builder must fix the winding itself.
        Vector2[] hexagon =
        [
            new(1, 0),
            new(0.5f, -0.8f),
            new(-0.5f, -0.8f),
            new(-1, 0),
            new(-0.5f, 0.8f),
            new(0.5f, 0.8f),
        ];
        e.Extrude(hexagon, 0.4f, 0.05f);
        AssertFacesOutward(e, Vector3.Zero);
    }

    [Fact]
    public void PlacementMovesShapesAndColoursAreStoredLinear()
    {
        var b = new MeshBuilder { Placement = Matrix4x4.CreateTranslation(10, 0, 0) };
        b.Box(Vector3.Zero, Vector3.One, 0, new Vector4(0.5f, 0.5f, 0.5f, 1));
        var mesh = b.ToMesh("moved");
        Assert.Equal(10, mesh.Bounds.Center.X, 3);
        // 0.5 raised to 2.2 is about 0.218, so a colour stored as given would fail.
        Assert.Equal(MathF.Pow(0.5f, 2.2f), mesh.Colors![0].X, 3);
    }
}
