/*
 * Builds one heap in local space: Build picks a helper by Kind, the helper adds shapes to the mesh
 * with random choices from the piece's Variation, and Build then shades and places that mesh once.
 * Transforms given to With rotate first and translate second, so an object turns about its own
 * origin before it moves to its spot. Collision is separate from the mesh: Build holds hand-sized
 * boxes, except for Crates, which returns its own extent. Drum is public because the burning
 * barrel uses it too.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>A heap of one kind of clutter, arranged by seed: no two heaps of crates stack the same way.</summary>
public sealed record Clutter(ClutterKind Kind, Vector3 At, float Yaw = 0) : IPlacePiece
{
    public void Build(PlaceBuilder place)
    {
        // The enum member's name becomes the piece's name, so renaming a kind renames its pieces.
        var piece = place.Piece(Kind.ToString(), At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        var mesh = new MeshBuilder();
        // There is no default case: a new kind needs its own branch here, or an empty mesh goes on
        // to be shaded and placed.
        switch (Kind)
        {
            case ClutterKind.Dumpster:
                Dumpster(mesh, v, p);
                place.Solid(piece, new(0, 0.65f, 0), new(2.0f, 1.3f, 1.2f), BulletHitEffectType.BulletHitMetal);
                break;
            case ClutterKind.Crates:
                var size = Crates(mesh, v, p);
                place.Solid(piece, new(0, size.Y / 2, 0), size, BulletHitEffectType.BulletHitWood);
                break;
            case ClutterKind.Barrels:
                Barrels(mesh, v, p);
                place.Solid(piece, new(0, 0.45f, 0), new(1.3f, 0.9f, 1.3f), BulletHitEffectType.BulletHitMetal);
                break;
            case ClutterKind.TrashBags:
                Bags(mesh, v);
                // Bags still get a solid with a bullet effect, but it is told not to block
                // walking.
                place.Solid(
                    piece,
                    new(0, 0.25f, 0),
                    new(1.4f, 0.5f, 1.0f),
                    BulletHitEffectType.BulletHitGround,
                    blocksWalking: false
                );
                break;
            case ClutterKind.Pallets:
                Pallets(mesh, v, p);
                place.Solid(piece, new(0, 0.3f, 0), new(1.2f, 0.6f, 1.0f), BulletHitEffectType.BulletHitWood);
                break;
            // Cones add no solid, so they are scenery without collision.
            case ClutterKind.Cones:
                Cones(mesh, v, p);
                break;
            case ClutterKind.Tyres:
                Tyres(mesh, v);
                place.Solid(piece, new(0, 0.3f, 0), new(0.8f, 0.6f, 0.8f), BulletHitEffectType.BulletHitGround);
                break;
        }
        // Shading is baked from the finished heap, so this has to follow the switch and come
        // before the mesh is placed.
        CornerShading.Bake(mesh, 0, 0.7f, 0.45f);
        place.Surface(piece, mesh);
    }

    static void Dumpster(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        var paint = v.Tint(
            v.Chance(0.5f) ? new Vector4(0.13f, 0.3f, 0.2f, 1) : new Vector4(0.2f, 0.24f, 0.42f, 1),
            0.06f
        );
        // Sloped front: the body is an extruded side outline.
        Vector2[] side = [new(-0.55f, 0.12f), new(0.5f, 0.12f), new(0.62f, 1.2f), new(-0.6f, 1.2f)];
        // The outline is drawn in X and Y, and the quarter turn about Y sends its +X side to -Z.
        // The leaning edge, from 0.5 at the bottom to 0.62 at the top, therefore becomes the front
        // at -Z, where the rust streaks are laid.
        mesh.With(Matrix4x4.CreateRotationY(MathF.PI / 2), b => b.Extrude(side, 1.9f, 0.05f, paint));
        // The lid, thrown half open.
        float open = v.Range(0.1f, 0.7f);
        // The lid's box starts at about local z = 0, which makes that edge the hinge. Turning by
        // -open lifts the far edge, and the translation then sets the hinge on the rim. At 0.7 rad
        // the far edge rises about 0.8 m, well above the 1.3 m solid.
        mesh.With(
            Matrix4x4.CreateRotationX(-open) * Matrix4x4.CreateTranslation(0, 1.22f, -0.6f),
            b => b.Box(new(0, 0.02f, 0.62f), new(1.95f, 0.05f, 1.25f), 0.02f, paint * 0.8f)
        );
        for (int k = 0; k < 4; k++)
            mesh.Cylinder(
                new((k < 2 ? -0.8f : 0.8f), 0, (k % 2 == 0 ? -0.4f : 0.4f)),
                new((k < 2 ? -0.8f : 0.8f), 0.12f, (k % 2 == 0 ? -0.4f : 0.4f)),
                0.06f,
                6,
                -1,
                true,
                p.Metal * 0.5f
            );
        // Rust streaks down the front, rubbish poking over the rim.
        for (int k = 0; k < 3; k++)
        {
            float x = v.Range(-0.8f, 0.8f);
            mesh.Box(
                new(x, 0.7f, -0.6f),
                new(0.06f, v.Range(0.3f, 0.8f), 0.02f),
                0,
                new Vector4(0.35f, 0.16f, 0.07f, 1)
            );
        }
        // Each lump spans 1.05 to 1.35 m in height, so the upper half shows above the 1.2 m rim.
        for (int k = 0; k < 3; k++)
            mesh.Box(
                new(v.Range(-0.7f, 0.7f), 1.2f, v.Range(-0.3f, 0.3f)),
                new(0.4f, 0.3f, 0.4f),
                0.1f,
                new Vector4(0.06f, 0.06f, 0.07f, 1)
            );
    }

    /// <summary>
    /// Adds the crates and returns the size of one box for the heap, which Build centres at half
    /// its height so that it stands on the ground. Height is the highest crate top: sizes 0.7, 0.8
    /// and 0.7 give tops of 0.7, 0.8 and 0.75 + 0.7 = 1.45, so the box is 1.45 m high.
    /// </summary>
    static Vector3 Crates(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        int count = v.Int(2, 5);
        float top = 0;
        for (int i = 0; i < count; i++)
        {
            float s = v.Range(0.6f, 0.85f);
            var at = i switch
            {
                0 => new Vector3(-0.35f, s / 2, 0),
                1 => new Vector3(0.4f, s / 2, v.Range(-0.15f, 0.15f)),
                2 => new Vector3(0, 0.75f + s / 2, 0.05f),
                _ => new Vector3(-0.3f, s / 2, 0.75f),
            };
            top = MathF.Max(top, at.Y + s / 2);
            float turn = v.Range(-0.3f, 0.3f);
            // Dark boards in a pale frame: the battens carry the crate's shape when it is far off.
            var wood = v.Tint(p.Wood * 0.7f, 0.12f);
            var frame = v.Tint(p.Wood * 1.3f, 0.08f);
            mesh.With(
                Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at),
                b =>
                {
                    b.Box(Vector3.Zero, new Vector3(s), 0.03f, wood);
                    // Battens on the faces make a crate of it rather than a box.
                    foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    {
                        b.Box(new(0, side * (s / 2 - 0.06f), s / 2), new(s, 0.1f, 0.03f), 0.01f, frame);
                        b.Box(new(s / 2, side * (s / 2 - 0.06f), 0), new(0.03f, 0.1f, s), 0.01f, frame);
                        b.Box(new(0, side * (s / 2 - 0.06f), -s / 2), new(s, 0.1f, 0.03f), 0.01f, frame);
                        b.Box(new(-s / 2, side * (s / 2 - 0.06f), 0), new(0.03f, 0.1f, s), 0.01f, frame);
                    }
                    // A diagonal board on the +Z face. The face's diagonal is about 1.41 s, so a
                    // length of 1.25 s keeps the ends inside the corners.
                    b.With(
                        Matrix4x4.CreateRotationZ(MathF.PI / 4),
                        c => c.Box(new(0, 0, s / 2), new(s * 1.25f, 0.09f, 0.025f), 0, frame)
                    );
                }
            );
        }
        // The fourth crate stands forward at z = 0.75, so the box is deepened from 0.9 to 1.7 when
        // there is one.
        return new Vector3(1.6f, top, count > 3 ? 1.7f : 0.9f);
    }

    static void Barrels(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        int count = v.Int(1, 4);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(
                i == 1 ? 0.62f
                    : i == 2 ? 0.2f
                    : 0,
                0,
                i == 2 ? 0.55f : 0
            );
            var paint = v.Tint(v.Pick(BarrelPaints), 0.08f);
            // The first drum stays upright, so a heap has at least one standing.
            bool fallen = i > 0 && v.Chance(0.25f);
            // The quarter turn lays the drum from its origin towards -X. Moving it 0.45 m, half
            // its length, centres it on its spot again, and 0.3 m, its rim radius, lifts it out of
            // the ground.
            var m = fallen
                ? Matrix4x4.CreateRotationZ(MathF.PI / 2)
                    * Matrix4x4.CreateTranslation(at + new Vector3(0.45f, 0.3f, 0))
                : Matrix4x4.CreateTranslation(at);
            mesh.With(m, b => Drum(b, paint, p));
        }
    }

    static readonly Vector4[] BarrelPaints =
    [
        new(0.5f, 0.12f, 0.07f, 1),
        new(0.16f, 0.26f, 0.38f, 1),
        new(0.55f, 0.4f, 0.1f, 1),
        new(0.2f, 0.2f, 0.2f, 1),
    ];

    /// <summary>An oil drum standing on the origin: ribs and a rim.</summary>
    public static void Drum(MeshBuilder b, Vector4 paint, PlacePalette p)
    {
        b.Cylinder(new(0, 0, 0), new(0, 0.88f, 0), 0.29f, 12, -1, true, paint);
        // The ribs stand 0.015 m proud of the body and need no end caps, since the body fills
        // them.
        foreach (float y in (ReadOnlySpan<float>)[0.29f, 0.59f])
            b.Cylinder(new(0, y - 0.02f, 0), new(0, y + 0.02f, 0), 0.305f, 12, -1, false, paint * 0.8f);
        b.Cylinder(new(0, 0.86f, 0), new(0, 0.9f, 0), 0.3f, 12, -1, true, p.Metal);
    }

    static void Bags(MeshBuilder mesh, Variation v)
    {
        int count = v.Int(3, 7);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(v.Range(-0.55f, 0.55f), 0, v.Range(-0.35f, 0.35f));
            float s = v.Range(0.4f, 0.6f);
            var colour = v.Tint(
                v.Chance(0.7f) ? new Vector4(0.04f, 0.04f, 0.05f, 1) : new Vector4(0.12f, 0.2f, 0.3f, 1),
                0.2f
            );
            mesh.With(
                Matrix4x4.CreateRotationY(v.Range(0, 3)) * Matrix4x4.CreateTranslation(at),
                b =>
                {
                    b.Box(new(0, s * 0.35f, 0), new(s, s * 0.7f, s * 0.8f), s * 0.3f, colour);
                    // With s = 0.5 the bag's top is at 0.35 m and the neck spans 0.315 to 0.435,
                    // so its foot is sunk in the bag and no gap shows.
                    b.Box(new(0, s * 0.75f, 0), new(0.08f, 0.12f, 0.08f), 0.02f, colour); // the tied neck
                }
            );
        }
    }

    static void Pallets(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        int count = v.Int(1, 5);
        for (int i = 0; i < count; i++)
        {
            var wood = v.Tint(p.Wood * 1.15f, 0.1f);
            // One pallet is 0.1425 m high, so a step of 0.145 stacks them almost touching.
            // Changing the board heights below means changing this step.
            mesh.With(
                Matrix4x4.CreateRotationY(v.Range(-0.15f, 0.15f)) * Matrix4x4.CreateTranslation(0, i * 0.145f, 0),
                b =>
                {
                    for (int k = 0; k < 5; k++)
                        b.Box(new(0, 0.13f, -0.45f + k * 0.225f), new(1.2f, 0.025f, 0.12f), 0.005f, wood);
                    for (int k = 0; k < 3; k++)
                        b.Box(new(-0.55f + k * 0.55f, 0.06f, 0), new(0.1f, 0.1f, 1.0f), 0.01f, wood * 0.85f);
                }
            );
        }
    }

    static void Cones(MeshBuilder mesh, Variation v, PlacePalette p)
    {
        int count = v.Int(1, 4);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(i * 0.8f, 0, v.Range(-0.3f, 0.3f));
            bool fallen = v.Chance(0.3f);
            // Tipping by 1.2 rad drops the edge of the base by 0.19 * sin(1.2), about 0.177 m, and
            // the 0.17 m lift brings it back to ground level.
            var m = fallen
                ? Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.17f, 0))
                : Matrix4x4.CreateTranslation(at);
            mesh.With(
                m,
                b =>
                {
                    b.Box(new(0, 0.02f, 0), new(0.38f, 0.04f, 0.38f), 0.01f, new Vector4(0.9f, 0.3f, 0.05f, 1));
                    b.Cylinder(
                        new(0, 0.04f, 0),
                        new(0, 0.7f, 0),
                        0.15f,
                        10,
                        0.03f,
                        false,
                        new Vector4(0.95f, 0.32f, 0.05f, 1)
                    );
                    // The pale band follows the cone's taper just outside it: the cone's radius is
                    // about 0.095 at 0.34 m and 0.074 at 0.46 m, against 0.1 and 0.08 here. A
                    // tighter band would sink into the cone.
                    b.Cylinder(
                        new(0, 0.34f, 0),
                        new(0, 0.46f, 0),
                        0.1f,
                        10,
                        0.08f,
                        false,
                        new Vector4(0.85f, 0.85f, 0.82f, 1)
                    );
                }
            );
        }
    }

    static void Tyres(MeshBuilder mesh, Variation v)
    {
        int count = v.Int(2, 5);
        var rubber = new Vector4(0.05f, 0.05f, 0.055f, 1);
        for (int i = 0; i < count; i++)
        {
            // A 0.22 m step keeps each 0.21 m tyre just clear of the next, and the small sideways
            // shifts make the stack uneven.
            var at = new Vector3(v.Range(-0.05f, 0.05f), i * 0.22f, v.Range(-0.05f, 0.05f));
            mesh.With(
                Matrix4x4.CreateTranslation(at),
                b =>
                {
                    b.Cylinder(new(0, 0, 0), new(0, 0.21f, 0), 0.34f, 12, -1, false, rubber);
                    b.Cylinder(new(0, 0.21f, 0), new(0, 0.21f, 0.001f), 0.34f, 12, 0.18f, false, rubber * 1.4f);
                }
            );
        }
    }
}
