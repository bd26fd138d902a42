/*
 * Checks the blending and angle helpers against numbers worked by hand: clamped interpolation,
 * turning the short way, damped motion, and vector functions given zero vectors. The damping tests
 * call the helper for hundreds of frames of 1/60 s and pass the velocity back by reference, since
 * each step continues from the last. Most results are compared to a few decimals because they are
 * rounded floats.
 */
using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Tests.Maths;

public class BlendTests
{
    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void LerpClampsItsParameter(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathsUtil.Lerp(a, b, t), 5);

    /// <summary>
    /// The reversed row works as (3.5 - 4) / (2 - 4) = 0.25, so the ends need not be in order. The
    /// value 9 lies past the end and is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 9f, 1f)]
    [InlineData(5f, 5f, 5f, 0f)] // equal ends: no division by zero
    [InlineData(4f, 2f, 3.5f, 0.25f)] // reversed range
    public void InverseLerp(float a, float b, float v, float expected) =>
        Assert.Equal(expected, MathsUtil.InverseLerp(a, b, v), 5);

    /// <summary>
    /// From 350 to 10 the plain difference is -340, which wraps to +20, so halfway is 360. The
    /// result is not brought back into 0 to 360; likewise 270 is reached as -90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 1f, -90f)]
    public void LerpAngleGoesTheShortWayRound(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathsUtil.LerpAngle(a, b, t), 4);

    /// <summary>
    /// The step is a positive distance even when moving down: from 10 towards 0 by 4 gives 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)] // never past the target
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards(float from, float to, float step, float expected) =>
        Assert.Equal(expected, MathsUtil.MoveTowards(from, to, step), 5);

    [Fact]
    public void SmoothStepIsFlatAtTheEndsAndClamped()
    {
        Assert.Equal(0f, MathsUtil.SmoothStep(0, 1, -3));
        Assert.Equal(1f, MathsUtil.SmoothStep(0, 1, 4));
        Assert.Equal(0.5f, MathsUtil.SmoothStep(0, 1, 0.5f), 5);
        // The usual cubic gives 3 * 0.01 - 2 * 0.001 = 0.028 here, well under the 0.1 of a
        // straight line, which shows the slow start.
        Assert.True(MathsUtil.SmoothStep(0, 1, 0.1f) < 0.1f);
    }

    [Fact]
    public void SmoothDampSettlesWithoutOvershootAndRespectsMaxSpeed()
    {
        float x = 0,
            v = 0;
        float maxSeen = 0;
        for (int i = 0; i < 300; i++)
        {
            x = MathsUtil.SmoothDamp(x, 10, ref v, 0.3f, 1 / 60f);
            // The highest value is kept because an overshoot in mid-run would have settled again
            // by the last frame.
            maxSeen = MathF.Max(maxSeen, x);
        }
        Assert.Equal(10f, x, 3);
        Assert.True(maxSeen <= 10f);

        float y = 0,
            w = 0;
        y = MathsUtil.SmoothDamp(y, 100, ref w, 0.1f, 0.1f, maxSpeed: 5);
        // At most 5 units per second for 0.1 s allows 0.5 units, however far away the target is.
        Assert.True(y <= 0.5f + 1e-4f, $"moved {y} in 0.1 s at 5 units per second");
    }

    [Fact]
    public void SmoothDampWithZeroTimeChangesNothing()
    {
        float v = 3;
        // A step of no time must not divide by it: that could turn the value or the carried
        // velocity into NaN and spoil later frames.
        Assert.Equal(2f, MathsUtil.SmoothDamp(2, 10, ref v, 0.3f, 0));
        Assert.Equal(3f, v);
        Vector3 vv = Vector3.Zero;
        Assert.Equal(Vector3.One, Vector3.One.SmoothDamp(Vector3.Zero, ref vv, 0.2f, 0));
    }

    [Fact]
    public void SmoothDampAngleCrossesZero()
    {
        float a = 350,
            v = 0;
        for (int i = 0; i < 300; i++)
            a = MathsUtil.SmoothDampAngle(a, 10, ref v, 0.2f, 1 / 60f);
        // The angle is free to run past 360, so the difference is compared and not the raw value:
        // 370 and 10 are the same direction.
        Assert.Equal(0f, MathsUtil.DeltaAngle(a, 10), 2);
        Assert.True(a > 350, "went the long way round"); // 350 -> 370, never down through 180
    }

    [Fact]
    public void VectorSmoothDampReachesTarget()
    {
        Vector3 p = Vector3.Zero,
            v = Vector3.Zero;
        var target = new Vector3(3, -4, 12);
        // The target is 13 units away, 0.65 s at the speed limit, and 400 frames last over 6 s,
        // which leaves ample time to settle.
        for (int i = 0; i < 400; i++)
            p = p.SmoothDamp(target, ref v, 0.25f, 1 / 60f, maxSpeed: 20);
        Assert.True(Vector3.Distance(p, target) < 1e-3f);
    }

    [Fact]
    public void VectorHelpersAreZeroSafe()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.NormalizedSafe());
        Assert.Equal(Vector3.UnitX, new Vector3(5, 0, 0).NormalizedSafe());
        Assert.Equal(0f, Vector3.Zero.AngleTo(Vector3.UnitX));
        // The normal has length 3, so the projection must allow for its length: 21 / 9 * 3 = 7 is
        // taken from y. A zero normal defines no plane and leaves the vector unchanged.
        Assert.Equal(new Vector3(1, 0, 1), new Vector3(1, 7, 1).ProjectOnPlane(Vector3.UnitY * 3));
        Assert.Equal(new Vector3(1, 7, 1), new Vector3(1, 7, 1).ProjectOnPlane(Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)] // +Z to +X about +Y: a clockwise turn seen from above
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    public void SignedAngleAboutUp(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        float angle = new Vector3(ax, ay, az).SignedAngleTo(new Vector3(bx, by, bz), Vector3.UnitY);
        // A half turn is the same either way round, so its sign is not checked.
        Assert.Equal(expected, MathF.Abs(expected) == 180 ? MathF.Abs(angle) : angle, 3);
        // Agrees with the engine's rotation convention: turning +Z by that yaw lands on the target.
        if (MathF.Abs(expected) < 180)
        {
            var turned = Vector3.Transform(new Vector3(ax, ay, az), EulerAngles.ToQuaternion(0, angle, 0));
            Assert.True(Vector3.Distance(turned, new Vector3(bx, by, bz)) < 1e-4f);
        }
    }

    /// <summary>
    /// The remainder operator would keep -0.5 negative and give NaN for a length of 0; Repeat must
    /// give 1.5 and 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(3f, 0f, 0f)]
    public void Repeat(float t, float length, float expected) => Assert.Equal(expected, MathsUtil.Repeat(t, length), 5);
}
