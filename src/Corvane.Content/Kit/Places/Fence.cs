/*
 * Builds the wall and its planks into one mesh, centred on the origin along X, with gaps, heights,
 * tilts and tints drawn from the piece's Variation. The piers and planks are stepped from the -X
 * end, so their number follows from Length. Shading is baked once everything is in the mesh, and a
 * single solid then covers the whole run, missing planks included.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A yard wall along local X: a brick base with a stone cap and, above, a fence of planks of uneven height, some
/// missing; zombies climb over it. <see cref="Length"/> metres long, <see cref="Height"/> to the top of the planks.
/// </summary>
public sealed record Fence(Vector3 At, float Yaw, float Length) : IPlacePiece
{
    /// <summary>
    /// Keep this more than 0.25 m above WallHeight: a plank's top can fall that far below Height,
    /// and its length is measured up from the wall.
    /// </summary>
    public float Height { get; init; } = 2.4f;
    public float WallHeight { get; init; } = 1.1f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Fence", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        mesh.Box(new(0, WallHeight / 2, 0), new(Length, WallHeight, 0.35f), 0.03f, v.Tint(p.Wall * 0.9f, 0.05f));
        for (float x = -Length / 2 + 0.2f; x < Length / 2; x += 2.2f)
            mesh.Box(
                new(x, WallHeight / 2 + 0.05f, 0),
                new(0.45f, WallHeight + 0.1f, 0.45f),
                0.03f,
                v.Tint(p.Wall * 0.8f, 0.05f)
            );
        mesh.Box(new(0, WallHeight + 0.04f, 0), new(Length + 0.1f, 0.08f, 0.42f), 0.02f, p.Trim);
        // Planks 0.15 m wide every 0.17 m leave 2 cm gaps. A 6 m fence has 35 places, of which
        // about one in ten is skipped.
        for (float x = -Length / 2 + 0.08f; x < Length / 2 - 0.05f; x += 0.17f)
        {
            if (v.Chance(0.1f))
                continue;
            float top = Height + v.Range(-0.25f, 0.1f);
            float tilt = v.Range(-0.04f, 0.04f);
            // The tilt turns about ground level, so 0.04 rad shifts a 2.4 m top sideways by almost
            // 0.1 m.
            mesh.With(
                Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(x, 0, 0),
                b =>
                {
                    b.Box(
                        new(0, (WallHeight + top) / 2, 0.05f),
                        new(0.15f, top - WallHeight, 0.03f),
                        0.01f,
                        v.Tint(p.Wood, 0.15f)
                    );
                    // A pointed top on each plank.
                    b.OrientedTriangle(
                        new(-0.075f, top, 0.066f),
                        new(0.075f, top, 0.066f),
                        new(0, top + 0.09f, 0.066f),
                        Vector3.UnitZ,
                        v.Tint(p.Wood, 0.1f)
                    );
                    // The point is two flat triangles facing opposite ways, each 1 mm outside its
                    // face of the plank, so it shows from both sides.
                    b.OrientedTriangle(
                        new(-0.075f, top, 0.034f),
                        new(0.075f, top, 0.034f),
                        new(0, top + 0.09f, 0.034f),
                        -Vector3.UnitZ,
                        v.Tint(p.Wood, 0.1f)
                    );
                }
            );
        }
        mesh.Box(new(0, WallHeight + 0.5f, 0.09f), new(Length, 0.1f, 0.05f), 0.01f, p.Wood * 0.7f);
        mesh.Box(new(0, Height - 0.4f, 0.09f), new(Length, 0.1f, 0.05f), 0.01f, p.Wood * 0.7f);
        CornerShading.Bake(mesh, 0, 1.0f, 0.55f);
        place.Surface(piece, mesh);
        place.Solid(
            piece,
            new Vector3(0, Height / 2, 0),
            new Vector3(Length, Height, 0.4f),
            BulletHitEffectType.BulletHitWood
        );
    }
}
