using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Pipes carried across a street on a steel truss between two buildings, from <see cref="From"/> to
/// <see cref="To"/> (both at the height of the truss's underside): three pipes of different bores, lagging torn
/// here and there, a valve wheel and a drip of steam. High overhead, it only draws.
/// </summary>
public sealed record PipeBridge(Vector3 From, Vector3 To) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Pipe bridge", From);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var span = To - From;
        var along = Vector3.Normalize(span);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var steel = p.Metal * 0.9f;
        // The truss: two chords with diagonals between them.
        foreach (float side in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            var o = across * side;
            mesh.Cylinder(o, span + o, 0.06f, 6, -1, true, steel);
            mesh.Cylinder(o + new Vector3(0, 1.1f, 0), span + o + new Vector3(0, 1.1f, 0), 0.06f, 6, -1, true, steel);
            float length = span.Length();
            for (float t = 0; t < length - 0.6f; t += 1.2f)
                mesh.Cylinder(
                    o + along * t,
                    o + along * MathF.Min(t + 1.2f, length) + new Vector3(0, 1.1f, 0),
                    0.035f,
                    5,
                    -1,
                    false,
                    steel
                );
        }
        float[] bores = [0.28f, 0.18f, 0.12f];
        float[] offsets = [-0.35f, 0.15f, 0.45f];
        for (int i = 0; i < bores.Length; i++)
        {
            var o = across * offsets[i] + new Vector3(0, 1.1f + bores[i] + 0.06f, 0);
            var colour = i == 0 ? v.Tint(p.Trim * 0.8f, 0.05f) : v.Tint(p.Metal * 1.3f, 0.08f);
            mesh.Cylinder(o, span + o, bores[i], 10, -1, true, colour);
        }
        var wheelAt = span * v.Range(0.3f, 0.7f) + across * 0.15f + new Vector3(0, 1.7f, 0);
        mesh.Cylinder(wheelAt, wheelAt + new Vector3(0, 0.05f, 0), 0.25f, 10, -1, true, p.Accent);
        CornerShading.Bake(mesh, From.Y, 0.4f, 0.7f);
        place.Surface(piece, mesh, castShadows: false);
    }
}
