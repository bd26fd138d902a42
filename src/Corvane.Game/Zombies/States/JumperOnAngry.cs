using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Shell;

namespace Corvane.Game.Zombies.States;

/// <summary>The wind-up before an attack leap: a roar while it turns on the hero.</summary>
public sealed class JumperOnAngry : ZombieStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_jumper_attack_roar, animator.Transform.Position, false, 1, -1);
        if (FindZombie(animator) is not ZombieJumper jumper)
            return;
        jumper.SetDesJumpAttack();
        jumper.RotateToTarget(stateInfo.Length * 0.5f);
    }
}
