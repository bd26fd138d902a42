using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// What the support hand holds, from the receiver's front: a vented tube, or a ribbed pump that slides. The left
/// hand's grip point is under its middle.
/// </summary>
public sealed record Handguard(GunFinish Finish, float Length, float Height = 0.06f) : GunPart(Finish)
{
    /// <summary>A pump fore-end (ribbed, round) rather than a vented guard.</summary>
    public bool Pump { get; init; }

    /// <summary>Back from the receiver's front where it starts; a pump sits a little forward on its tube.</summary>
    public float Offset { get; init; }

    public Vector3 HandPoint(Receiver r) => new(0, r.BoreY - Height * 0.6f, r.Length + Offset + Length * 0.5f);

    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        float z0 = r.Length + Offset,
            z1 = z0 + Length;
        float y = r.BoreY;
        if (Pump)
        {
            float cy = y - Height * 0.45f;
            b.Cylinder(new(0, cy, z0), new(0, cy, z1), Height * 0.45f, 10, -1, true, Finish.Colour);
            for (float z = z0 + 0.02f; z < z1 - 0.01f; z += 0.02f)
                b.Cylinder(new(0, cy, z), new(0, cy, z + 0.008f), Height * 0.48f, 10, -1, false, Finish.Colour * 0.8f);
            return;
        }
        Vector2[] outline =
        [
            P(z0, y - Height * 0.55f),
            P(z1 - 0.01f, y - Height * 0.55f),
            P(z1, y - Height * 0.3f),
            P(z1, y + Height * 0.45f),
            P(z0, y + Height * 0.45f),
        ];
        b.Extrude(outline, Height * 0.85f, 0.008f, Finish.Colour);
        // Vent slots along both sides.
        for (float z = z0 + 0.03f; z < z1 - 0.03f; z += 0.032f)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                b.Box(
                    new(side * Height * 0.425f, y, z),
                    new(0.002f, Height * 0.35f, 0.016f),
                    0,
                    new Vector4(0.02f, 0.02f, 0.02f, 1)
                );
        b.Box(
            new(0, y + Height * 0.45f + 0.004f, (z0 + z1) / 2),
            new(Height * 0.4f, 0.008f, Length * 0.9f),
            0.002f,
            GunFinish.Blued.Colour
        );
    }
}
