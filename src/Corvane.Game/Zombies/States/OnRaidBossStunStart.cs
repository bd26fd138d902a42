/*
 * Marks the boss as stunned and swings its model to one fixed heading; OnRaidBossStunEnd clears
 * the mark.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;

namespace Corvane.Game.Zombies.States;

/// <summary>The stun begins: the giant reels and turns aside, a quarter turn from the street.</summary>
public sealed class OnRaidBossStunStart : ZombieStateBehaviour
{
    /// <summary>
    /// An absolute rotation, not an offset, so the boss ends up facing the same way whatever its
    /// heading was.
    /// </summary>
    static readonly Quaternion Aside = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool(RaidBossAnimatorParams.Stunning, true);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var model = animator.Transform;
        // Each frame blends from the current rotation, so the steps compound; the factor reaches 1
        // at two thirds of the clip and lands exactly on the target.
        model.Rotation = Quaternion.Slerp(model.Rotation, Aside, Math.Clamp(1.5f * stateInfo.NormalizedTime, 0, 1));
    }
}
