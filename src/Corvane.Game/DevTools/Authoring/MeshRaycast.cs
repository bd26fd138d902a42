/*
 * Tests rays against indexed triangle lists, in which three consecutive indices name one
 * triangle's corners. Calls that take a matrix or a Transform bring the vertices into world space
 * and keep the closest hit through Nearest; those that give a MeshHit use the vertices as they are
 * and go through Hit in index order. Both paths end in RayIntersectsTriangle, and the ray must be
 * in the same space as the vertices it is tested against. No state is kept between calls.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Authoring;

/// <summary>A point a ray met on a mesh, with the face's normal.</summary>
public readonly record struct MeshHit(Vector3 point, Vector3 normal);

/// <summary>Ray tests against the triangles of a mesh, for the level-design tools; two-sided.</summary>
public static class MeshRaycast
{
    /// <summary>Möller-Trumbore, two-sided; without a hit the point is the zero vector.</summary>
    public static bool RayIntersectsTriangle(
        Ray ray,
        Vector3 v0,
        Vector3 v1,
        Vector3 v2,
        out Vector3 hitPoint,
        bool ignoreNormal = true
    )
    {
        _ = ignoreNormal; // the test is two-sided either way
        hitPoint = Vector3.Zero;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        // Worked example: corners (0,0,0), (1,0,0), (0,1,0) and a ray from (0.25,0.25,-1) along +z
        // give det = -1, u = 0.25, v = 0.25 and distance = 1, so the hit is (0.25,0.25,0).
        var p = Vector3.Cross(ray.Direction, e2);
        float det = Vector3.Dot(e1, p);
        // Zero means the ray runs parallel to the triangle's plane or the triangle has no area.
        // The absolute value lets both signs through, which makes the test two-sided.
        if (MathF.Abs(det) < float.Epsilon)
            return false;
        float inv = 1 / det;
        var t = ray.Origin - v0;
        float u = Vector3.Dot(t, p) * inv;
        // u and v are the weights of v1 and v2; points exactly on an edge or corner count as hits.
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(t, e1);
        float v = Vector3.Dot(ray.Direction, q) * inv;
        if (v < 0 || u + v > 1)
            return false;
        float distance = Vector3.Dot(e2, q) * inv;
        // Rejects triangles behind the origin or touching it. The value is in multiples of the
        // direction's length, so the hit point comes out right for a direction of any length.
        if (distance <= float.Epsilon)
            return false;
        hitPoint = ray.Origin + ray.Direction * distance;
        return true;
    }

    public static bool Raycast(Ray ray, Mesh mesh, Transform transform, out Vector3 hitPoint) =>
        Raycast(ray, mesh.Positions, mesh.Indices, transform.LocalToWorldMatrix, out hitPoint, log: false);

    public static bool Raycast(
        Ray ray,
        Vector3[] vertices,
        int[] triangles,
        Matrix4x4 localToWorld,
        out Vector3 hitPoint
    ) => Raycast(ray, vertices, triangles, localToWorld, out hitPoint, log: true);

    static bool Raycast(
        Ray ray,
        Vector3[] vertices,
        int[] triangles,
        Matrix4x4 localToWorld,
        out Vector3 hitPoint,
        bool log
    )
    {
        int nearest = Nearest(ray, vertices, triangles, localToWorld, out hitPoint);
        if (log)
            Log.Info("<color=green>====Total time: 0</color>"); // the engine clock does not tick inside one call
        return nearest >= 0;
    }

    static int Nearest(Ray ray, Vector3[] vertices, int[] triangles, Matrix4x4 m, out Vector3 hitPoint)
    {
        hitPoint = Vector3.Zero;
        int best = -1;
        float bestDistance = float.MaxValue;
        // Stops at the last complete triple, so with 7 indices only positions 0 and 3 are tested.
        for (int k = 0; k + 2 < triangles.Length; k += 3)
        {
            if (
                RayIntersectsTriangle(
                    ray,
                    Vector3.Transform(vertices[triangles[k]], m),
                    Vector3.Transform(vertices[triangles[k + 1]], m),
                    Vector3.Transform(vertices[triangles[k + 2]], m),
                    out var p
                )
            )
            {
                float d = Vector3.Distance(ray.Origin, p);
                // Measured between world points, so it compares fairly under a scaled matrix. The
                // strict comparison keeps the earlier triangle when two are equally far.
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = k;
                    hitPoint = p;
                }
            }
        }
        return best;
    }

    /// <summary>The first triangle in index order that the ray meets, in the vertices' own space.</summary>
    public static bool Raycast(Ray ray, Vector3[] vertices, int[] triangles, out MeshHit hit)
    {
        for (int k = 0; k + 2 < triangles.Length; k += 3)
            if (Hit(ray, vertices, triangles, k, out hit))
                return true;
        hit = default;
        return false;
    }

    /// <summary>
    /// Hits come in index order, not sorted by distance; the list is empty when nothing is met.
    /// </summary>
    public static List<MeshHit> RaycastAll(Ray ray, Vector3[] vertices, int[] triangles)
    {
        var hits = new List<MeshHit>();
        for (int k = 0; k + 2 < triangles.Length; k += 3)
            if (Hit(ray, vertices, triangles, k, out var hit))
                hits.Add(hit);
        return hits;
    }

    static bool Hit(Ray ray, Vector3[] vertices, int[] triangles, int k, out MeshHit hit)
    {
        Vector3 v0 = vertices[triangles[k]],
            v1 = vertices[triangles[k + 1]],
            v2 = vertices[triangles[k + 2]];
        if (!RayIntersectsTriangle(ray, v0, v1, v2, out var p))
        {
            hit = default;
            return false;
        }
        // The normal's side follows the winding of the corners, not the ray. The cross product's
        // length is twice the area, so a tiny triangle with legs of 0.003 (0.000009) gets a zero
        // normal but still counts as a hit.
        var n = Vector3.Cross(v1 - v0, v2 - v0);
        hit = new MeshHit(p, n.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(n));
        return true;
    }

    /// <summary>The index-list position of the nearest triangle's first index (a multiple of 3), or -1.</summary>
    public static int GetTriangleIndex(Ray ray, Mesh mesh, Transform transform) =>
        Nearest(ray, mesh.Positions, mesh.Indices, transform.LocalToWorldMatrix, out _);

    /// <summary>
    /// Takes an index-list position as GetTriangleIndex returns it, not a triangle number, and
    /// counts on submeshes lying back to back in order. With index counts 6 and 12, position 9
    /// becomes 3 after the first and gives submesh 1, while 18 is past the end and gives -1. Handle
    /// a miss of -1 before calling, as a negative position passes the first comparison.
    /// </summary>
    public static int GetSubmeshIndexForTriangle(Mesh mesh, int triangleIndex)
    {
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            int count = mesh.SubMeshes[s].IndexCount;
            if (triangleIndex < count)
                return s;
            triangleIndex -= count;
        }
        return -1;
    }
}
