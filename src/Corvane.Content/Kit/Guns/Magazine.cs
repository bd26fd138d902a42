using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// The magazine: drawn into its own mesh, in a space whose origin is its socket under the receiver, so that a
/// reload can pull it out and put it back whole.
/// </summary>
public sealed record Magazine(GunFinish Finish, MagazineKind Kind, float Length = 0.16f) : GunPart(Finish)
{
    public float Width { get; init; } = 0.026f;

    /// <summary>Where the magazine seats, in gun space.</summary>
    public Vector3 Socket(Receiver r) => new(0, 0.005f, r.MagazineAt);

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.Magazine(Finish);
        switch (Kind)
        {
            case MagazineKind.Curved:
            {
                // Lay the box out in segments, each turned a little further forward.
                const int segments = 5;
                float seg = Length / segments;
                float depth = 0.06f;
                for (int i = 0; i < segments; i++)
                {
                    float a = 0.05f + i * 0.07f;
                    float y = -seg * (i + 0.5f);
                    float z = MathF.Sin(a) * seg * i * 1.2f;
                    b.With(
                        Matrix4x4.CreateRotationX(-a) * Matrix4x4.CreateTranslation(0, y, z),
                        s =>
                            s.Box(
                                Vector3.Zero,
                                new(Width, seg * 1.06f, depth),
                                0.005f,
                                i % 2 == 0 ? Finish.Colour : Finish.Colour * 0.85f
                            )
                    );
                }
                b.Box(
                    new(0, -Length - 0.008f, MathF.Sin(0.33f) * seg * 5),
                    new(Width + 0.006f, 0.014f, depth + 0.008f),
                    0.004f,
                    GunFinish.Polymer.Colour * 1.4f
                );
                break;
            }
            case MagazineKind.Straight:
                b.Box(new(0, -Length / 2, 0), new(Width, Length, 0.05f), 0.005f, Finish.Colour);
                b.Box(new(0, -Length - 0.006f, 0), new(Width + 0.006f, 0.012f, 0.056f), 0.004f, Finish.Colour * 1.3f);
                // Witness holes down the side show the rounds left.
                for (int k = 0; k < 3; k++)
                    b.Box(
                        new(Width / 2 + 0.0005f, -0.03f - k * 0.025f, 0.008f),
                        new(0.001f, 0.008f, 0.008f),
                        0,
                        GunFinish.Brass.Colour
                    );
                break;
            case MagazineKind.BeltBox:
                b.Box(new(0, -Length / 2, 0.01f), new(0.09f, Length, 0.12f), 0.008f, Finish.Colour);
                b.Box(new(0, -Length / 2, 0.071f), new(0.06f, Length * 0.6f, 0.004f), 0.001f, Finish.Colour * 0.7f);
                b.Cylinder(
                    new(-0.045f, -0.01f, 0.01f),
                    new(-0.045f, -0.01f, 0.05f),
                    0.008f,
                    6,
                    -1,
                    true,
                    GunFinish.Blued.Colour
                );
                // The belt going up into the feed: a row of brass tips.
                for (int k = 0; k < 4; k++)
                    b.Box(
                        new(0.025f, 0.005f + k * 0.012f, 0.03f + k * 0.006f),
                        new(0.03f, 0.008f, 0.012f),
                        0.002f,
                        GunFinish.Brass.Colour
                    );
                break;
        }
    }
}
