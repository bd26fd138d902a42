using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Hunters;

/// <summary>
/// The hunter's leap: carries the pooled root along the five-node path its hunter laid out, over the planned time,
/// and turns the body to its final facing once a share <see cref="RotVal"/> of the leap has flown.
/// </summary>
public sealed class HunterJump : Behaviour
{
    /// <summary>The gravity of the arc behind <see cref="GetVelocityByTime"/>.</summary>
    public const float Gravity = 10;

    public SplinePath? spline;

    /// <summary>Seconds.</summary>
    public float timeJump;

    /// <summary>Seconds flown.</summary>
    public float counter;

    [MayBeEmpty("given by Play")]
    public Halvex? halvex;

    /// <summary>Degrees.</summary>
    public float angle = 45;

    /// <summary>Fraction of the leap after which the body turns to its final facing.</summary>
    public float RotVal = 0.25f;

    public Vector3 cachePosition;
    public Vector3 des;
    public Quaternion desQuaternion = Quaternion.Identity;
    public Quaternion cacheQuaternion = Quaternion.Identity;

    public void Init(float angle, Vector3 start, Vector3 des, Vector3 facing)
    {
        this.angle = angle;
        cachePosition = start;
        this.des = des;
        facing.Y = 0;
        desQuaternion =
            facing.LengthSquared() > 1e-10f ? MathsUtil.LookRotation(Vector3.Normalize(facing)) : Transform.Rotation;
    }

    public void Play(Halvex halvex, float timeJump, SplinePath? spline)
    {
        this.halvex = halvex;
        this.timeJump = timeJump;
        this.spline = spline;
        cacheQuaternion = Transform.Rotation;
        counter = 0;
        Enabled = true;
    }

    public float RemainTimeJump() => timeJump - counter;

    /// <summary>The arc point a share of the way, as the jumper's leap lays it (no step uses it).</summary>
    public Vector3 CalculateJumpTo(float fraction)
    {
        var (v, time) = Jumpers.JumperJump.Launch(Vector3.Distance(cachePosition, des), angle);
        var local = Jumpers.JumperJump.ArcPoint(v, angle, time * fraction);
        var flat = des - cachePosition;
        flat.Y = 0;
        var frame =
            flat.LengthSquared() > 1e-10f ? MathsUtil.LookRotation(Vector3.Normalize(flat)) : Quaternion.Identity;
        return cachePosition + Vector3.Transform(local, frame);
    }

    /// <summary>Zero when no leap runs.</summary>
    public Vector3 GetCurrentVelocity() => Enabled ? GetVelocityByTime(counter) : Vector3.Zero;

    /// <summary>The arc's speed at <paramref name="t"/> seconds, along the facing the body turns through.</summary>
    public Vector3 GetVelocityByTime(float t)
    {
        var (v, _) = Jumpers.JumperJump.Launch(Vector3.Distance(cachePosition, des), angle);
        float a = angle * MathF.PI / 180;
        float vx = v * MathF.Cos(a),
            vy = v * MathF.Sin(a) - Gravity * t;
        float speed = MathF.Sqrt(vx * vx + vy * vy);
        float k = timeJump > 0 ? Math.Clamp(5 * t / timeJump, 0, 1) : 1;
        var facing = Quaternion.Slerp(cacheQuaternion, desQuaternion, k);
        return Vector3.Transform(Vector3.UnitZ, facing) * speed;
    }

    protected override void Update()
    {
        counter += Time.DeltaTime;
        bool landed = counter >= timeJump;
        if (landed)
            counter = timeJump;
        float f = timeJump > 0 ? counter / timeJump : 1;
        if (spline is not null)
            Transform.Position = spline.Evaluate(f * spline.SegmentCount);
        if (f >= RotVal)
            Transform.Rotation = Quaternion.Slerp(
                cacheQuaternion,
                desQuaternion,
                RotVal < 1 ? Math.Clamp((f - RotVal) / (1 - RotVal), 0, 1) : 1
            );
        if (!landed)
            return;
        Enabled = false;
        halvex?.JumpEnd();
    }
}
