namespace Corvane.Engine.Maths;

/// <summary>
/// Scalar blends and damping. Blends clamp their parameter to 0..1 unless named "Unclamped"; angles are in degrees.
/// </summary>
public static partial class MathsUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float t) =>
        t < 0 ? 0
        : t > 1 ? 1
        : t;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, in 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>Wraps <paramref name="t"/> into 0..length (length &gt; 0).</summary>
    public static float Repeat(float t, float length)
    {
        if (length <= 0)
            return 0;
        float r = t - MathF.Floor(t / length) * length;
        return r >= length ? 0
            : r < 0 ? 0
            : r;
    }

    /// <summary>Goes 0..length..0 as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0)
            return 0;
        float r = Repeat(t, length * 2);
        return length - MathF.Abs(r - length);
    }

    /// <summary>The shortest difference from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Blends angles along the shortest way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Steps towards the target by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float d = target - current;
        return MathF.Abs(d) <= maxDelta ? target : current + MathF.Sign(d) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (-maxDelta < d && d < maxDelta)
            return target;
        return MoveTowards(current, current + d, maxDelta);
    }

    /// <summary>Hermite blend between a and b with zero slope at both ends; t clamped.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - 2f * t);
        return a + (b - a) * t;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// A critically damped spring towards <paramref name="target"/> that settles in about
    /// <paramref name="smoothTime"/> seconds. <paramref name="velocity"/> is carried between calls (units per second).
    /// A zero <paramref name="deltaTime"/> changes nothing; the result never overshoots the target.
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        if (deltaTime <= 0)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float original = target;
        float maxChange = maxSpeed * smoothTime;
        change = Math.Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if (original - current > 0 == result > original)
        {
            result = original;
            velocity = (result - original) / deltaTime;
        }
        return result;
    }

    /// <summary><see cref="SmoothDamp"/> for angles in degrees, the shortest way round.</summary>
    public static float SmoothDampAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref velocity, smoothTime, deltaTime, maxSpeed);
    }
}
