/*
 * Tells the animator on entry whether the jumper already faces DesJump and on which side it lies,
 * then starts one turn when timeStartRot is reached. The turn is given the clip time up to
 * timeEndRot, so it ends with that window.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The jumper turns to face its next landing, stepping round to the side it lies on.</summary>
public sealed class JumperOnRotateToTarget : ZombieStateBehaviour
{
    /// <summary>Degrees within which it already faces the landing.</summary>
    const float Facing = 5;

    public float timeStartRot;
    public float timeEndRot = 1;
    public bool alreadyRot;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        alreadyRot = false;
        if (FindZombie(animator) is not ZombieJumper jumper)
            return;
        var body = animator.Transform;
        var to = jumper.DesJump - body.Position;
        to.Y = 0;
        var forward = body.Forward;
        forward.Y = 0;
        // A landing straight above or below, or a vertical forward, has no flat direction to
        // normalise, so it counts as facing. The clamp keeps rounding from taking the dot product
        // past 1, where Acos gives NaN.
        bool facing =
            to.Length() < 1e-15f
            || forward.Length() < 1e-15f
            || MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)), -1, 1))
                * 180
                / MathF.PI
                <= Facing;
        animator.SetBool(ZombieAnimatorParams.AlreadyLockatTarget, facing);
        // Negative local X is the body's left, which picks 0.
        animator.SetFloat(ZombieAnimatorParams.RotateType, body.InverseTransformPoint(jumper.DesJump).X < 0 ? 0 : 1);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (alreadyRot || stateInfo.NormalizedTime < timeStartRot)
            return;
        alreadyRot = true;
        (FindZombie(animator) as ZombieJumper)?.RotateToTarget((timeEndRot - timeStartRot) * stateInfo.Length);
    }
}
