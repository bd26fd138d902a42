/*
 * Calls the boss's OnRoar once per entry, on the first update at or past the set point of the
 * clip, and OnRoarDone on exit.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The chief boss's entrance: the roar comes at <see cref="TimeNormalizedRoar"/> of the clip; leaving ends its immunity.</summary>
public sealed class ChiefBossOnRoarAppear : ZombieStateBehaviour
{
    public float TimeNormalizedRoar = 0.3f;
    public bool hasRoared;
    public ZombieChiefBoss? zombieChiefBoss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        hasRoared = false;
        zombieChiefBoss = FindZombie(animator) as ZombieChiefBoss;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // With 0.3, an update at 0.28 returns, one at 0.31 roars, and later ones stop at the flag.
        if (hasRoared || stateInfo.NormalizedTime < TimeNormalizedRoar)
            return;
        hasRoared = true;
        zombieChiefBoss?.OnRoar();
    }

    /// <summary>
    /// Does not look at hasRoared, so leaving before the roar point still calls OnRoarDone.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombieChiefBoss?.OnRoarDone();
}
