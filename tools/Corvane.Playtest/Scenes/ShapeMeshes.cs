using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Playtest.Scenes;

/// <summary>Boxes for the test scene's ground and obstacles, with flat faces and one vertex colour.</summary>
static class ShapeMeshes
{
    // Per face: outward normal and two edge directions with cross(u, v) = normal, so (p0, p1, p3) is clockwise
    // seen from outside.
    static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A box of <paramref name="size"/> metres centred on the origin.</summary>
    public static Mesh Box(Vector3 size, Vector4 colour, string name = "Box")
    {
        var half = size / 2;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var colours = new Vector4[24];
        var uv = new Vector2[24];
        var indices = new int[36];
        for (int f = 0; f < Faces.Length; f++)
        {
            var (n, u, v) = Faces[f];
            int b = f * 4;
            ReadOnlySpan<(float U, float V)> corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
            for (int c = 0; c < 4; c++)
            {
                positions[b + c] = (n + u * corners[c].U + v * corners[c].V) * half;
                normals[b + c] = n;
                colours[b + c] = colour;
                uv[b + c] = new Vector2((corners[c].U + 1) / 2, (corners[c].V + 1) / 2);
            }
            ReadOnlySpan<int> quad = [0, 1, 3, 1, 2, 3];
            for (int i = 0; i < 6; i++)
                indices[f * 6 + i] = b + quad[i];
        }
        var mesh = new Mesh(name) { Positions = positions };
        mesh.Normals = normals;
        mesh.Colors = colours;
        mesh.Uv = uv;
        mesh.SetIndices(indices);
        mesh.RecalculateBounds();
        return mesh;
    }
}
