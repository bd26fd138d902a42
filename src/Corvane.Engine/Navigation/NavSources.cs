using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>
/// What a place's navigation is built from: walkable triangles, each with an area, and solid shapes that block.
/// Collected once at load and handed to <see cref="NavigationWorld.Build"/>.
/// </summary>
public sealed class NavSources
{
    internal readonly List<Vector3> WalkVertices = [];
    internal readonly List<int> WalkAreas = []; // one per triangle
    internal readonly List<Vector3> SolidVertices = []; // triangles, three vertices each
    internal readonly List<int> SolidFirstTriangle = []; // one entry per solid shape, plus an end marker at build

    public int WalkableTriangleCount => WalkAreas.Count;

    public int ObstacleCount => SolidFirstTriangle.Count;

    /// <summary>Adds walkable triangles (three indices each), placed by <paramref name="transform"/>.</summary>
    public void AddWalkableMesh(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> indices,
        Matrix4x4 transform,
        int area = NavAreas.Walkable
    )
    {
        if ((uint)area >= NavAreas.MaxAreas)
            throw new ArgumentOutOfRangeException(nameof(area), "Areas are numbered 0 to 31.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Triangles take three indices each.", nameof(indices));
        for (int i = 0; i < indices.Length; i += 3)
        {
            WalkVertices.Add(Vector3.Transform(vertices[indices[i]], transform));
            WalkVertices.Add(Vector3.Transform(vertices[indices[i + 1]], transform));
            WalkVertices.Add(Vector3.Transform(vertices[indices[i + 2]], transform));
            WalkAreas.Add(area);
        }
    }

    /// <summary>Adds a flat walkable rectangle centred on <paramref name="center"/>, <paramref name="size"/> metres in x and z.</summary>
    public void AddWalkableQuad(Vector3 center, Vector2 size, int area = NavAreas.Walkable)
    {
        var h = new Vector3(size.X * 0.5f, 0, size.Y * 0.5f);
        ReadOnlySpan<Vector3> v =
        [
            center + new Vector3(-h.X, 0, -h.Z),
            center + new Vector3(h.X, 0, -h.Z),
            center + new Vector3(h.X, 0, h.Z),
            center + new Vector3(-h.X, 0, h.Z),
        ];
        AddWalkableMesh(v, [0, 2, 1, 0, 3, 2], Matrix4x4.Identity, area);
    }

    /// <summary>Adds a solid box that walkers go round. Its top is not walkable unless walkable triangles lie there.</summary>
    public void AddObstacleBox(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3(
                (i & 1) != 0 ? halfExtents.X : -halfExtents.X,
                (i & 2) != 0 ? halfExtents.Y : -halfExtents.Y,
                (i & 4) != 0 ? halfExtents.Z : -halfExtents.Z
            );
            c[i] = center + Vector3.Transform(local, rotation);
        }
        AddObstacleMesh(c, BoxTriangles, Matrix4x4.Identity);
    }

    /// <summary>
    /// Adds a solid mesh. Each column it covers is blocked from its lowest to its highest point there, so a concave
    /// mesh (an arch) blocks its opening too: split such shapes into convex parts.
    /// </summary>
    public void AddObstacleMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Matrix4x4 transform)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Triangles take three indices each.", nameof(indices));
        SolidFirstTriangle.Add(SolidVertices.Count / 3);
        foreach (int i in indices)
            SolidVertices.Add(Vector3.Transform(vertices[i], transform));
    }

    public void Clear()
    {
        WalkVertices.Clear();
        WalkAreas.Clear();
        SolidVertices.Clear();
        SolidFirstTriangle.Clear();
    }

    internal static ReadOnlySpan<int> BoxTriangles =>
        [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];
}
