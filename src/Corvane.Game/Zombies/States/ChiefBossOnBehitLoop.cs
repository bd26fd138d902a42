/*
 * Keeps the stagger loop running for a time looked up on entry from the animator's BehitType, then
 * clears IsBehitLoop so that the animator can move on. OnStateEnter picks the duration and resets
 * the timer, OnStateUpdate counts up to it, and OnStateExit tells the boss that the stagger is
 * over.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>The stagger's loop: it lasts the time of the current stagger kind, then lets the boss recover.</summary>
public sealed class ChiefBossOnBehitLoop : ZombieStateBehaviour
{
    public const string IS_BEHIT_LOOP = "IsBehitLoop";

    public struct TimeLoopData
    {
        public string Name;
        public float BehitTypeVal;
        public float TimeBehitLoop;
    }

    public List<TimeLoopData> listTimeLoopData = [];

    /// <summary>Seconds of the loop; a kind without an entry keeps the last one.</summary>
    public float timeBehitLoop = 3;

    [NotCopied]
    public float elapsedTime;

    /// <summary>
    /// Makes the update clear IsBehitLoop once per entry; after that it returns at once, even if
    /// the state is still playing out a transition.
    /// </summary>
    [NotCopied]
    public bool hasDoneLoop;
    public ZombieChiefBoss? zombieChiefBoss;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombieChiefBoss = FindZombie(animator) as ZombieChiefBoss;
        elapsedTime = 0;
        hasDoneLoop = false;
        float kind = animator.GetFloat(ZombieAnimatorParams.BehitType);
        // The match is exact float equality, so BehitType must hold precisely an entry's value.
        // The scan does not stop at a hit: of two entries for the same kind, the later one wins.
        foreach (var entry in listTimeLoopData)
            if (entry.BehitTypeVal == kind)
                timeBehitLoop = entry.TimeBehitLoop;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (hasDoneLoop)
            return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime < timeBehitLoop)
            return;
        hasDoneLoop = true;
        animator.SetBool(ZombieChiefBoss.IsBehitLoop, false);
    }

    /// <summary>
    /// Runs on an early exit too, before the loop time is up.
    /// </summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        zombieChiefBoss?.OnAnimBehitExit();
}
