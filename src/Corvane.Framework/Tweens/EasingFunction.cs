/*
 * Maps progress to a value between a start and an end along a chosen curve. GetEasingFunction
 * looks the curve up by its enumeration number, and callers may also call a curve directly. Each
 * curve works out a fraction g and leaves the blend to Lerp; the in-out forms double t to u and
 * join two half-size curves at u = 1. Nothing is stored between calls.
 */
namespace Corvane.Framework.Tweens;

/// <summary>
/// Easing curves over (start, end, value): start + (end − start) × g(value). Only <see cref="Linear"/> and
/// <see cref="Spring"/> clamp value to 0..1; the others extrapolate outside it.
/// </summary>
public static partial class EasingFunction
{
    public delegate float Function(float start, float end, float value);

    const float Pi = 3.1415927f;
    /// <summary>
    /// Makes the back curves pass their limit by about a tenth of the distance.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period, which makes ElasticWave(0) equal -1, so the elastic curves meet their
    /// undamped end.
    /// </summary>
    const float ElasticPhase = ElasticPeriod / 4;

    /// <summary>
    /// Order must match the numbers of Ease, since the lookup is by index alone.
    /// </summary>
    static readonly Function?[] functions =
    [
        EaseInQuad,
        EaseOutQuad,
        EaseInOutQuad,
        EaseInCubic,
        EaseOutCubic,
        EaseInOutCubic,
        EaseInQuart,
        EaseOutQuart,
        EaseInOutQuart,
        EaseInQuint,
        EaseOutQuint,
        EaseInOutQuint,
        EaseInSine,
        EaseOutSine,
        EaseInOutSine,
        EaseInExpo,
        EaseOutExpo,
        EaseInOutExpo,
        EaseInCirc,
        EaseOutCirc,
        EaseInOutCirc,
        Linear,
        Spring,
        EaseInBounce,
        EaseOutBounce,
        EaseInOutBounce,
        EaseInBack,
        EaseOutBack,
        EaseInOutBack,
        EaseInElastic,
        EaseOutElastic,
        EaseInOutElastic,
    ];

    /// <summary>Null for a value outside the enumeration.</summary>
    public static Function? GetEasingFunction(Ease ease) =>
        (int)ease >= 0 && (int)ease < functions.Length ? functions[(int)ease] : null;

    /// <summary>
    /// Leaves g unclamped, because the back and elastic curves need to go outside 0..1.
    /// </summary>
    static float Lerp(float start, float end, float g) => start + (end - start) * g;

    static float Pow(float x, float y) => MathF.Pow(x, y);

    public static float Linear(float start, float end, float value) => Lerp(start, end, Math.Clamp(value, 0, 1));

