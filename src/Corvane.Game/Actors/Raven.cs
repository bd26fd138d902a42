using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Shell;

namespace Corvane.Game.Actors;

/// <summary>
/// A raven perched at its marker that takes off along the marker's flight path at the hero's first shot, and goes
/// back to its pool at the end of the path.
/// </summary>
public sealed class Raven : EnvironmentObject
{
    public enum MyState
    {
        None = 0,
        Waiting = 1,
        Fly = 2,
        Despawn = 3,
    }

    /// <summary>Wing beats per second in flight; the wings fold while the raven waits.</summary>
    const float FlapRate = 6;

    /// <summary>Degrees the wings swing either side of level.</summary>
    const float FlapAngle = 55;

    /// <summary>Degrees of a folded wing, laid down along the body.</summary>
    const float FoldedAngle = -80;

    /// <summary>Beats the wings in flight; without one the raven beats them itself.</summary>
    public Animator? AnimatorRef;
    public Transform? WingLeft;
    public Transform? WingRight;
    public SplinePath? spline;
    public MyState MyStateRef;

    /// <summary>Metres per second along the path.</summary>
    public float moveSpeed;

    /// <summary>Seconds of flight so far.</summary>
    public float counter;

    public void Init(SplinePath? path)
    {
        spline = path;
        moveSpeed = SceneObject.World.RequireService<GameRandom>().Range(8f, 10f);
        counter = 0;
        if (AnimatorRef is not null)
            AnimatorRef.Enabled = false;
        MyStateRef = MyState.Waiting;
        Wings(FoldedAngle);
    }

    public override void OnHeroFireBullet()
    {
        if (MyStateRef != MyState.Waiting)
            return;
        if (AnimatorRef is not null)
            AnimatorRef.Enabled = true;
        MyStateRef = MyState.Fly;
        float delay = SceneObject.World.RequireService<GameRandom>().Range(0f, 3f);
        SoundManager.Instance?.PlaySFX3D(SoundsID.object_raven, Transform.Position, false, 1, delay);
    }

    protected override void Update()
    {
        switch (MyStateRef)
        {
            case MyState.Fly:
                Fly(Time.DeltaTime);
                break;
            case MyState.Despawn:
                MyStateRef = MyState.None;
                GameStateGraphScript.Instance?.EnvironmentObjectDone(this);
                break;
        }
    }

    void Fly(float deltaTime)
    {
        counter += deltaTime;
        if (spline is not { Length: > 0 } path || moveSpeed <= 0)
        {
            MyStateRef = MyState.Despawn;
            return;
        }
        float duration = path.Length / moveSpeed;
        float fraction = Math.Clamp(counter / duration, 0, 1);
        Transform.Position = path.PointAtFraction(fraction);
        var heading = path.TangentAtDistance(fraction * path.Length);
        if (heading.LengthSquared() > 1e-6f)
            Transform.Rotation = MathsUtil.LookRotation(heading);
        if (AnimatorRef is null)
            Wings(MathF.Sin(counter * FlapRate * MathF.Tau) * FlapAngle);
        if (counter >= duration)
            MyStateRef = MyState.Despawn;
    }

    /// <summary>Turns both wings about the body's long axis: positive up, negative down against the body.</summary>
    void Wings(float angle)
    {
        if (WingLeft is not null)
            WingLeft.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
        if (WingRight is not null)
            WingRight.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180);
    }
}
