/*
 * Runs one attack on the zombie found at entry. Entry sets ReceiveAttackDone, halts the agent and
 * picks the attack type before the lost-arm check; exit calls AttackEnd, then the mirror check.
 * With no zombie, nothing happens.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>An attack: the agent stops, an attack clip is chosen, and leaving restarts the attack delay.</summary>
public sealed class OnAttack : ZombieStateBehaviour
{
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        if (zombie is null)
            return;
        zombie.ReceiveAttackDone = true;
        if (zombie.Agent is { Enabled: true } agent)
        {
            // Stopping the agent and zeroing its velocity together keep leftover speed from
            // sliding the body through the clip.
            agent.IsStopped = true;
            agent.Velocity = Vector3.Zero;
        }
        zombie.SetAttackType(Random(animator).Range(0, 3));
        zombie.CheckChangeAnimByLostArm();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OutsideTransitions(animator, layerIndex))
            zombie?.CheckMirrorBoneRot();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie?.AttackEnd();
        zombie?.CheckMirrorAnimator();
    }
}
