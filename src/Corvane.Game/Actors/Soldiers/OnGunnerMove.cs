using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>Walking or running to the marker; the walk clip follows the agent's speed.</summary>
public sealed class OnGunnerMove : GunnerStateBehaviour
{
    /// <summary>Agent speeds that play the walk clip at its own speed, healthy and injured.</summary>
    public float MappingsMoveSpeed = 1;
    public float MappingsMoveSpeedInjured = 0.7f;

    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.SetAimIKHelperWeight(0);

    protected override void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer)
    {
        if (InTransition(animator, layer))
            return;
        gunner.SetAgentStop(false);
        gunner.UpdateDestination();
        if (gunner.CheckIsTargetReached())
            gunner.CoverFirePosReached();
        float speed = gunner.Agent ? gunner.Agent!.Speed : 0;
        float m =
            gunner.IsInjured && gunner.GunnersSpeed == GunnersSpeed.Walk ? MappingsMoveSpeedInjured : MappingsMoveSpeed;
        animator.SetFloat("MoveSpeed", MathF.Max(m > 0 ? speed / m : 1, 0.3f));
    }
}
