using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A traffic light on a kerb: a post with a mast arm reaching <see cref="Reach"/> metres along local +X over the
/// road (a negative reach goes the other way) and heads of three lamps facing -Z, one lamp lit, stuck on its colour
/// since the power went wrong.
/// </summary>
public sealed record TrafficLight(Vector3 At, float Yaw) : IPlacePiece
{
    public float Reach { get; init; } = 3.5f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Traffic light", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var metal = p.Metal * 0.9f;
        var mesh = new MeshBuilder();
        const float Height = 5.2f;
        mesh.Cylinder(new(0, 0, 0), new(0, Height, 0), 0.09f, 8, 0.07f, true, metal);
        mesh.Cylinder(new(0, Height - 0.2f, 0), new(Reach, Height - 0.1f, 0), 0.05f, 6, -1, true, metal);
        // A second head low on the post for the pavement, and the one over the road.
        (Vector3 At, float Scale)[] heads = [(new(0, 2.9f, -0.14f), 0.8f), (new(Reach, Height - 0.75f, 0), 1)];
        var lamps = new[] { new MeshBuilder(), new MeshBuilder(), new MeshBuilder() };
        int lit = v.Int(0, 3);
        foreach (var (at, scale) in heads)
        {
            mesh.Box(at, new Vector3(0.34f, 0.95f, 0.3f) * scale, 0.03f, p.Dark * 1.6f);
            mesh.Box(at + new Vector3(0, 0, 0.16f) * scale, new Vector3(0.5f, 1.1f, 0.03f) * scale, 0.01f, p.Dark);
            for (int k = 0; k < 3; k++)
            {
                var c = at + new Vector3(0, (0.3f - k * 0.3f) * scale, -0.17f * scale);
                var target = k == lit ? lamps[k] : mesh;
                target.Cylinder(
                    c,
                    c + new Vector3(0, 0, -0.02f),
                    0.1f * scale,
                    10,
                    -1,
                    true,
                    k == lit ? Vector4.One : p.Dark * 2.5f
                );
            }
        }
        place.Surface(piece, mesh);
        Vector3[] colours = [new(1, 0.1f, 0.06f), new(1, 0.62f, 0.1f), new(0.2f, 1, 0.5f)];
        for (int k = 0; k < 3; k++)
            if (lamps[k].TriangleCount > 0)
                place.Glow(piece, lamps[k], colours[k], 5);
        place.Solid(
            piece,
            new Vector3(0, Height / 2, 0),
            new Vector3(0.2f, Height, 0.2f),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
