using System.Numerics;

namespace Corvane.Content.Kit.Guns;

/// <summary>Two legs folded along the barrel, hinged <see cref="At"/> metres in front of the receiver.</summary>
public sealed record Bipod(GunFinish Finish, float At = 0.25f) : GunPart(Finish)
{
    public override void Build(GunFrame frame, Receiver r)
    {
        var b = frame.For(Finish);
        float y = r.BoreY - 0.03f,
            z = r.Length + At;
        b.Box(new(0, y, z), new(0.03f, 0.02f, 0.03f), 0.004f, Finish.Colour);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.Cylinder(
                new(side * 0.012f, y - 0.01f, z),
                new(side * 0.016f, y - 0.025f, z - 0.2f),
                0.006f,
                6,
                -1,
                true,
                Finish.Colour
            );
    }
}
