using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A quay crane on its rails: four legs in an A across the quay (local X), a cross beam at
/// <see cref="Height"/> and a boom reaching out over the water along -X, with a machine house, warning lights
/// along the boom and a floodlight that lights the quay below. The legs stand <see cref="Gauge"/> apart.
/// </summary>
public sealed record Crane(Vector3 At, float Yaw) : IPlacePiece
{
    public float Height { get; init; } = 26;
    public float Gauge { get; init; } = 14;
    public float Boom { get; init; } = 34;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Crane", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var paint = v.Tint(p.Accent, 0.05f);
        var dark = p.Metal * 0.7f;
        dark.W = 1;
        var mesh = new MeshBuilder();
        const float Legs = 5; // apart along the quay
        foreach (float x in (ReadOnlySpan<float>)[0, 1])
        foreach (float z in (ReadOnlySpan<float>)[-1, 1])
        {
            float lx = x * Gauge;
            mesh.Box(new(lx, 0.5f, z * Legs), new(1.2f, 1.0f, 2.4f), 0.05f, dark);
            mesh.Box(new(lx, Height / 2, z * Legs), new(0.8f, Height, 0.8f), 0.03f, paint);
        }
        // Portal beams, the cross ties and the braces between the legs.
        foreach (float z in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Box(new(Gauge / 2, Height, z * Legs), new(Gauge + 0.8f, 1.2f, 0.9f), 0.03f, paint);
            mesh.Box(new(Gauge / 2, 9, z * Legs), new(Gauge, 0.6f, 0.6f), 0.03f, paint);
            Brace(mesh, new(0, 9, z * Legs), new(Gauge, Height - 0.6f, z * Legs), paint);
        }
        foreach (float x in (ReadOnlySpan<float>)[0, 1])
        {
            mesh.Box(new(x * Gauge, Height, 0), new(0.9f, 1.2f, Legs * 2), 0.03f, paint);
            Brace(mesh, new(x * Gauge, 9, -Legs), new(x * Gauge, Height - 0.6f, Legs), paint);
        }
        // The boom over the water, its back stay and the machine house.
        mesh.Box(new(Gauge / 2 - Boom / 2 + 4, Height + 2.4f, 0), new(Boom + Gauge, 1.5f, 2.2f), 0.04f, paint);
        mesh.Box(new(Gauge / 2 + 4, Height + 6, 0), new(1.2f, 8, 1.2f), 0.03f, paint);
        Brace(mesh, new(Gauge / 2 + 4, Height + 10, 0), new(-Boom + 6, Height + 3, 0), dark, 0.25f);
        Brace(mesh, new(Gauge / 2 + 4, Height + 10, 0), new(Gauge + 4, Height + 3, 0), dark, 0.25f);
        mesh.Box(new(Gauge * 0.75f, Height + 4.6f, 0), new(6, 3.2f, 4.2f), 0.05f, v.Tint(p.Trim, 0.05f));
        // Hoist cables and the spreader hanging over the quay's edge.
        mesh.Box(new(-3, Height - 6, 0), new(0.06f, 15, 0.06f), 0, dark);
        mesh.Box(new(-3, Height - 13.5f, 0), new(2.6f, 0.5f, 6.2f), 0.03f, paint * 0.8f);
        place.Surface(piece, mesh);
        var lamps = new MeshBuilder();
        for (float x = -Boom + 6; x < Gauge + 4; x += 8)
            lamps.Box(new(x, Height + 3.3f, 0), new(0.35f, 0.35f, 0.35f), 0, Vector4.One);
        place.Glow(piece, lamps, new Vector3(1, 0.15f, 0.1f), 5);
        var flood = new MeshBuilder();
        flood.Box(new(Gauge / 2, Height - 0.9f, 0), new(1.6f, 0.3f, 1.0f), 0, Vector4.One);
        place.Glow(piece, flood, p.CoolLight, 4);
        place.PointLight(piece, new(Gauge / 2, Height - 4, 0), p.CoolLight, 2.2f, 32);
        foreach (float x in (ReadOnlySpan<float>)[0, 1])
        foreach (float z in (ReadOnlySpan<float>)[-1, 1])
            place.Solid(
                piece,
                new(x * Gauge, Height / 2, z * Legs),
                new(1.2f, Height, 2.4f),
                BulletHitEffectType.BulletHitMetal
            );
    }

    static void Brace(MeshBuilder mesh, Vector3 from, Vector3 to, Vector4 colour, float radius = 0.22f) =>
        mesh.Cylinder(from, to, radius, 6, -1, true, colour);
}
