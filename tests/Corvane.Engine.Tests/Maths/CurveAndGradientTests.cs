/*
 * Pins the values that keyed curves, colour gradients and the colour conversions give at chosen
 * inputs. The tests share no state: each builds its own curve, gradient or colour, evaluates it
 * and compares the result with a number that can be worked out by hand. Exact equality is used
 * where the result should be a key's own value or a sum floats hold exactly, and a tolerance where
 * interpolation or byte rounding comes in.
 */
using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Tests.Maths;

public class CurveAndGradientTests
{
    [Fact]
    public void EmptyAndSingleKeyCurves()
    {
        // A curve with no keys gives 0, and one with a single key holds that key's value even
        // before its time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2, 7)).Evaluate(-5));
    }

    [Fact]
    public void HermiteUsesSlopes()
    {
        // The line rises 4 over 2, a slope of 2, so 0.5 gives 1 and 1.5 gives 3.
        var linear = AnimationCurve.Linear(0, 0, 2, 4);
        Assert.Equal(1f, linear.Evaluate(0.5f), 5);
        Assert.Equal(3f, linear.Evaluate(1.5f), 5);

        // With flat ends on a unit segment the curve is 3t² - 2t³: 0.5 at the middle by symmetry,
        // and 0.028 at t = 0.1, well under the straight line.
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        Assert.True(ease.Evaluate(0.1f) < 0.1f); // zero slope at the start

        // A key between others: the segment passes through it whatever the slopes.
        var c = new AnimationCurve(new Keyframe(0, 0, 0, 5), new Keyframe(1, 2, -3, 1), new Keyframe(3, -1));
        Assert.Equal(2f, c.Evaluate(1), 5);
    }

    [Fact]
    public void KeysStaySortedAndSameTimeReplaces()
    {
        var c = new AnimationCurve();
        // The keys go in out of order and time 1 goes in twice, so three remain, sorted, and the
        // later value 11 wins.
        c.AddKey(2, 20);
        c.AddKey(0, 0);
        c.AddKey(1, 10);
        c.AddKey(1, 11);
        Assert.Equal([0f, 1f, 2f], c.Keys.Select(k => k.Time));
        Assert.Equal(11f, c.Evaluate(1));
    }

    /// <summary>
    /// The curve runs from 0 to 2 with its value equal to its time, so the expected number is the
    /// wrapped time itself. Loop takes 2.5 to 2.5 - 2 = 0.5 and -0.5 to 1.5. PingPong repeats after
    /// 4: 2.5 is on the way back, at 4 - 2.5 = 1.5, and 4.5 is 0.5 into the next round.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 3.5f, 2f)]
    [InlineData(CurveWrap.Loop, 2.5f, 0.5f)]
    [InlineData(CurveWrap.Loop, -0.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 1.5f)]
    [InlineData(CurveWrap.PingPong, 4.5f, 0.5f)]
    public void WrapModes(CurveWrap wrap, float time, float expected)
    {
        var c = AnimationCurve.Linear(0, 0, 2, 2);
        c.PreWrap = wrap;
        c.PostWrap = wrap;
        Assert.Equal(expected, c.Evaluate(time), 4);
    }

    [Fact]
    public void ZeroLengthCurveWithWrapDoesNotDivideByZero()
    {
        // Both keys sit at time 1, so the span to loop over is 0; a float remainder by it would be
        // NaN instead of 3.
        var c = new AnimationCurve(new Keyframe(1, 3), new Keyframe(1, 3)) { PostWrap = CurveWrap.Loop };
        Assert.Equal(3f, c.Evaluate(9));
    }

    [Fact]
    public void GradientBlendsColourAndAlphaSeparately()
    {
        // The two key lists have different times, so each must be searched on its own. At 0.75
        // alpha is halfway from 1 (at 0.5) to 0 (at 1), giving 0.5. Past the last keys both hold
        // their end values.
        var g = new Gradient(
            [new GradientColourKey(0, new Vector3(1, 0, 0)), new GradientColourKey(1, new Vector3(0, 0, 1))],
            [new GradientAlphaKey(0.5f, 1), new GradientAlphaKey(1, 0)]
        );
        var mid = g.Evaluate(0.5f);
        Assert.Equal(new Vector4(0.5f, 0, 0.5f, 1), mid);
        Assert.Equal(1f, g.Evaluate(0.2f).W); // before the first alpha key it holds
        Assert.Equal(0.5f, g.Evaluate(0.75f).W, 5);
        Assert.Equal(new Vector4(0, 0, 1, 0), g.Evaluate(3));
        Assert.Equal(Colour.White, new Gradient().Evaluate(0.3f));

        // Fixed mode takes the last key already reached, unblended: at 0.9 that is red from time 0
        // and alpha 1 from time 0.5.
        g.Mode = GradientMode.Fixed;
        Assert.Equal(new Vector4(1, 0, 0, 1), g.Evaluate(0.9f));
    }

    /// <summary>
    /// The leading # and letter case do not matter, missing alpha means opaque, and the short form
    /// doubles its digits, so 0F0 reads as 00FF00. Hex 80 is 128.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("ff800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("#0F0", 0f, 1f, 0f, 1f)]
    public void ColourFromHex(string hex, float r, float g, float b, float a)
    {
        var c = Colour.FromHex(hex);
        Assert.Equal(new Vector4(r, g, b, a), c);
    }

    /// <summary>
    /// The last case has eight characters after the #, a length that is accepted, so the plus sign
    /// itself must be refused as a digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#+1234567")]
    public void BadHexIsRefused(string hex) => Assert.False(Colour.TryFromHex(hex, out _));

    [Fact]
    public void PackedColourHasRedInTheLowestByte()
    {
        // Alpha 0x80 is the top byte, then blue FF, green 00 and red FF, which makes 0x80FF00FF.
        // The mask drops the green byte from the comparison.
        Assert.Equal(0x80FF0000u | 0x000000FFu, Colour.ToRgba32(new Vector4(1, 0, 1, 128 / 255f)) & 0xFFFF00FFu);
        Assert.Equal(0x000000FFu, Colour.ToRgba32(new Vector4(2, -1, 0, 0))); // clamped
        var c = new Vector4(0.2f, 0.4f, 0.6f, 0.8f);
        Assert.True(Vector4.Distance(c, Colour.FromRgba32(Colour.ToRgba32(c))) < 1 / 255f);
        Assert.Equal("#336699CC", Colour.ToHex(c));
    }

    [Fact]
    public void HsvRoundTrips()
    {
        // Grey is the awkward case: it has no hue, and must still come back unchanged.
        foreach (
            var c in new[]
            {
                new Vector4(1, 0, 0, 1),
                new Vector4(0.2f, 0.7f, 0.4f, 1),
                new Vector4(0.5f, 0.5f, 0.5f, 1),
            }
        )
        {
            var hsv = Colour.ToHsv(c);
            Assert.True(Vector4.Distance(c, Colour.FromHsv(hsv.X, hsv.Y, hsv.Z)) < 1e-5f, $"{c} via {hsv}");
        }
        // Hue runs from 0 to 1 round the wheel, so a third of the way is pure green.
        Assert.Equal(new Vector4(0, 1, 0, 1), Colour.FromHsv(1 / 3f, 1, 1));
    }
}
