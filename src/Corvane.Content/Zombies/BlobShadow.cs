using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Zombies;

/// <summary>The soft dark disc under an actor: opaque-ish in the middle, fading to nothing at the rim.</summary>
public static class BlobShadow
{
    const int Segments = 20;

    static Mesh? mesh;
    static Material? material;

    /// <summary>A disc of radius 1 in the local XY plane; the shadow's forward points into the ground.</summary>
    public static Mesh Mesh => mesh ??= BuildMesh();

    public static Material Material =>
        material ??= new Material(Material.Unlit, "Blob shadow")
        {
            Blend = BlendMode.Transparent,
            DoubleSided = true,
            Color = Vector4.One,
        };

    static Mesh BuildMesh()
    {
        var positions = new Vector3[Segments * 2 + 1];
        var colours = new Vector4[positions.Length];
        positions[0] = Vector3.Zero;
        colours[0] = new Vector4(0, 0, 0, 0.55f);
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            positions[1 + i] = dir * 0.55f;
            colours[1 + i] = new Vector4(0, 0, 0, 0.38f);
            positions[1 + Segments + i] = dir;
            colours[1 + Segments + i] = new Vector4(0, 0, 0, 0);
        }
        var indices = new List<int>();
        for (int i = 0; i < Segments; i++)
        {
            int j = (i + 1) % Segments;
            indices.AddRange([0, 1 + i, 1 + j]);
            indices.AddRange([1 + i, 1 + Segments + i, 1 + Segments + j]);
            indices.AddRange([1 + i, 1 + Segments + j, 1 + j]);
        }
        var m = new Mesh("Blob shadow") { Positions = positions, Colors = colours };
        m.SetIndices([.. indices]);
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }
}
