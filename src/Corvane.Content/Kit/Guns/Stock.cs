/*
 * Draws the stock behind the receiver into the mesh of its finish, in the shape that Kind picks.
 * The receiver's rear is z = 0, so the stock runs back to z = -Length; heights scale with the
 * receiver's Height, and Drop lowers the butt end. GunModel reaches Build through
 * GunLook.BodyParts, which skips a null stock. Butt pads take the polymer colour but stay in the
 * builder of the stock's own finish, and so share its material.
 */
using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>The stock, reaching <see cref="Length"/> metres back from the receiver, its butt <see cref="Drop"/> metres lower.</summary>
public sealed record Stock(GunFinish Finish, float Length, StockKind Kind = StockKind.Solid) : GunPart(Finish)
{
    public float Drop { get; init; } = 0.03f;

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        float h = r.Height,
            l = Length,
            d = Drop;
        switch (Kind)
        {
            case StockKind.Skeleton:
                b.Cylinder(new(0, h * 0.8f, 0), new(0, h * 0.8f - d * 0.3f, -l), 0.009f, 6, -1, true, Finish.Colour);
                b.Cylinder(new(0, h * 0.2f, 0), new(0, -d - 0.06f, -l + 0.01f), 0.008f, 6, -1, true, Finish.Colour);
                b.Box(new(0, h * 0.4f - d, -l), new(0.035f, h * 1.5f, 0.02f), 0.006f, GunFinish.Polymer.Colour);
                break;
            case StockKind.Thumbhole:
                // The outline goes back along the top and forward along the bottom, the same way
                // round as the other parts' outlines. It starts 2 cm inside the receiver to leave
                // no gap at the joint.
                Vector2[] outer =
                [
                    P(0.02f, h * 0.95f),
                    P(-l * 0.4f, h * 1.15f),
                    P(-l, h * 1.05f - d),
                    P(-l, -0.09f - d),
                    P(-l * 0.8f, -0.08f - d),
                    P(-l * 0.25f, -0.02f),
                    P(0.02f, 0),
                ];
                b.Extrude(outer, 0.045f, 0.01f, Finish.Colour);
                // The thumb hole is a dark box 1 mm proud of the plate on each side; the plate
                // itself is not cut.
                b.Box(
                    new(0, h * 0.5f - d * 0.5f, -l * 0.3f),
                    new(0.047f, h * 0.45f, l * 0.16f),
                    0.004f,
                    new Vector4(0.02f, 0.02f, 0.02f, 1)
                );
                b.Box(
                    new(0, h * 0.02f - d, -l + 0.01f),
                    new(0.048f, h * 2.1f, 0.02f),
                    0.005f,
                    GunFinish.Polymer.Colour
                );
                break;
            // Takes Solid and also a kind that has no case of its own.
            default:
                // Each point behind the receiver drops by the share of Drop that matches its
                // distance back: with a Drop of 0.03, 0.009 at 0.3 of the length and 0.03 at the
                // butt.
                Vector2[] solid =
                [
                    // A slim wrist behind the receiver, a raised comb for the cheek, a deep butt.
                    P(0.01f, h * 0.85f),
                    P(-l * 0.3f, h * 0.7f - d * 0.3f),
                    P(-l * 0.45f, h * 0.95f - d * 0.45f),
                    P(-l, h * 0.95f - d),
                    P(-l, -0.075f - d),
                    P(-l * 0.7f, -0.06f - d * 0.7f),
                    P(-l * 0.3f, h * 0.05f - d * 0.3f),
                    P(0.01f, h * 0.2f),
                ];
                b.Extrude(solid, 0.04f, 0.009f, Finish.Colour);
                // Sits wholly behind the butt, so this shape ends 1.6 cm beyond Length.
                b.Box(
                    new(0, h * 0.4f - d, -l - 0.008f),
                    new(0.042f, h * 1.6f, 0.016f),
                    0.005f,
                    GunFinish.Polymer.Colour * 1.3f
                );
                break;
        }
    }
}
