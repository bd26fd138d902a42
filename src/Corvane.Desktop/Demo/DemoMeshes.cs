using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Demo;

/// <summary>Small generated shapes for the built-in demo: boxes with corner shading baked into vertex colours.</summary>
static class DemoMeshes
{
    /// <summary>A box of flat faces; faces darken towards the bottom, as ambient occlusion would.</summary>
    public static Mesh Box(Vector3 size, Vector4 tint, int segmentsY = 1)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Vector4>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        var h = size * 0.5f;
        // Each face: normal, and the two axes spanning it (u x v = normal for clockwise front faces).
        (Vector3 normal, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            int rows = Math.Abs(v.Y) > 0.5f ? segmentsY : 1;
            int start = p.Count;
            for (int r = 0; r <= rows; r++)
            {
                float t = (float)r / rows * 2 - 1;
                foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var pos = (normal + u * s + v * t) * h;
                    p.Add(pos);
                    n.Add(normal);
                    uv.Add(new Vector2((s + 1) * 0.5f, 1 - (t + 1) * 0.5f)); // v = 0 at the top row
                    float height01 = (pos.Y + h.Y) / MathF.Max(1e-3f, size.Y);
                    float shade = normal.Y < -0.5f ? 0.45f : 0.62f + 0.38f * MathF.Sqrt(Math.Clamp(height01, 0, 1));
                    c.Add(new Vector4(tint.X * shade, tint.Y * shade, tint.Z * shade, tint.W));
                }
            }
            for (int r = 0; r < rows; r++)
            {
                int a = start + r * 2;
                // Seen from outside, (-u,-v), (-u,+v), (+u,+v) runs clockwise.
                idx.AddRange([a, a + 2, a + 3, a, a + 3, a + 1]);
            }
        }
        var mesh = new Mesh("box") { Positions = [.. p] };
        mesh.Normals = [.. n];
        mesh.Colors = [.. c];
        mesh.Uv = [.. uv];
        mesh.SetIndices([.. idx]);
        mesh.RecalculateBounds();
        return mesh;
    }
}
