/*
 * Fires the boss's roar effect from the clip's progress, using a flag that entry clears so that
 * re-entering the state roars again.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>Roars once per entry, when the clip reaches <see cref="NormalizedTime"/>.</summary>
public sealed class OnRaidBossPlayEffectRoar : ZombieStateBehaviour
{
    public float NormalizedTime;
    public bool played;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => played = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A threshold test rather than equality, since frames rarely land on the exact time: with
        // 0.3 set, frames at 0.28 and 0.33 roar on the second.
        if (played || stateInfo.NormalizedTime < NormalizedTime)
            return;
        played = true;
        (FindZombie(animator) as ZombieRaidBoss)?.PlayEffectRoar(true);
    }
}
