using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A railway line along local +Z for <see cref="Length"/> metres: a raised bed of ballast, timber sleepers and two
/// steel rails at standard gauge, the sleepers uneven and a few missing. Low enough to step over; it lies on ground
/// that another piece makes walkable.
/// </summary>
public sealed record Tracks(Vector3 At, float Length) : IPlacePiece
{
    public float Yaw { get; init; }

    /// <summary>What lies between the sleepers in patches (snow, ash); left unset, bare ballast.</summary>
    public Vector4? Drift { get; init; }

    /// <summary>Rusted rails of a siding nobody uses, in place of polished ones.</summary>
    public bool Rusted { get; init; }

    public const float Gauge = 1.435f;
    const float Bed = 0.12f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Tracks", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        // The ballast: a bed with sloped shoulders, built of short lengths so its tone wanders.
        for (float z = 0; z < Length; z += 3)
        {
            float l = MathF.Min(3, Length - z);
            var stone = v.Tint(p.Trim * 0.55f, 0.08f);
            mesh.Box(new(0, Bed / 2 - 0.02f, z + l / 2), new(2.9f, Bed, l), 0.06f, stone);
            mesh.Box(new(0, -0.01f, z + l / 2), new(3.6f, 0.05f, l), 0.02f, stone * 0.85f);
        }
        for (float z = 0.35f; z < Length - 0.2f; z += 0.65f)
        {
            if (v.Chance(0.04f))
                continue;
            float skew = v.Range(-0.05f, 0.05f);
            var wood = v.Tint(p.Wood * 0.55f, 0.12f);
            wood.W = 1;
            mesh.With(
                Matrix4x4.CreateRotationY(skew) * Matrix4x4.CreateTranslation(v.Range(-0.05f, 0.05f), Bed, z),
                b => b.Box(new(0, 0.04f, 0), new(2.5f, 0.08f, 0.24f), 0.015f, wood)
            );
        }
        if (Drift is { } drift)
            // Snow in low, squashed mounds between the rails and over the sleepers' ends, never a flat sheet.
            for (float z = v.Range(0, 2); z < Length - 1; z += v.Range(0.8f, 2.6f))
            {
                float r = v.Range(0.35f, 0.9f);
                float x = v.Pick([-1.15f, 0f, 0f, 1.15f]) + v.Range(-0.2f, 0.2f);
                var squash = Matrix4x4.CreateScale(v.Range(0.6f, 0.9f), 1, v.Range(1.2f, 2.2f));
                mesh.With(
                    squash * Matrix4x4.CreateTranslation(x, Bed - 0.02f, z),
                    b =>
                        b.Cylinder(
                            Vector3.Zero,
                            new(0, v.Range(0.09f, 0.15f), 0),
                            r,
                            9,
                            r * 0.5f,
                            true,
                            v.Tint(drift, 0.04f)
                        )
                );
            }
        place.Surface(piece, mesh, castShadows: false);

        var steel = new MeshBuilder();
        var rail = Rusted ? new Vector4(0.32f, 0.16f, 0.08f, 1) : p.Metal * 1.6f;
        rail.W = 1;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * Gauge / 2;
            steel.Box(new(x, Bed + 0.11f, Length / 2), new(0.13f, 0.03f, Length), 0, rail * 0.6f);
            steel.Box(new(x, Bed + 0.16f, Length / 2), new(0.03f, 0.08f, Length), 0, rail * 0.7f);
            steel.Box(new(x, Bed + 0.21f, Length / 2), new(0.07f, 0.03f, Length), 0.005f, rail);
        }
        place.Wet(piece, steel);
    }
}
