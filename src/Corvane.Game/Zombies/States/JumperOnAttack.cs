using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The attack leap: onto the hero at attack range, the blow landing as it comes down.</summary>
public sealed class JumperOnAttack : JumperOnJump
{
    protected override int Flag => ZombieAnimatorParams.Attack;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (FindZombie(animator) is ZombieJumper jumper)
            jumper.ReceiveAttackDone = true;
        base.OnStateEnter(animator, stateInfo, layerIndex);
    }

    protected override void Lay(ZombieJumper jumper) => jumper.CalculateAttack();
}