    public static float Spring(float start, float end, float value)
    {
        // Without the clamp, a value above 1 would make 1 - t negative, and its power of 2.2 is
        // NaN.
        float t = Math.Clamp(value, 0, 1);
        float g = (MathF.Sin(t * Pi * (0.2f + 2.5f * t * t * t)) * Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
        return Lerp(start, end, g);
    }

    public static float EaseInQuad(float start, float end, float t) => Lerp(start, end, t * t);

    public static float EaseOutQuad(float start, float end, float t) => Lerp(start, end, -t * (t - 2));

    public static float EaseInOutQuad(float start, float end, float t)
    {
        float u = 2 * t;
        if (u < 1)
            return Lerp(start, end, u * u / 2);
        // The second half is an ease-out on w from 0 to 1: t = 0.75 gives u = 1.5, w = 0.5 and g =
        // 0.875.
        float w = u - 1;
        return Lerp(start, end, -(w * (w - 2) - 1) / 2);
    }

    public static float EaseInCubic(float start, float end, float t) => Lerp(start, end, t * t * t);

    public static float EaseOutCubic(float start, float end, float t) => Lerp(start, end, Pow(t - 1, 3) + 1);

    public static float EaseInOutCubic(float start, float end, float t)
    {
        float u = 2 * t;
        // In the second half u - 2 runs from -1 to 0: t = 0.75 gives (-0.125 + 2) / 2 = 0.9375.
        return Lerp(start, end, u < 1 ? u * u * u / 2 : (Pow(u - 2, 3) + 2) / 2);
    }

    public static float EaseInQuart(float start, float end, float t) => Lerp(start, end, Pow(t, 4));

    public static float EaseOutQuart(float start, float end, float t) => Lerp(start, end, -(Pow(t - 1, 4) - 1));

    public static float EaseInOutQuart(float start, float end, float t)
    {
        float u = 2 * t;
        // The even power loses the sign of u - 2, hence the negation that the cubic and quintic
        // forms do not have.
        return Lerp(start, end, u < 1 ? Pow(u, 4) / 2 : -(Pow(u - 2, 4) - 2) / 2);
    }

    public static float EaseInQuint(float start, float end, float t) => Lerp(start, end, Pow(t, 5));

    public static float EaseOutQuint(float start, float end, float t) => Lerp(start, end, Pow(t - 1, 5) + 1);

    public static float EaseInOutQuint(float start, float end, float t)
    {
        float u = 2 * t;
        return Lerp(start, end, u < 1 ? Pow(u, 5) / 2 : (Pow(u - 2, 5) + 2) / 2);
    }

    public static float EaseInSine(float start, float end, float t) => Lerp(start, end, 1 - MathF.Cos(t * Pi / 2));

    public static float EaseOutSine(float start, float end, float t) => Lerp(start, end, MathF.Sin(t * Pi / 2));

    public static float EaseInOutSine(float start, float end, float t) =>
        Lerp(start, end, -(MathF.Cos(Pi * t) - 1) / 2);

    /// <summary>
    /// Starts at 2^-10, about 0.001 of the way, rather than exactly at start; EaseOutExpo ends as
    /// far short of end.
    /// </summary>
    public static float EaseInExpo(float start, float end, float t) => Lerp(start, end, Pow(2, 10 * (t - 1)));

    public static float EaseOutExpo(float start, float end, float t) => Lerp(start, end, 1 - Pow(2, -10 * t));

    public static float EaseInOutExpo(float start, float end, float t)
    {
        float u = 2 * t;
        return Lerp(start, end, u < 1 ? Pow(2, 10 * (u - 1)) / 2 : (2 - Pow(2, -10 * (u - 1))) / 2);
    }

    /// <summary>
    /// Gives NaN for t beyond -1..1, where the root's argument is negative.
    /// </summary>
    public static float EaseInCirc(float start, float end, float t) => Lerp(start, end, -(MathF.Sqrt(1 - t * t) - 1));

    public static float EaseOutCirc(float start, float end, float t) =>
        Lerp(start, end, MathF.Sqrt(1 - (t - 1) * (t - 1)));

    public static float EaseInOutCirc(float start, float end, float t)
    {
        float u = 2 * t;
        return Lerp(start, end, u < 1 ? -(MathF.Sqrt(1 - u * u) - 1) / 2 : (MathF.Sqrt(1 - (u - 2) * (u - 2)) + 1) / 2);
    }

    /// <summary>
    /// Four parabolas of equal steepness, each shifted to its own low point, at heights 0, 0.75,
    /// 0.9375 and 0.984375. As k is 2.75 squared, the first reaches 1 at t = 1 / 2.75. For t = 0.5
    /// the second applies: 7.5625 × 0.04545² + 0.75 = 0.765625.
    /// </summary>
    static float Bounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1 / 2.75f)
            return k * t * t;
        if (t < 2 / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    public static float EaseOutBounce(float start, float end, float t) => Lerp(start, end, Bounce(t));

    /// <summary>
    /// The out curve turned round in both time and value, so the small bounces come first.
    /// </summary>
    public static float EaseInBounce(float start, float end, float t) => Lerp(start, end, 1 - Bounce(1 - t));

    public static float EaseInOutBounce(float start, float end, float t)
    {
        float u = 2 * t;
        return Lerp(start, end, t < 0.5f ? (1 - Bounce(1 - u)) / 2 : Bounce(u - 1) / 2 + 0.5f);
    }

    public static float EaseInBack(float start, float end, float t)
    {
        const float s = BackOvershoot;
        // Negative while t is below s / (s + 1), about 0.63, so the value first backs away from
        // start.
        return Lerp(start, end, t * t * ((s + 1) * t - s));
    }

    public static float EaseOutBack(float start, float end, float t)
    {
        const float s = BackOvershoot;
        float w = t - 1;
        return Lerp(start, end, w * w * ((s + 1) * w + s) + 1);
    }

    public static float EaseInOutBack(float start, float end, float t)
    {
        // The larger factor makes up for halving each side, keeping the overshoot near a tenth.
        const float s = BackOvershoot * 1.525f;
        float u = 2 * t;
        if (u < 1)
            return Lerp(start, end, u * u * ((s + 1) * u - s) / 2);
        float w = u - 2;
        return Lerp(start, end, (w * w * ((s + 1) * w + s) + 2) / 2);
    }

    static float ElasticWave(float x) => MathF.Sin((x - ElasticPhase) * 2 * Pi / ElasticPeriod);

    public static float EaseInElastic(float start, float end, float t)
    {
        // The damped wave is still about 0.0005 off at t = 0, so the ends are returned exactly.
        if (t == 0)
            return start;
        if (t == 1)
            return end;
        return Lerp(start, end, -Pow(2, 10 * (t - 1)) * ElasticWave(t - 1));
    }

    public static float EaseOutElastic(float start, float end, float t)
    {
        if (t == 0)
            return start;
        if (t == 1)
            return end;
        return Lerp(start, end, Pow(2, -10 * t) * ElasticWave(t) + 1);
    }

    public static float EaseInOutElastic(float start, float end, float t)
    {
        float u = 2 * t;
        if (t == 0)
            return start;
        if (u == 2)
            return end;
        if (u < 1)
            return Lerp(start, end, -0.5f * Pow(2, 10 * (u - 1)) * ElasticWave(u - 1));
        // At u = 1 the wave is -1, so this gives 0.5 and joins the first half without a jump.
        return Lerp(start, end, 0.5f * Pow(2, -10 * (u - 1)) * ElasticWave(u - 1) + 1);
    }
}
