/*
 * Draws a gun's sight into the mesh of its finish, in the shape that Kind picks. Heights are
 * measured from just above the receiver's top rail and places along the gun from At, except the
 * iron front post, which is placed from the receiver's front. GunModel reaches Build through
 * GunLook.BodyParts, which leaves the sight out when it is null. Glass goes to the separate Lens
 * builder, so it ends up in a mesh with the lens material.
 */
using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>The sight on the top rail, centred <see cref="At"/> metres from the receiver's rear.</summary>
public sealed record Sight(GunFinish Finish, SightKind Kind, float At = 0.16f) : GunPart(Finish)
{
    /// <summary>Length of a scope's tube.</summary>
    public float Length { get; init; } = 0.3f;

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        // The rail's teeth end at Height + 0.009, so this base line lies 1 mm above them. With a
        // Height of 0.08 it is 0.09.
        float top = r.Height + 0.01f;
        switch (Kind)
        {
            case SightKind.Iron:
            {
                // The rear notch stands on the rail, or on the receiver's top where there is none; the front post
                // rises from a ramp clamped round the bore, so neither hangs in the air over a bare receiver or a
                // slim barrel. Their tops keep one sight line.
                float seat = r.Rail ? top - 0.002f : r.Height - 0.002f,
                    rearTop = top + 0.03f,
                    postTop = top + 0.04f,
                    ramp = top + 0.012f;
                // The box is given by its middle and full size, hence the half sum and the
                // difference. With a rail and a Height of 0.08 it runs from 0.088, 1 mm inside the
                // rail, up to 0.12.
                b.Box(
                    new(0, (seat + rearTop) / 2, At - 0.08f),
                    new(0.022f, rearTop - seat, 0.02f),
                    0.003f,
                    Finish.Colour
                );
                // Fixed 10 cm ahead of the receiver whatever At or the barrel's length is; At
                // moves only the rear notch.
                float z = r.Length + 0.1f;
                b.Box(new(0, (r.BoreY + ramp) / 2, z), new(0.014f, ramp - r.BoreY, 0.024f), 0.002f, Finish.Colour);
                b.Box(new(0, (ramp + postTop) / 2, z), new(0.006f, postTop - ramp, 0.012f), 0.001f, Finish.Colour);
                break;
            }
            case SightKind.RedDot:
                b.Box(new(0, top + 0.008f, At), new(0.03f, 0.016f, 0.06f), 0.003f, Finish.Colour);
                b.Cylinder(
                    new(0, top + 0.035f, At - 0.03f),
                    new(0, top + 0.035f, At + 0.03f),
                    0.02f,
                    8,
                    -1,
                    false,
                    Finish.Colour
                );
                // A disc 2 mm thick whose front is flush with the tube's, and 2 mm smaller in
                // radius so that it stays inside the rim.
                frame
                    .For(GunFinish.Lens)
                    .Cylinder(
                        new(0, top + 0.035f, At + 0.028f),
                        new(0, top + 0.035f, At + 0.03f),
                        0.018f,
                        8,
                        -1,
                        true,
                        GunFinish.Lens.Colour
                    );
                break;
            case SightKind.Scope:
                // The tube's axis. The mounts reach top + 0.03 and the tube's radius of 0.017
                // comes down to top + 0.028, so they overlap.
                float y = top + 0.045f;
                b.Box(new(0, top + 0.015f, At - Length * 0.2f), new(0.02f, 0.03f, 0.02f), 0.003f, Finish.Colour);
                b.Box(new(0, top + 0.015f, At + Length * 0.2f), new(0.02f, 0.03f, 0.02f), 0.003f, Finish.Colour);
                // Three pieces end to end: an eyepiece of 6 cm, the plain tube, and a front bell
                // of 8 cm. With At 0.16 and Length 0.3 they span 0.01 to 0.07, 0.07 to 0.23 and
                // 0.23 to 0.31. Length has to exceed 0.14 for the middle piece to have any length.
                b.Cylinder(
                    new(0, y, At - Length / 2),
                    new(0, y, At - Length / 2 + 0.06f),
                    0.024f,
                    10,
                    0.017f,
                    true,
                    Finish.Colour
                );
                b.Cylinder(
                    new(0, y, At - Length / 2 + 0.06f),
                    new(0, y, At + Length / 2 - 0.08f),
                    0.017f,
                    10,
                    -1,
                    false,
                    Finish.Colour
                );
                b.Cylinder(
                    new(0, y, At + Length / 2 - 0.08f),
                    new(0, y, At + Length / 2),
                    0.017f,
                    10,
                    0.03f,
                    true,
                    Finish.Colour
                );
                // Both turrets start on the axis, so of their 3 cm only the 1.3 cm beyond the
                // tube's radius shows.
                b.Cylinder(new(0, y, At), new(0, y + 0.03f, At), 0.012f, 8, -1, true, Finish.Colour * 1.2f); // elevation turret
                b.Cylinder(new(0, y, At), new(0.03f, y, At), 0.011f, 8, -1, true, Finish.Colour * 1.2f); // windage
                frame
                    .For(GunFinish.Lens)
                    .Cylinder(
                        new(0, y, At + Length / 2 - 0.002f),
                        new(0, y, At + Length / 2 + 0.001f),
                        0.027f,
                        10,
                        -1,
                        true,
                        GunFinish.Lens.Colour
                    );
                break;
            case SightKind.CarryHandle:
                Vector2[] handle =
                [
                    P(At - 0.09f, top - 0.005f),
                    P(At + 0.09f, top - 0.005f),
                    P(At + 0.07f, top + 0.05f),
                    P(At - 0.08f, top + 0.05f),
                    P(At - 0.09f, top + 0.035f),
                ];
                b.Extrude(handle, 0.022f, 0.005f, Finish.Colour);
                // The opening is a dark box, not a hole: it is 2 mm wider than the plate, so it
                // shows 1 mm proud on each side.
                b.Box(new(0, top + 0.02f, At), new(0.024f, 0.02f, 0.12f), 0, new Vector4(0.02f, 0.02f, 0.02f, 1));
                break;
        }
    }
}
