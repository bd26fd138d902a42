/*
 * Builds a car from two meshes: one for body, wheels and trim, drawn as an ordinary surface, and
 * one for the glass, drawn as a wet one. Build first settles the paint and which wheel, if any, is
 * missing, since that choice sets the tilt of body and glass, the wheel to leave out and the place
 * of the brick. Wheels and brick are added outside the tilt and stay level on the ground. Corner
 * shading comes once the body mesh is complete, and one level box stands for the car in collision.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Game.Battle;

namespace Corvane.Content.Kit.Places;

/// <summary>
/// An abandoned car, nose along its local +Z: a bevelled body, a cabin with dark or smashed glass, wheels (one may
/// be gone, so it sags), rust and a door left open. Cover at the height of a crouching hero.
/// </summary>
public sealed record Wreck(Vector3 At, float Yaw) : IPlacePiece
{
    /// <summary>Paint, chosen by seed from muted car colours when unset.</summary>
    public Vector4? Paint { get; init; }

    /// <summary>Burnt out: black, rusty, no glass.</summary>
    public bool Burnt { get; init; }

    static readonly Vector4[] Paints =
    [
        new(0.42f, 0.08f, 0.07f, 1),
        new(0.16f, 0.25f, 0.36f, 1),
        new(0.55f, 0.53f, 0.48f, 1),
        new(0.22f, 0.3f, 0.22f, 1),
        new(0.6f, 0.45f, 0.18f, 1),
    ];

    /// <summary>
    /// Outlines, wheels and collision box follow this, but some positions along the cabin and its
    /// glass (0.65, 1.25, 1.08) are plain numbers that fit a 4.2 m car and must be moved by hand if
    /// it changes.
    /// </summary>
    const float Length = 4.2f;
    const float Width = 1.8f;

    public void Build(PlaceBuilder place)
    {
        var piece = place.Piece("Wreck", At, Yaw);
        var v = place.VariationFor(piece);
        var p = place.Palette;
        // Burnt wins over Paint, and a given Paint is still tinted a little.
        var paint = Burnt ? new Vector4(0.09f, 0.075f, 0.07f, 1) : v.Tint(Paint ?? v.Pick(Paints), 0.06f);
        var rust = new Vector4(0.38f, 0.18f, 0.08f, 1);
        var tyre = new Vector4(0.05f, 0.05f, 0.055f, 1);
        var mesh = new MeshBuilder();
        var glass = new MeshBuilder();

        // A missing wheel lets one corner drop and the whole body tilt.
        int missing = v.Chance(0.45f) ? v.Int(0, 4) : -1;
        float roll = missing < 0 ? 0 : (missing % 2 == 0 ? -1 : 1) * 0.05f;
        float pitch = missing < 0 ? 0 : (missing < 2 ? -1 : 1) * 0.035f;
        // The rotations turn about the piece's origin at ground level and the 8 cm drop comes
        // last, so it stays straight down; with all four wheels on, this is the identity.
        var body =
            Matrix4x4.CreateRotationZ(roll)
            * Matrix4x4.CreateRotationX(pitch)
            * Matrix4x4.CreateTranslation(0, missing < 0 ? 0 : -0.08f, 0);

        mesh.With(
            body,
            b =>
            {
                // Side outline of the lower body: bumper to bumper, wheel arches left as notches in the sill.
                Vector2[] lower =
                [
                    new(-Length / 2, 0.32f),
                    new(-Length / 2 + 0.05f, 0.82f),
                    new(-Length / 2 + 0.9f, 0.92f),
                    new(Length / 2 - 0.8f, 0.95f),
                    new(Length / 2 - 0.05f, 0.78f),
                    new(Length / 2, 0.34f),
                ];
                b.Extrude(lower, Width, 0.09f, paint);
                // Cabin: raked screens front and back.
                Vector2[] cabin =
                [
                    new(-Length / 2 + 0.75f, 0.9f),
                    new(-Length / 2 + 1.15f, 1.42f),
                    new(0.65f, 1.45f),
                    new(1.25f, 0.93f),
                ];
                // The cabin's foot is sunk slightly into the lower body (0.93 against about 0.95
                // at the front), so no gap shows between them.
                b.Extrude(cabin, Width - 0.16f, 0.07f, paint * 0.95f);
                // Glass panels laid just outside the cabin's sides and screens.
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    // 5 mm outside the cabin wall, 0.825 against 0.82, so that pane and paint
                    // don't lie in the same plane and flicker.
                    float x = side * ((Width - 0.16f) / 2 + 0.005f);
                    // The glass builder has a placement of its own, which the surrounding call on
                    // the body mesh doesn't touch, so the tilt has to be given again or the panes
                    // would stay level while the cabin leans.
                    glass.With(
                        body,
                        g =>
                            g.OrientedQuad(
                                new(x, 0.98f, -Length / 2 + 0.95f),
                                new(x, 0.98f, 1.08f),
                                new(x, 1.36f, 0.6f),
                                new(x, 1.36f, -Length / 2 + 1.2f),
                                new Vector3(side, 0, 0),
                                Burnt || v.Chance(0.3f) ? p.Dark * 0.5f : p.Dark * new Vector4(3, 3.4f, 4, 1)
                            )
                    );
                }
                glass.With(
                    body,
                    g =>
                        g.OrientedQuad(
                            new(-Width / 2 + 0.15f, 0.96f, 1.2f),
                            new(Width / 2 - 0.15f, 0.96f, 1.2f),
                            new(Width / 2 - 0.2f, 1.4f, 0.68f),
                            new(-Width / 2 + 0.2f, 1.4f, 0.68f),
                            new Vector3(0, 0.6f, 1),
                            p.Dark * new Vector4(3, 3.4f, 4, 1)
                        )
                );
                // Bumpers, lights, a rust patch.
                b.Box(new(0, 0.42f, Length / 2 + 0.02f), new(Width + 0.04f, 0.16f, 0.1f), 0.04f, p.Metal * 0.8f);
                b.Box(new(0, 0.42f, -Length / 2 - 0.02f), new(Width + 0.04f, 0.16f, 0.1f), 0.04f, p.Metal * 0.8f);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    b.Box(
                        new(side * 0.65f, 0.68f, Length / 2 - 0.02f),
                        new(0.32f, 0.12f, 0.06f),
                        0.02f,
                        Burnt ? p.Dark : new Vector4(0.7f, 0.7f, 0.62f, 1)
                    );
                    b.Box(
                        new(side * 0.7f, 0.72f, -Length / 2 + 0.01f),
                        new(0.26f, 0.12f, 0.06f),
                        0.02f,
                        new Vector4(0.35f, 0.04f, 0.03f, 1)
                    );
                    // One patch a side at a random spot along the sill, standing 2 cm proud of the
                    // body's flank.
                    b.Box(
                        new(side * (Width / 2 + 0.01f), 0.62f, v.Range(-1.2f, 1.2f)),
                        new(0.02f, v.Range(0.15f, 0.3f), v.Range(0.3f, 0.8f)),
                        0,
                        rust
                    );
                }
            }
        );
        // An even k is on the -X side and k below 2 is at the rear, so wheel 1 sits at x = 0.78, z
        // = -1.32. The tilt and the brick read the missing index the same way, so change them
        // together.
        for (int k = 0; k < 4; k++)
        {
            if (k == missing)
                continue;
            float x = (k % 2 == 0 ? -1 : 1) * (Width / 2 - 0.12f);
            float z = (k < 2 ? -1 : 1) * (Length / 2 - 0.78f);
            // The centre height equals the radius, so the tyre just touches the ground.
            mesh.Cylinder(new(x - 0.13f, 0.33f, z), new(x + 0.13f, 0.33f, z), 0.33f, 10, -1, true, tyre);
            // The hubcap starts 1 mm beyond the tyre's outer face and points away from the car, so
            // its sign follows x.
            mesh.Cylinder(
                new(x + (x > 0 ? 0.131f : -0.131f), 0.33f, z),
                new(x + (x > 0 ? 0.14f : -0.14f), 0.33f, z),
                0.18f,
                8,
                -1,
                true,
                p.Metal * 1.6f
            );
        }
        if (missing >= 0)
        {
            // The bare hub on a brick.
            float x = (missing % 2 == 0 ? -1 : 1) * (Width / 2 - 0.3f);
            float z = (missing < 2 ? -1 : 1) * (Length / 2 - 0.78f);
            // 0.2 m high and centred at 0.1, so it rests on the ground, 18 cm further in than a
            // wheel would be.
            mesh.Box(new(x, 0.1f, z), new(0.22f, 0.2f, 0.4f), 0.02f, p.Wall);
        }
        // This multiplies the colours already in the mesh, so anything added afterwards would stay
        // unshaded. At 0.225 m up, a quarter of the reach, a side face keeps 0.4 + 0.6 * 0.5 = 0.7
        // of its colour. The glass is in the other mesh and is left as it is.
        CornerShading.Bake(mesh, 0, 0.9f, 0.4f);
        place.Surface(piece, mesh);
        place.Wet(piece, glass);
        // The box runs from the ground to 1.2 m and ignores the tilt, so cover is the same
        // whichever wheel is gone.
        place.Solid(
            piece,
            new Vector3(0, 0.6f, 0),
            new Vector3(Width, 1.2f, Length),
            BulletHitEffectType.BulletHitMetal
        );
    }
}
