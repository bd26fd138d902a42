using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// Still dark water <see cref="Width"/> by <see cref="Length"/> metres about its centre, its surface at
/// <see cref="At"/>'s height, in gentle swells of darker and lighter facets that catch the lights; nobody walks it.
/// </summary>
public sealed record Water(Vector3 At, float Width, float Length) : IPlacePiece
{
    /// <summary>The water's colour; unset, the deep blue-black of a harbour.</summary>
    public Vector4? Colour { get; init; }

    /// <summary>Bits of wreckage afloat (planks, boards, a crate lid) per hundred square metres.</summary>
    public float Debris { get; init; }

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Water", At);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var wet = new MeshBuilder();
        const float Cell = 4;
        var deep = Colour ?? p.Dark * new Vector4(1.1f, 1.5f, 1.9f, 1);
        for (float x = -Width / 2; x < Width / 2; x += Cell)
        for (float z = -Length / 2; z < Length / 2; z += Cell)
        {
            float y0 = v.Range(-0.06f, 0.06f);
            float y1 = v.Range(-0.06f, 0.06f);
            wet.OrientedQuad(
                new(x, y0, z),
                new(x + Cell, y1, z),
                new(x + Cell, y0, z + Cell),
                new(x, y1, z + Cell),
                Vector3.UnitY,
                v.Tint(deep, 0.25f)
            );
        }
        place.Wet(piece, wet);

        int debris = (int)(Width * Length / 100 * Debris);
        if (debris == 0)
            return;
        var floating = new MeshBuilder();
        for (int i = 0; i < debris; i++)
        {
            var at = new Vector3(
                v.Range(-Width / 2 + 0.5f, Width / 2 - 0.5f),
                0.07f,
                v.Range(-Length / 2 + 0.5f, Length / 2 - 0.5f)
            );
            bool plank = v.Chance(0.6f);
            var size = plank
                ? new Vector3(v.Range(0.12f, 0.25f), 0.04f, v.Range(0.8f, 2))
                : new Vector3(v.Range(0.3f, 0.7f), 0.05f, v.Range(0.3f, 0.6f));
            var colour = v.Tint(plank ? p.Wood : p.Trim * 0.8f, 0.15f);
            floating.With(
                Matrix4x4.CreateRotationY(v.Range(0, MathF.PI)) * Matrix4x4.CreateTranslation(at),
                b => b.Box(Vector3.Zero, size, 0.01f, colour)
            );
        }
        place.Surface(piece, floating, castShadows: false);
    }
}
