/*
 * Two trial rigs fly a bullet from a firing position to a target and keep a camera on it. Setting
 * State to Start launches the bullet through BulletLaunch.Start; Update then moves it through a
 * first stretch and a last one to End, placing the camera on every step. The bullet is aimed once,
 * at launch, and afterwards flies straight along its forward axis, so the distance measured
 * between the stretches assumes a target that stays in place. Both rigs run on unscaled time, so
 * slowed or frozen game time does not slow them.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Authoring;

/// <summary>
/// A bullet-following camera trial: the bullet leaves its firing position at a fixed speed, then crosses the rest
/// of the way to the target in a set time paced by a curve, while the camera circles it along its own curves.
/// </summary>
public sealed class TEST : Behaviour
{
    /// <summary>Steps of the rig; the scene sets Start to run it.</summary>
    public enum SRState
    {
        None,
        Start,
        FisrtMove,
        LastMove,
        End,
    }

    public SRState State;
    public Transform? FiringPos;
    public Transform? Target;
    public Transform? Bullet;
    public Transform? BulletChild;
    public Camera? Camera;
    /// <summary>
    /// Length of the last stretch in seconds while CounterCurve gives 1. It divides the distance,
    /// so it must be above 0.
    /// </summary>
    public float TimePlay = 1;
    public float BeginSpeed = 1;
    public float BeginTime = 0.5f;
    /// <summary>
    /// Turn of the bullet's child about its Z axis for each unit of distance flown, so the spin
    /// keeps step with the bullet's speed.
    /// </summary>
    public float Rotate;
    /// <summary>
    /// Within this distance of the target the camera stops following and only turns to watch the
    /// bullet.
    /// </summary>
    public float StopDistance;
    public AnimationCurve CounterCurve = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve RadiusCurve = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve AngleCurve = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve SinYCurve = AnimationCurve.Constant(0, 1, 0);
    public ParticleSystem? ParticleSystem;
    public float BaseRadius = 1;

    [NotCopied]
    public float radius,
        angle,
        sinY,
        distance,
        counter,
        speed;

    [NotCopied]
    public Vector3 desCamPos;

    protected override void Update()
    {
        // State is left as it is, so a rig set to Start waits here until it has both a bullet and
        // a target.
        if (Bullet is null || Target is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        switch (State)
        {
            case SRState.Start:
                counter = 0;
                BulletLaunch.Start(FiringPos, Bullet, Target, ParticleSystem);
                PlaceCamera(0);
                State = SRState.FisrtMove;
                break;
            case SRState.FisrtMove:
                counter += dt;
                Bullet.Position += Bullet.Forward * (dt * BeginSpeed);
                BulletChild?.Rotate(new Vector3(0, 0, Rotate * dt * BeginSpeed));
                PlaceCamera(0);
                if (counter >= BeginTime)
                {
                    // Measured only now because the first stretch has used up part of the way. A
                    // remaining 10 units with TimePlay 2 gives a speed of 5.
                    distance = Vector3.Distance(Bullet.Position, Target.Position);
                    counter = 0;
                    speed = distance / TimePlay;
                    State = SRState.LastMove;
                }
                break;
            case SRState.LastMove:
                float t = counter / TimePlay;
                float a = CounterCurve.Evaluate(t);
                // The curve scales the clock and the movement alike, so the bullet covers the
                // measured distance by the time counter reaches TimePlay, whatever the pace. A
                // constant 0.5 doubles the time taken but not the way flown. The curve has to stay
                // above 0 for the counter to get there.
                counter += dt * a;
                Bullet.Position += Bullet.Forward * (dt * a * speed);
                BulletChild?.Rotate(new Vector3(0, 0, Rotate * dt * a * speed));
                PlaceCamera(t);
                if (counter >= TimePlay)
                    State = SRState.End;
                break;
        }
    }

    /// <summary>
    /// Places the camera around the bullet in the bullet's own space, reading the curves at t from
    /// 0 to 1. An angle of 0 is ahead of the bullet and 180 behind it; radius 1, angle 180 and sinY
    /// 30 give the local point (0, 0.5, -1).
    /// </summary>
    void PlaceCamera(float t)
    {
        radius = RadiusCurve.Evaluate(t) * BaseRadius;
        angle = AngleCurve.Evaluate(t);
        sinY = SinYCurve.Evaluate(t);
        desCamPos = Bullet!.TransformPoint(
            new Vector3(
                radius * MathF.Sin(angle * MathsUtil.Deg2Rad),
                radius * MathF.Sin(sinY * MathsUtil.Deg2Rad),
                radius * MathF.Cos(angle * MathsUtil.Deg2Rad)
            )
        );
        if (Camera is null)
            return;
        if (Vector3.Distance(Bullet.Position, Target!.Position) > StopDistance)
            Camera.Transform.Position = desCamPos;
        Camera.Transform.LookAt(Bullet.Position);
    }
}

/// <summary>
/// A simpler bullet camera trial: the bullet's pace and the camera's circle follow curves over the distance
/// travelled, and the camera stays level with the bullet.
/// </summary>
public sealed class TEST1 : Behaviour
{
    /// <summary>Steps of the rig; the scene sets Start to run it.</summary>
    public enum MyState
    {
        None,
        Start,
        FisrtMove,
        LastMove,
        End,
    }

    public MyState State;
    public Transform? FiringPos;
    public Transform? Target;
    public Transform? Bullet;
    public Camera? Camera;
    public float TimePlay = 1;
    public AnimationCurve SpeedCurve = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve RadiusCurve = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve AngleCurve = AnimationCurve.Constant(0, 1, 0);
    public ParticleSystem? ParticleSystem;

    /// <summary>
    /// Unlike in the other rig, counter here holds distance flown, not seconds.
    /// </summary>
    [NotCopied]
    public float radius,
        angle,
        distance,
        counter,
        speed;

    [NotCopied]
    public Vector3 desCamPos;

    protected override void Update()
    {
        if (Bullet is null || Target is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        switch (State)
        {
            case MyState.Start:
                counter = 0;
                BulletLaunch.Start(FiringPos, Bullet, Target, ParticleSystem);
                // Set once here and left alone through the first stretch, so the camera keeps a
                // fixed place relative to the bullet until the last stretch reads the curves
                // again.
                radius = RadiusCurve.Evaluate(0);
                angle = AngleCurve.Evaluate(0);
                PlaceCamera();
                distance = Vector3.Distance(Bullet.Position, Target.Position);
                State = MyState.FisrtMove;
                break;
            case MyState.FisrtMove:
            {
                // The curve gives a share of the whole distance per second, so a far target makes
                // for a faster bullet.
                float step = dt * SpeedCurve.Evaluate(0) * distance;
                counter += step;
                Bullet.Position += Bullet.Forward * step;
                PlaceCamera();
                // The first stretch ends after one unit of length, not after a set time.
                if (counter >= 1)
                {
                    distance = Vector3.Distance(Bullet.Position, Target.Position);
                    counter = 0;
                    speed = distance / TimePlay;
                    State = MyState.LastMove;
                }
                break;
            }
            case MyState.LastMove:
            {
                // The share of the way already flown. With no distance left it is 1, the step is
                // 0, and the test below ends the flight at once.
                float t = distance > 0 ? counter / distance : 1;
                // With 20 units to go, a curve value of 0.5 and a step of 0.02 seconds, the bullet
                // moves 0.2 units, a hundredth of the way.
                float step = dt * SpeedCurve.Evaluate(t) * distance;
                counter += step;
                Bullet.Position += Bullet.Forward * step;
                radius = RadiusCurve.Evaluate(t);
                angle = AngleCurve.Evaluate(t);
                PlaceCamera();
                if (counter >= distance)
                    State = MyState.End;
                break;
            }
        }
    }

    /// <summary>
    /// Uses the radius and angle last stored by Update, so they have to be set before the call.
    /// </summary>
    void PlaceCamera()
    {
        desCamPos = Bullet!.TransformPoint(
            new Vector3(radius * MathF.Sin(angle * MathsUtil.Deg2Rad), 0, radius * MathF.Cos(angle * MathsUtil.Deg2Rad))
        );
        if (Camera is null)
            return;
        Camera.Transform.Position = desCamPos;
        Camera.Transform.LookAt(Bullet.Position);
    }
}

/// <summary>The start shared by the bullet camera trials.</summary>
static class BulletLaunch
{
    /// <summary>Puts the bullet at its firing position facing the target and plays its trail toward the target.</summary>
    public static void Start(Transform? firingPos, Transform bullet, Transform target, ParticleSystem? trail)
    {
        // Without a firing position the bullet starts from where it is. The move comes before the
        // aiming, since the direction to the target depends on it.
        if (firingPos is not null)
            bullet.Position = firingPos.Position;
        bullet.LookAt(target.Position);
        if (trail is null)
            return;
        // The trail is aimed from its own position, which need not be the bullet's.
        trail.Transform.LookAt(target.Position);
        trail.Play();
    }
}
