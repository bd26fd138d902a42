/*
 * Adds a barrel and its fittings to a gun as boxes and cylinders, and works out where shots leave
 * it. Build and MuzzlePoint both measure forward along z from the receiver's length, at its bore
 * height, so they follow a change of receiver together. Build puts each piece in the one builder
 * the frame gives for Finish and varies only the colour passed with it.
 */
using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>The barrel from the receiver's front, <see cref="Length"/> metres, with its muzzle device and an optional shroud.</summary>
public sealed record Barrel(GunFinish Finish, float Length, float Radius = 0.011f) : GunPart(Finish)
{
    public MuzzleDevice Device { get; init; } = MuzzleDevice.FlashHider;

    /// <summary>A cooling jacket over the first part of the barrel, with holes (machine guns).</summary>
    public float Shroud { get; init; }

    /// <summary>Flutes along a heavy barrel (sniper rifles).</summary>
    public bool Fluted { get; init; }

    /// <summary>A second tube under the barrel (the shotgun's magazine tube).</summary>
    public float UnderTube { get; init; }

    /// <summary>Where the shot leaves, in gun space.</summary>
    public Vector3 MuzzlePoint(Receiver r) => new(0, r.BoreY, r.Length + Length + DeviceLength);

    /// <summary>
    /// These lengths must match the shapes drawn in Build, or the muzzle point would sit inside the
    /// device or ahead of it. A bead adds nothing, since it sits on top of the barrel.
    /// </summary>
    float DeviceLength =>
        Device switch
        {
            MuzzleDevice.FlashHider => 0.05f,
            MuzzleDevice.Brake => 0.07f,
            _ => 0,
        };

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        // Starting 2 cm behind the receiver's front sinks the barrel into it, so no gap shows at
        // the joint.
        float y = r.BoreY,
            z0 = r.Length - 0.02f,
            z1 = r.Length + Length;
        b.Cylinder(new(0, y, z0), new(0, y, z1), Radius, 8, -1, true, Finish.Colour);
        if (Fluted)
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.Tau / 6;
                // Centres each strip half a millimetre outside the barrel's radius, so part of its
                // 3 mm thickness stands clear of the surface.
                var o = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * (Radius + 0.0005f);
                b.Box(
                    new Vector3(0, y, (z0 + z1) / 2 + 0.05f) + o,
                    new(0.003f, 0.003f, Length * 0.6f),
                    0,
                    Finish.Colour * 0.6f
                );
            }
        if (Shroud > 0)
        {
            b.Cylinder(new(0, y, z0), new(0, y, r.Length + Shroud), Radius * 2.3f, 10, -1, true, Finish.Colour * 0.9f);
            // The holes are dark boxes on both sides, not openings. A 0.2 m shroud gets five
            // pairs, at 0.03, 0.065, 0.1, 0.135 and 0.17; a shroud of 0.04 gets none.
            for (float z = r.Length + 0.03f; z < r.Length + Shroud - 0.02f; z += 0.035f)
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Box(
                        new(side * Radius * 2.3f, y, z),
                        new(0.003f, Radius * 1.4f, 0.016f),
                        0,
                        new Vector4(0.02f, 0.02f, 0.02f, 1)
                    );
        }
        if (UnderTube > 0)
        {
            // At 2.4 radii below the bore, the tube (1.15 radii) and its wider cap (1.25) both
            // clear the barrel's own radius of 1.
            float ty = y - Radius * 2.4f;
            b.Cylinder(
                new(0, ty, z0),
                new(0, ty, r.Length + UnderTube),
                Radius * 1.15f,
                8,
                -1,
                true,
                Finish.Colour * 0.85f
            );
            b.Cylinder(
                new(0, ty, r.Length + UnderTube),
                new(0, ty, r.Length + UnderTube + 0.012f),
                Radius * 1.25f,
                8,
                -1,
                true,
                Finish.Colour * 1.2f
            );
        }
        switch (Device)
        {
            case MuzzleDevice.FlashHider:
                b.Cylinder(
                    new(0, y, z1),
                    new(0, y, z1 + 0.05f),
                    Radius * 1.4f,
                    6,
                    Radius * 1.25f,
                    true,
                    GunFinish.Blued.Colour
                );
                break;
            case MuzzleDevice.Brake:
                // Centred half its 0.07 length past the barrel's end, so its back face touches the
                // barrel. The slots sit at 1.61 radii, just outside its half width of 1.6, to stay
                // visible.
                b.Box(new(0, y, z1 + 0.035f), new(Radius * 3.2f, Radius * 2.4f, 0.07f), 0.003f, GunFinish.Blued.Colour);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Box(
                        new(side * Radius * 1.61f, y, z1 + 0.035f),
                        new(0.002f, Radius * 1.6f, 0.012f),
                        0,
                        new Vector4(0.02f, 0.02f, 0.02f, 1)
                    );
                break;
            case MuzzleDevice.Bead:
                b.Box(new(0, y + Radius + 0.003f, z1 - 0.01f), new(0.004f, 0.006f, 0.004f), 0, GunFinish.Brass.Colour);
                break;
        }
    }
}
