using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// The body every other part hangs on: <see cref="Length"/> metres from rear to front, <see cref="Height"/> tall,
/// with an ejection port, a top rail and, for belt-fed guns, a raised feed cover. Its numbers fix the mounts: the
/// grip at <see cref="GripAt"/>, the magazine at <see cref="MagazineAt"/> (both metres from the rear).
/// </summary>
public sealed record Receiver(GunFinish Finish, float Length, float Height, float Width = 0.055f) : GunPart(Finish)
{
    public float GripAt { get; init; } = 0.08f;
    public float MagazineAt { get; init; } = 0.17f;
    public bool FeedCover { get; init; }
    public bool Rail { get; init; } = true;

    /// <summary>Height of the bore above the receiver's bottom edge.</summary>
    public float BoreY => Height * 0.62f;

    public override void Build(GunFrame frame, Receiver receiver)
    {
        var b = frame.For(Finish);
        float l = Length,
            h = Height;
        // Lower and upper halves: a slimmer lower with a trigger guard; the upper carries the port and rail.
        Vector2[] lower = [P(0, 0.01f), P(l * 0.9f, 0), P(l, h * 0.35f), P(l, h * 0.5f), P(0, h * 0.5f)];
        b.Extrude(lower, Width * 0.92f, 0.008f, Finish.Colour * 0.9f);
        Vector2[] upper =
        [
            P(-0.01f, h * 0.48f),
            P(l, h * 0.48f),
            P(l + 0.01f, h * 0.9f),
            P(l * 0.85f, h),
            P(0.02f, h),
            P(-0.01f, h * 0.85f),
        ];
        b.Extrude(upper, Width, 0.01f, Finish.Colour);
        // Ejection port: a dark recess on the right side, and a brass glint of the bolt.
        b.Box(
            new(Width / 2 + 0.001f, h * 0.7f, l * 0.45f),
            new(0.003f, h * 0.22f, l * 0.22f),
            0,
            new Vector4(0.03f, 0.03f, 0.03f, 1)
        );
        b.Box(
            new(Width / 2 - 0.004f, h * 0.7f, l * 0.45f),
            new(0.004f, h * 0.12f, l * 0.15f),
            0,
            GunFinish.Brass.Colour
        );
        // Trigger guard and trigger, under the lower at the grip.
        float g = GripAt;
        b.Box(new(0, -0.035f, g + 0.045f), new(0.01f, 0.008f, 0.085f), 0.002f, Finish.Colour * 0.8f);
        b.Box(new(0, -0.017f, g + 0.088f), new(0.01f, 0.04f, 0.008f), 0.002f, Finish.Colour * 0.8f);
        b.With(
            System.Numerics.Matrix4x4.CreateRotationX(-0.3f)
                * System.Numerics.Matrix4x4.CreateTranslation(0, -0.012f, g + 0.05f),
            t => t.Box(Vector3.Zero, new(0.006f, 0.026f, 0.006f), 0, GunFinish.Blued.Colour)
        );
        if (Rail)
            for (float z = l * 0.15f; z < l * 0.9f; z += 0.012f)
                b.Box(new(0, h + 0.005f, z), new(Width * 0.55f, 0.008f, 0.007f), 0.001f, GunFinish.Blued.Colour);
        if (FeedCover)
        {
            Vector2[] cover =
            [
                P(l * 0.2f, h * 0.95f),
                P(l * 0.85f, h * 0.95f),
                P(l * 0.8f, h * 1.3f),
                P(l * 0.25f, h * 1.32f),
            ];
            b.Extrude(cover, Width * 1.05f, 0.008f, Finish.Colour * 1.1f);
            b.Box(new(0, h * 1.35f, l * 0.55f), new(0.018f, 0.02f, l * 0.4f), 0.004f, GunFinish.Blued.Colour);
        }
    }
}
