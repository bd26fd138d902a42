/*
 * Turns the hunter on the spot from its rotation at entry to one facing the leap's landing point.
 * Entry fixes both rotations and chooses the side for the step animation; each update then blends
 * between them by the clip's normalised time, so the turn does not depend on the frame rate.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;

namespace Corvane.Game.Zombies.States;

/// <summary>The hunter stops and squares up to its leap's landing, stepping round to the side it lies on.</summary>
public sealed class HunterOnRotateToTarget : ZombieStateBehaviour
{
    public float timeStartRot;
    public float timeEndRot = 1;
    public Quaternion startRotation = Quaternion.Identity;
    public Quaternion goalRotation = Quaternion.Identity;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var body = animator.Transform;
        // Both start as the current rotation, so with no hunter or no usable direction the updates
        // simply hold the body still.
        startRotation = goalRotation = body.Rotation;
        if (FindZombie(animator) is not Halvex hunter)
            return;
        hunter.SetAgentIsStopped(true);
        hunter.ReceiveAttackDone = true;
        // Keep this ahead of the reads of DesJump below, which aim the turn.
        hunter.CalculateRushToTarget();
        var up = body.Up;
        var look = hunter.DesJump - body.Position;
        // Takes out the part of the direction along the body's own up, leaving a turn about that
        // axis: with up (0, 1, 0), (3, 2, 4) becomes (3, 0, 4).
        if (up.LengthSquared() >= float.Epsilon)
            look -= Vector3.Dot(look, Vector3.Normalize(up)) * Vector3.Normalize(up);
        // A landing straight above, below or on the body leaves almost no direction to normalise,
        // so the goal stays the current rotation.
        if (look.LengthSquared() > 1e-10f)
            goalRotation = MathsUtil.LookRotation(Vector3.Normalize(look), up);
        // The sign of X in the body's own space picks the side: negative gives 0, and zero or more
        // gives 1.
        animator.SetFloat(ZombieAnimatorParams.RotateType, body.InverseTransformPoint(hunter.DesJump).X < 0 ? 0 : 1);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        float span = timeEndRot - timeStartRot;
        // Held within 0 to 1, so the body waits before the start time and rests at the goal after
        // the end; an empty or reversed span goes straight to the goal.
        float k = Math.Clamp(span > 0 ? (stateInfo.NormalizedTime - timeStartRot) / span : 1, 0, 1);
        animator.Transform.Rotation = Quaternion.Slerp(startRotation, goalRotation, k);
    }
}
