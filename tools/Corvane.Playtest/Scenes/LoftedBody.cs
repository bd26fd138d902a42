using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// A simple body for a rig: a tapered, capped tube along each listed bone, skinned to that bone, with the ring at
/// the joint shared half and half with the parent bone so that joints bend smoothly.
/// </summary>
static class LoftedBody
{
    const int Sides = 8;
    const int Rings = 3;

    /// <summary>One tube: from a bone's joint to a point (usually its child's joint), with radii in metres.</summary>
    public readonly record struct Segment(
        Transform Bone,
        Transform? Parent,
        Vector3 End,
        float StartRadius,
        float EndRadius,
        Vector4 Colour
    );

    /// <summary>
    /// Builds the mesh in the space of <paramref name="meshRoot"/> with the rig in its current (bind) pose, and the
    /// bone list in bind-pose order, for a <see cref="SkinnedMeshRenderer"/>.
    /// </summary>
    public static (Mesh Mesh, Transform[] Bones) Build(Transform meshRoot, IReadOnlyList<Segment> segments, string name)
    {
        var bones = new List<Transform>();
        int BoneIndex(Transform t)
        {
            int i = bones.IndexOf(t);
            if (i < 0)
            {
                bones.Add(t);
                i = bones.Count - 1;
            }
            return i;
        }

        var toMesh = meshRoot.WorldToLocalMatrix;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Vector4>();
        var weights = new List<BoneWeight>();
        var indices = new List<int>();

        foreach (var s in segments)
        {
            int bone = BoneIndex(s.Bone);
            int parent = s.Parent is null ? bone : BoneIndex(s.Parent);
            var start = Vector3.Transform(s.Bone.Position, toMesh);
            var end = Vector3.Transform(s.End, toMesh);
            var axis = end - start;
            float length = axis.Length();
            if (length < 1e-4f)
                continue;
            axis /= length;
            var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var other = Vector3.Cross(axis, side);

            int first = positions.Count;
            for (int r = 0; r < Rings; r++)
            {
                float t = r / (float)(Rings - 1);
                float radius = float.Lerp(s.StartRadius, s.EndRadius, t);
                var centre = start + axis * (length * t);
                var w = r == 0 ? BoneWeight.Two(bone, parent, 0.5f) : BoneWeight.Single(bone);
                for (int k = 0; k < Sides; k++)
                {
                    float a = MathF.Tau * k / Sides;
                    var n = side * MathF.Cos(a) + other * MathF.Sin(a);
                    positions.Add(centre + n * radius);
                    normals.Add(n);
                    colours.Add(s.Colour);
                    weights.Add(w);
                }
            }
            for (int r = 0; r < Rings - 1; r++)
            for (int k = 0; k < Sides; k++)
            {
                int a = first + r * Sides + k;
                int b = first + r * Sides + (k + 1) % Sides;
                int c = a + Sides;
                int d = b + Sides;
                Triangle(indices, positions, normals, a, c, b);
                Triangle(indices, positions, normals, b, c, d);
            }
            Cap(first, start, -axis, BoneWeight.Two(bone, parent, 0.5f));
            Cap(first + (Rings - 1) * Sides, end, axis, BoneWeight.Single(bone));

            void Cap(int ring, Vector3 centre, Vector3 normal, BoneWeight w)
            {
                int c = positions.Count;
                positions.Add(centre);
                normals.Add(normal);
                colours.Add(s.Colour);
                weights.Add(w);
                for (int k = 0; k < Sides; k++)
                    Triangle(indices, positions, normals, c, ring + k, ring + (k + 1) % Sides);
            }
        }

        var mesh = new Mesh(name) { Positions = [.. positions] };
        mesh.Normals = [.. normals];
        mesh.Colors = [.. colours];
        mesh.BoneWeights = [.. weights];
        var meshToWorld = meshRoot.LocalToWorldMatrix;
        var binds = new Matrix4x4[bones.Count];
        for (int i = 0; i < bones.Count; i++)
            binds[i] = meshToWorld * bones[i].WorldToLocalMatrix; // row vectors: mesh -> world -> bone
        mesh.BindPoses = binds;
        mesh.SetIndices([.. indices]);
        mesh.RecalculateBounds();
        return (mesh, [.. bones]);
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its vertex normals face.</summary>
    static void Triangle(List<int> indices, List<Vector3> p, List<Vector3> n, int a, int b, int c)
    {
        var faceNormal = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (Vector3.Dot(faceNormal, n[a] + n[b] + n[c]) < 0)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
