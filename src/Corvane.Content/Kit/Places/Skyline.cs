using System.Numerics;
using Corvane.Content.Kit.Shared;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// The far depth: blocks of towers in a band <see cref="Near"/> to <see cref="Far"/> metres out along local +Z,
/// dark against the sky, a few windows and aircraft lights lit. Nothing to collide with; it only draws.
/// </summary>
public sealed record Skyline(Vector3 At, float Yaw, float Width) : IPlacePiece
{
    public float Near { get; init; } = 40;
    public float Far { get; init; } = 90;
    public int Towers { get; init; } = 22;

    /// <summary>Metres of the tallest towers, before the far ones are scaled up a little.</summary>
    public float Tallest { get; init; } = 55;

    /// <summary>How many windows are lit, against the usual four to twenty a tower.</summary>
    public float Lit { get; init; } = 1;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Skyline", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        var windows = new MeshBuilder();
        var beacons = new MeshBuilder();
        for (int i = 0; i < Towers; i++)
        {
            float z = v.Range(Near, Far);
            float x = v.Range(-Width / 2, Width / 2);
            float w = v.Range(8, 18),
                d = v.Range(8, 16);
            float h = v.Range(MathF.Min(18, Tallest * 0.5f), Tallest) * (0.6f + z / Far * 0.6f);
            var colour = v.Tint(p.Wall * new Vector4(0.35f, 0.38f, 0.48f, 1), 0.1f);
            mesh.Box(new(x, h / 2, z), new(w, h, d), 0.2f, colour);
            if (v.Chance(0.4f))
                mesh.Box(new(x + v.Range(-w / 4, w / 4), h + 2, z), new(w * 0.5f, 4, d * 0.5f), 0.1f, colour * 0.9f);
            // A scatter of lit windows on the face towards the viewer.
            int lit = (int)(v.Int(4, 20) * Lit);
            for (int k = 0; k < lit; k++)
            {
                float wx = x + v.Range(-w / 2 + 0.8f, w / 2 - 0.8f);
                float wy = v.Range(3, h - 2);
                float fz = z - d / 2 - 0.05f;
                windows.OrientedQuad(
                    new(wx - 0.5f, wy, fz),
                    new(wx + 0.5f, wy, fz),
                    new(wx + 0.5f, wy + 0.9f, fz),
                    new(wx - 0.5f, wy + 0.9f, fz),
                    -Vector3.UnitZ,
                    Vector4.One
                );
            }
            if (h > 40)
                beacons.Box(new(x, h + 0.4f, z), new(0.6f, 0.6f, 0.6f), 0, Vector4.One);
        }
        place.Surface(piece, mesh, castShadows: false);
        place.Glow(piece, windows, p.WarmLight * 0.8f, 1.6f);
        if (beacons.TriangleCount > 0)
            place.Glow(piece, beacons, new Vector3(1, 0.1f, 0.08f), 4);
    }
}
