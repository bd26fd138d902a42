using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A bat's fly-in along its door's appear path: one pass of the clip carries it along the whole path in path
/// length / <see cref="Speed"/> seconds, held to 0.5 to 10 s.
/// </summary>
public sealed class BatOnRespondToGunfire : ZombieStateBehaviour
{
    public static readonly int RespondToGunfireSpeed = Animator.StringToHash("RespondToGunfireSpeed");

    /// <summary>Editor: metres per second along the appear path.</summary>
    public float Speed = 8;

    public ZombieBat? bat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetFloat(ZombieAnimatorParams.AppearAnim, Random(animator).Range(1, 8));
        bat = FindZombie(animator) as ZombieBat;
        float length = bat?.ZombieSpawnPos?.AppearPathRef?.SplineRef?.Length ?? 0;
        float seconds = Math.Clamp(Speed > 0 ? length / Speed : 10, 0.5f, 10);
        animator.SetFloat(RespondToGunfireSpeed, stateInfo.Length / seconds);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (bat is null || bat.ZombieSpawnPos is not { } door || door.AppearPathRef?.SplineRef is not { } path)
            return;
        animator.Transform.Position = path.PointAtFraction(Math.Clamp(stateInfo.NormalizedTime, 0, 1));
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(ZombieAnimatorParams.AppearType, -1);
}
