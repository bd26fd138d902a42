/*
 * Shapes the pistol grip and gives the right hand's point on it, both placed from the receiver's
 * GripAt and tilted by Rake.
 */
using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>The pistol grip under the receiver at its grip mount, raked back by <see cref="Rake"/> degrees. The right hand holds it.</summary>
public sealed record Grip(GunFinish Finish, float Rake = 18) : GunPart(Finish)
{
    public float Length { get; init; } = 0.11f;

    /// <summary>
    /// Goes 45% of Length down the raked line: with the defaults, 0.047 below zero and 0.0003
    /// behind GripAt. It doesn't read the mesh, so moving the grip in Build leaves the hand where
    /// it was.
    /// </summary>
    public Vector3 HandPoint(Receiver r)
    {
        float a = Rake * MathF.PI / 180;
        return new Vector3(0, -Length * 0.45f * MathF.Cos(a), r.GripAt - Length * 0.45f * MathF.Sin(a) + 0.015f);
    }

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        float a = Rake * MathF.PI / 180;
        // Rotation comes first, so the grip turns about its own top; in the other order the GripAt
        // offset would be rotated too.
        var m = Matrix4x4.CreateRotationX(-a) * Matrix4x4.CreateTranslation(0, 0.005f, r.GripAt + 0.015f);
        b.With(
            m,
            g =>
            {
                // Finger grooves on the front edge.
                Vector2[] outline =
                [
                    P(-0.012f, 0.0f),
                    P(0.03f, 0.0f),
                    P(0.026f, -Length * 0.3f),
                    P(0.03f, -Length * 0.5f),
                    P(0.025f, -Length * 0.7f),
                    P(0.028f, -Length),
                    P(-0.02f, -Length - 0.005f),
                    P(-0.018f, -Length * 0.4f),
                ];
                g.Extrude(outline, 0.032f, 0.007f, Finish.Colour);
                // Heights scale with Length, so the four bars stay spread along a longer grip.
                for (int k = 0; k < 4; k++)
                    g.Box(
                        new(0, -Length * (0.25f + k * 0.16f), -0.019f),
                        new(0.034f, 0.004f, 0.006f),
                        0,
                        Finish.Colour * 0.6f
                    );
            }
        );
    }
}
