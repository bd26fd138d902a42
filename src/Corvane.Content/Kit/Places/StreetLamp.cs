/*
 * Build makes the post, arm and head as one metal surface, and the bulb as a separate mesh so that
 * Broken can decide its fate: plain surface when dead, otherwise a glow with a point light beneath
 * it. Bulb and light share one colour. Only the post is solid; arm and head have no collision.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>A lamp post whose arm reaches along local +Z, with a glowing head and a point light: a pool of light.</summary>
public sealed record StreetLamp(Vector3 At, float Yaw) : IPlacePiece
{
    public float Height { get; init; } = 5.2f;

    /// <summary>Unset: the place's warm light.</summary>
    public Vector3? Colour { get; init; }
    public float Intensity { get; init; } = 2.6f;
    public float Range { get; init; } = 11;

    /// <summary>A dead lamp: dark head, no light.</summary>
    public bool Broken { get; init; }

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Lamp", At, Yaw);
        var p = place.Palette;
        var colour = Colour ?? p.WarmLight;
        var mesh = new MeshBuilder();
        var metal = p.Metal * 0.8f;
        mesh.Cylinder(new(0, 0, 0), new(0, 0.5f, 0), 0.14f, 8, 0.1f, true, metal);
        mesh.Cylinder(new(0, 0.5f, 0), new(0, Height, 0), 0.07f, 8, 0.055f, true, metal);
        // The arm ends at z 1.3, inside the head, which starts at 1.15, so the joint leaves no
        // gap.
        mesh.Cylinder(new(0, Height - 0.05f, 0), new(0, Height + 0.1f, 1.3f), 0.04f, 6, -1, true, metal);
        mesh.Box(new(0, Height + 0.02f, 1.45f), new(0.38f, 0.16f, 0.6f), 0.04f, metal);
        place.Surface(piece, mesh);
        var bulb = new MeshBuilder();
        bulb.Box(new(0, Height - 0.08f, 1.45f), new(0.28f, 0.05f, 0.48f), 0.01f, Vector4.One);
        if (Broken)
            place.Surface(piece, bulb);
        else
        {
            place.Glow(piece, bulb, colour, 4);
            // Placed about 0.3 below the bulb's underside, clear of the lamp's own head.
            place.PointLight(piece, new Vector3(0, Height - 0.4f, 1.45f), colour, Intensity, Range);
        }
        place.Solid(
            piece,
            new Vector3(0, Height / 2, 0),
            new Vector3(0.2f, Height, 0.2f),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
