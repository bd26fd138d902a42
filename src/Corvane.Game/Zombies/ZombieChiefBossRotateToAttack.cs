using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Turns the chief boss during its wind-up so that the baton's landing point, not its face, lines up with the
/// target; the turn runs on frame time, not slowed with the clip.
/// </summary>
public class ZombieChiefBossRotateToAttack : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        ROTATING = 1,
        END = 2,
    }

    [NotCopied]
    public float fromRotY,
        toRotY;

    [NotCopied]
    public float elapsedTime,
        totalTime;

    [MayBeEmpty("given by Init at each attack")]
    public ZombieChiefBoss? zombieChiefBoss;

    [NotCopied]
    public STATE curState;

    /// <summary>Not used by the turn.</summary>
    public Quaternion quatAttack = Quaternion.Identity;

    public void Init(ZombieChiefBoss boss, float totalTimeRotate)
    {
        zombieChiefBoss = boss;
        totalTime = totalTimeRotate;
        SwitchStateTo(STATE.ROTATING);
    }

    public void SwitchStateTo(STATE state)
    {
        curState = state;
        if (state != STATE.ROTATING)
            return;
        PrecalculateRotation();
        elapsedTime = 0;
    }

    public void PrecalculateRotation()
    {
        var boss = zombieChiefBoss;
        if (!boss || boss!.CurTarget is not { } target || !target)
            return;
        fromRotY = EulerAngles.FromQuaternion(Transform.Rotation).Y;
        var from = Transform.Position;
        var aimAt = boss.GetCurTFAttack() is { } point && point ? point.Position : target.Transform.Position;
        var u = target.Transform.Position - from;
        var w = aimAt - from;
        u.Y = 0;
        w.Y = 0;
        toRotY = fromRotY - SignedAngle(u, w, Transform.Up);
    }

    /// <summary>Degrees from <paramref name="a"/> to <paramref name="b"/>, positive clockwise about the axis (left-handed).</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        float la = a.Length(),
            lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
            return 0;
        float cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1, 1);
        float angle = MathF.Acos(cos) * (180 / MathF.PI);
        // In a left-handed frame, a turn about +Y from +Z toward +X is positive, and Cross(Z, X) = +Y here.
        return Vector3.Dot(Vector3.Cross(a, b), axis) < 0 ? -angle : angle;
    }

    protected override void Update() => UdpateByCurState();

    public void UdpateByCurState()
    {
        if (curState == STATE.ROTATING)
            UpdateRotateToAttackPos();
    }

    public void UpdateRotateToAttackPos()
    {
        elapsedTime += Time.DeltaTime;
        var boss = zombieChiefBoss;
        if (boss && boss!.Agent is { } agent && agent)
        {
            var body = agent.Transform;
            var euler = EulerAngles.FromQuaternion(body.Rotation);
            float t = totalTime > 0 ? Math.Clamp(elapsedTime / totalTime, 0, 1) : 1;
            body.Rotation = EulerAngles.ToQuaternion(new Vector3(euler.X, fromRotY + (toRotY - fromRotY) * t, euler.Z));
        }
        if (elapsedTime >= totalTime)
            SwitchStateTo(STATE.END);
    }
}
