/*
 * Strings each cable from From to To as a chain of ten thin three-sided cylinders, all in one
 * mesh, with the piece at the origin so that both end points can go into the mesh unchanged.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>Cables slung across the street between two points, sagging: thin lines against the sky.</summary>
public sealed record Wires(Vector3 From, Vector3 To, int Count = 3) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Wires", Vector3.Zero);
        var v = place.VariationFor(piece);
        var mesh = new MeshBuilder();
        var colour = new Vector4(0.03f, 0.03f, 0.035f, 1);
        const int segments = 10;
        for (int w = 0; w < Count; w++)
        {
            var offset = new Vector3(0, -w * 0.35f, v.Range(-0.3f, 0.3f));
            float sag = v.Range(0.6f, 1.4f);
            for (int s = 0; s < segments; s++)
            {
                float t0 = (float)s / segments,
                    t1 = (float)(s + 1) / segments;
                // The factor 4t(1 - t) is a parabola, 0 at both ends and 1 halfway, so sag is the
                // drop in metres at mid-span; at t = 0.2 it gives 0.64 of it.
                var a = Vector3.Lerp(From, To, t0) + offset - Vector3.UnitY * sag * 4 * t0 * (1 - t0);
                var b = Vector3.Lerp(From, To, t1) + offset - Vector3.UnitY * sag * 4 * t1 * (1 - t1);
                mesh.Cylinder(a, b, 0.018f, 3, -1, false, colour);
            }
        }
        place.Surface(piece, mesh, castShadows: false);
    }
}
