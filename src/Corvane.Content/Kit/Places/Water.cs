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
    }
}
