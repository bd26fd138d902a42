/*
 * Build models the street in local space, with x centred on the road and z running from 0 to
 * Length. Asphalt, kerbs, Pavement, Markings, Cracks and Litter_ all append to one mesh, drawn as
 * a single surface; puddles collect in a second mesh for the wet material. Flat layers are kept
 * apart by small heights: asphalt 0, patches 0.004, paint 0.006, cracks 0.008, puddles 0.012, and
 * a new layer needs its own height to avoid flickering against another. The helpers share one
 * Variation, so changing how many draws one makes can alter the look of those after it. Collision
 * and walkable areas are added last, from the same widths.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// A stretch of road between two pavements, running along its local +Z for <see cref="Length"/> metres: patched
/// asphalt, kerbs, slabs, a worn centre line, cracks, puddles and litter. The whole top is walkable.
/// </summary>
public sealed record Street(Vector3 At, float Length, float RoadWidth = 7, float PavementWidth = 2) : IPlacePiece
{
    public float Yaw { get; init; }

    /// <summary>Puddles and bits of litter per ten metres.</summary>
    public float Puddles { get; init; } = 1.8f;
    /// <summary>
    /// A density, not a count: Litter_ multiplies it by Length / 10 and drops the fraction, so 25
    /// metres at 6 gives 15 pieces.
    /// </summary>
    public float Litter { get; init; } = 6;

    /// <summary>
    /// Also the level of the pavement slabs, the litter lying on them and the walkable side strips,
    /// so all of these move together when it changes.
    /// </summary>
    const float KerbHeight = 0.14f;
    const float KerbWidth = 0.22f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Street", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        float half = RoadWidth / 2;
        // Distance from the centre line to the pavement's outer edge: 3.5 + 0.22 + 2 = 5.72 at the
        // default widths. Litter_ and the collision slab both take their extent from it.
        float outer = half + KerbWidth + PavementWidth;

        Asphalt(mesh, v, p.Ground, half);
        // Both sides are built by the same code, with side mirroring x; inner distances are passed
        // as positive numbers and only get their sign when a vertex is made.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Kerb stones, each its own bevelled block with a gap, so the edge reads as stone and not as a strip.
            for (float z = 0; z < Length; z += 1.0f)
                mesh.Box(
                    new Vector3(side * (half + KerbWidth / 2), KerbHeight / 2, z + 0.5f),
                    new Vector3(KerbWidth, KerbHeight, 0.97f),
                    0.03f,
                    v.Tint(p.Trim, 0.06f)
                );
            Pavement(mesh, v, p, side, half + KerbWidth, PavementWidth);
        }
        Markings(mesh, v, p);
        Cracks(mesh, v, p, half);
        Litter_(mesh, v, p, outer);
        place.Surface(piece, mesh, castShadows: false);

        var wet = new MeshBuilder();
        // The fraction is dropped: 25 metres at 1.8 gives 4 puddles, and at that density a street
        // shorter than about 5.6 metres gets none, which is why wet is checked before it is used.
        int puddles = (int)(Length / 10 * Puddles);
        for (int i = 0; i < puddles; i++)
            Puddle(
                wet,
                v,
                p,
                new Vector3(v.Range(-half + 0.6f, half - 0.6f), 0.012f, v.Range(2, Length - 2)),
                v.Range(0.5f, 1.4f)
            );
        if (wet.TriangleCount > 0)
            place.Wet(piece, wet);

        // Centred at -0.25 and 0.5 thick, the slab has its top face level with the asphalt at y 0.
        // It spans both pavements as well as the road, and blocksWalking is off because this is
        // the floor people walk on.
        place.Solid(
            piece,
            new Vector3(0, -0.25f, Length / 2),
            new Vector3(outer * 2, 0.5f, Length),
            BulletHitEffectType.BulletHitGround,
            blocksWalking: false
        );
        // Three strips cover the whole width without a gap. At the default widths the road runs
        // from -3.5 to 3.5 at height 0, and each side strip is 2.22 wide, centred at 4.61, so it
        // runs from 3.5 to 5.72 at kerb height.
        place.Walkable(piece, new Vector3(0, 0, Length / 2), new Vector2(RoadWidth, Length));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            place.Walkable(
                piece,
                new Vector3(side * (half + (KerbWidth + PavementWidth) / 2), KerbHeight, Length / 2),
                new Vector2(KerbWidth + PavementWidth, Length)
            );
    }

    void Asphalt(MeshBuilder mesh, Variation v, Vector4 ground, float half)
    {
        // Tiles of slightly different tone read as patched, worn asphalt without a texture.
        const float tile = 1.0f;
        // Rounded up so the tiles always reach the far edge, where the last column is clipped to
        // half: a road 6.5 wide gets seven columns, the last only 0.5 wide.
        int across = (int)MathF.Ceiling(half * 2 / tile);
        for (float z = 0; z < Length; z += tile)
        for (int i = 0; i < across; i++)
        {
            float x0 = -half + i * tile;
            float x1 = MathF.Min(half, x0 + tile);
            float z1 = MathF.Min(Length, z + tile);
            // Darker towards the gutters, where dirt and water gather.
            float gutter = 1 - 0.22f * MathF.Pow(MathF.Abs((x0 + x1) / 2) / half, 3);
            // Only red, green and blue are darkened; alpha stays as it was. On a 7 metre road the
            // middle column keeps its full tone and the outermost, centred 3 metres out, drops to
            // about 0.86.
            var c = v.Tint(ground, 0.07f) * new Vector4(gutter, gutter, gutter, 1);
            mesh.OrientedQuad(new(x0, 0, z), new(x1, 0, z), new(x1, 0, z1), new(x0, 0, z1), Vector3.UnitY, c);
        }
        // A few patches of newer, darker tarmac.
        int patches = (int)(Length / 12) + 1;
        for (int i = 0; i < patches; i++)
        {
            // The centre stays a metre inside the road's edge, yet a patch can be 2.6 wide, so it
            // may run up to 0.3 past the edge, where the raised kerb and pavement cover it.
            var centre = new Vector3(v.Range(-half + 1, half - 1), 0.004f, v.Range(1, Length - 1));
            var size = new Vector2(v.Range(1, 2.6f), v.Range(0.8f, 2.2f));
            mesh.OrientedQuad(
                centre + new Vector3(-size.X, 0, -size.Y) / 2,
                centre + new Vector3(size.X, 0, -size.Y) / 2,
                centre + new Vector3(size.X, 0, size.Y) / 2,
                centre + new Vector3(-size.X, 0, size.Y) / 2,
                Vector3.UnitY,
                ground * new Vector4(0.72f, 0.72f, 0.75f, 1)
            );
        }
    }

    void Pavement(MeshBuilder mesh, Variation v, PlacePalette p, float side, float inner, float width)
    {
        const float slab = 1.0f;
        const float seam = 0.03f;
        var grout = p.Ground * new Vector4(0.6f, 0.6f, 0.6f, 1);
        float x0 = side * inner,
            x1 = side * (inner + width);
        // One quad of grout lies under the whole pavement, a centimetre below the slabs, and shows
        // through the seams left between them.
        mesh.OrientedQuad(
            new(x0, KerbHeight - 0.01f, 0),
            new(x1, KerbHeight - 0.01f, 0),
            new(x1, KerbHeight - 0.01f, Length),
            new(x0, KerbHeight - 0.01f, Length),
            Vector3.UnitY,
            grout
        );
        // Slabs are resized to fill the width exactly instead of being cut: 2.6 metres gives three
        // of about 0.87. Max keeps one slab when a narrow pavement would round to none.
        int across = Math.Max(1, (int)MathF.Round(width / slab));
        float w = width / across;
        for (float z = 0; z < Length; z += slab)
        for (int i = 0; i < across; i++)
        {
            // Each slab is drawn in by seam at both edges, so neighbours stand 6 centimetres
            // apart.
            float a = inner + i * w + seam,
                b = inner + (i + 1) * w - seam;
            var c = v.Chance(0.08f)
                ? p.Trim * new Vector4(0.7f, 0.7f, 0.7f, 1)
                : v.Tint(p.Trim * new Vector4(0.82f, 0.82f, 0.84f, 1), 0.06f);
            float y = KerbHeight + (v.Chance(0.1f) ? -0.012f : 0);
            mesh.OrientedQuad(
                new(side * a, y, z + seam),
                new(side * b, y, z + seam),
                new(side * b, y, z + slab - seam),
                new(side * a, y, z + slab - seam),
                Vector3.UnitY,
                c
            );
        }
    }

    void Markings(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        var paint = p.Accent * new Vector4(0.8f, 0.8f, 0.75f, 1);
        // A dash may start every 5 metres, provided 2 metres of street remain after it: a Length
        // of 20 gives starts at 1, 6, 11 and 16.
        for (float z = 1; z + 2 < Length; z += 5)
        {
            if (v.Chance(0.2f))
                continue; // worn away
            var c = v.Tint(paint, 0.12f);
            float len = v.Range(1.6f, 2.4f);
            mesh.OrientedQuad(
                new(-0.07f, 0.006f, z),
                new(0.07f, 0.006f, z),
                new(0.07f, 0.006f, z + len),
                new(-0.07f, 0.006f, z + len),
                Vector3.UnitY,
                c
            );
        }
        // A stop line where the alley meets the street at its far end.
        float s = Length - 1.2f;
        // The line crosses only the -X half of the road, from 0.3 inside the edge to 0.2 short of
        // the middle, which keeps it clear of the centre dashes.
        mesh.OrientedQuad(
            new(-RoadWidth / 2 + 0.3f, 0.006f, s),
            new(-0.2f, 0.006f, s),
            new(-0.2f, 0.006f, s + 0.35f),
            new(-RoadWidth / 2 + 0.3f, 0.006f, s + 0.35f),
            Vector3.UnitY,
            p.Trim * 0.9f
        );
    }

    void Cracks(MeshBuilder mesh, Variation v, PlacePalette p, float half)
    {
        var dark = p.Ground * new Vector4(0.35f, 0.35f, 0.38f, 1);
        int count = (int)(Length / 3);
        // Each crack is a short random walk: every step starts where the last ended and turns by
        // at most 0.7 radians, about 40 degrees, so the line wanders without doubling back
        // sharply.
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(v.Range(-half, half), 0.008f, v.Range(0, Length));
            float heading = v.Range(0, MathF.Tau);
            int steps = v.Int(3, 7);
            for (int k = 0; k < steps; k++)
            {
                heading += v.Range(-0.7f, 0.7f);
                var dir = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading));
                float len = v.Range(0.2f, 0.6f);
                var next = at + dir * len;
                // The step's direction turned a quarter circle in the ground plane and scaled to
                // half the crack's width, making it 3.6 centimetres wide.
                var side = new Vector3(-dir.Z, 0, dir.X) * 0.018f;
                mesh.OrientedQuad(at - side, next - side, next + side, at + side, Vector3.UnitY, dark);
                at = next;
            }
        }
    }

    void Litter_(MeshBuilder mesh, Variation v, PlacePalette p, float outer)
    {
        int count = (int)(Length / 10 * Litter);
        // Six pieces in ten fall in a band along either side, from 2.9 to 5.62 metres out at the
        // default widths; the rest land anywhere across the road.
        for (int i = 0; i < count; i++)
        {
            // Litter gathers along the kerbs and the walls.
            float x = v.Chance(0.6f)
                ? (v.Chance(0.5f) ? -1 : 1) * v.Range(RoadWidth / 2 - 0.6f, outer - 0.1f)
                : v.Range(-RoadWidth / 2, RoadWidth / 2);
            float y = MathF.Abs(x) > RoadWidth / 2 + KerbWidth ? KerbHeight : 0;
            var at = new Vector3(x, y + 0.01f, v.Range(0.3f, Length - 0.3f));
            float turn = v.Range(0, 360);
            // The turn must come before the translation: System.Numerics applies the left matrix
            // first, so the piece spins about its own centre. Swapped, it would swing around the
            // street's origin.
            var m = Matrix4x4.CreateRotationY(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(at);
            int kind = v.Int(0, 4);
            mesh.With(
                m,
                b =>
                {
                    // Shapes are modelled around their own origin, resting close to y 0; the
                    // matrix given to With sets them in the street.
                    switch (kind)
                    {
                        case 0: // paper
                            b.OrientedQuad(
                                new(-0.12f, 0, -0.09f),
                                new(0.12f, 0.01f, -0.09f),
                                new(0.11f, 0, 0.1f),
                                new(-0.13f, 0.02f, 0.09f),
                                Vector3.UnitY,
                                v.Tint(new Vector4(0.62f, 0.6f, 0.55f, 1), 0.1f)
                            );
                            break;
                        case 1: // can, lying down
                            b.Cylinder(
                                new(-0.06f, 0.035f, 0),
                                new(0.06f, 0.035f, 0),
                                0.033f,
                                6,
                                -1,
                                true,
                                v.Pick(CanColours)
                            );
                            break;
                        case 2: // leaves and grit
                            for (int k = 0; k < 4; k++)
                            {
                                var o = new Vector3(v.Range(-0.2f, 0.2f), 0.005f, v.Range(-0.2f, 0.2f));
                                b.OrientedTriangle(
                                    o,
                                    o + new Vector3(0.07f, 0, 0.02f),
                                    o + new Vector3(0.02f, 0, 0.08f),
                                    Vector3.UnitY,
                                    v.Tint(new Vector4(0.28f, 0.2f, 0.1f, 1), 0.2f)
                                );
                            }
                            break;
                        default: // a flattened box
                            b.Box(
                                new(0, 0.012f, 0),
                                new(0.35f, 0.025f, 0.25f),
                                0.008f,
                                v.Tint(new Vector4(0.42f, 0.32f, 0.2f, 1), 0.1f)
                            );
                            break;
                    }
                }
            );
        }
    }

    static readonly Vector4[] CanColours =
    [
        new(0.6f, 0.08f, 0.06f, 1),
        new(0.15f, 0.3f, 0.6f, 1),
        new(0.7f, 0.7f, 0.72f, 1),
        new(0.1f, 0.45f, 0.2f, 1),
    ];

    /// <summary>
    /// Size is the greatest radius before stretching, which acts on X alone. The ring's angles only
    /// ever increase, so however uneven the radii, its outline cannot cross itself and stays fit to
    /// triangulate.
    /// </summary>
    static void Puddle(MeshBuilder mesh, Variation v, PlacePalette p, Vector3 centre, float size)
    {
        const int n = 10;
        var ring = new Vector2[n];
        float stretch = v.Range(0.6f, 1.6f);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            float r = size * v.Range(0.65f, 1.0f);
            ring[i] = new Vector2(MathF.Cos(a) * r * stretch, MathF.Sin(a) * r);
        }
        var tris = Polygons.Triangulate(ring);
        // Water shows the sky: a little lighter and cooler than the asphalt, and glossy, so lamps glint in it.
        var colour = new Vector4(0.22f, 0.2f, 0.26f, 1);
        for (int t = 0; t < tris.Length; t += 3)
        {
            // Looks up a corner of the current triangle through the index list and lays the ring's
            // Y along Z. Inside this method the name hides the record's own At.
            Vector3 At(int k) => centre + new Vector3(ring[tris[t + k]].X, 0, ring[tris[t + k]].Y);
            mesh.OrientedTriangle(At(0), At(1), At(2), Vector3.UnitY, colour);
        }
    }
}
