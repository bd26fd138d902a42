using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Jumpers;

/// <summary>
/// The jumper's flight: a ballistic arc under a gravity of 10 at a fixed launch angle, in the vertical plane of the
/// line from take-off to landing, laid out in the frame of the leap's spline. Moves the pooled root object.
/// </summary>
public sealed class JumperJump : Behaviour
{
    public const float Gravity = 10;

    /// <summary>The frame of the current leap: at the take-off, looking at the landing.</summary>
    [MayBeEmpty("given by Play; the leap is laid out from its start point without one")]
    public Transform? spline;

    public float timeJump;
    public float counter;

    [MayBeEmpty("given by Play")]
    public ZombieJumper? jumper;
    public float angle = 45;
    public Vector3 cachePosition;
    public Vector3 des;

    public void Init(float angle, Vector3 start, Vector3 des)
    {
        this.angle = angle;
        cachePosition = start;
        this.des = des;
    }

    public void Play(ZombieJumper jumper, float timeJump, Transform? spline)
    {
        this.jumper = jumper;
        this.timeJump = timeJump;
        this.spline = spline;
        counter = 0;
        Enabled = true;
    }

    public float RemainTimeJump() => timeJump - counter;

    /// <summary>Launch speed and flight time of a leap over <paramref name="distance"/> at <paramref name="degrees"/>.</summary>
    public static (float Speed, float Time) Launch(float distance, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        float sin2 = MathF.Sin(2 * a);
        float v = sin2 > 1e-5f ? MathF.Sqrt(distance * Gravity / sin2) : 0;
        return (v, 2 * v * MathF.Sin(a) / Gravity);
    }

    /// <summary>The arc point at time <paramref name="t"/>, in the frame's local axes.</summary>
    public static Vector3 ArcPoint(float speed, float degrees, float t)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector3(0, speed * MathF.Sin(a) * t - 0.5f * Gravity * t * t, speed * MathF.Cos(a) * t);
    }

    /// <summary>The point at a fraction of the flight.</summary>
    public Vector3 CalculateJumpTo(float fraction)
    {
        var (v, time) = Launch(Vector3.Distance(cachePosition, des), angle);
        var local = ArcPoint(v, angle, time * fraction);
        return spline is not null ? spline.TransformPoint(local) : cachePosition + local;
    }

    public Vector3 GetCurrentVelocity() => Enabled ? GetVelocityByTime(counter) : Vector3.Zero;

    /// <summary>The arc's speed at a time flown, along the flight's direction there.</summary>
    public Vector3 GetVelocityByTime(float t)
    {
        var (v, _) = Launch(Vector3.Distance(cachePosition, des), angle);
        float a = angle * MathF.PI / 180;
        float vx = v * MathF.Cos(a),
            vy = v * MathF.Sin(a) - Gravity * t;
        var local = new Vector3(0, vy, vx);
        return spline is not null ? spline.TransformDirection(local) : local;
    }

    protected override void Update()
    {
        counter += Time.DeltaTime;
        bool landed = counter >= timeJump;
        if (landed)
            counter = timeJump;
        Transform.Position = CalculateJumpTo(timeJump > 0 ? counter / timeJump : 1);
        if (!landed)
            return;
        Enabled = false;
        jumper?.JumpEnd();
    }
}
