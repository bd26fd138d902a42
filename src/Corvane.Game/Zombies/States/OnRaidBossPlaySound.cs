/*
 * Plays a configured sound on the boss at a set point of the clip; entry re-arms the flag and
 * update spends it.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Game.Shell;

namespace Corvane.Game.Zombies.States;

/// <summary>Plays one of the boss's sounds once per entry, when the clip reaches <see cref="NormalizedTimeDelay"/>.</summary>
public sealed class OnRaidBossPlaySound : ZombieStateBehaviour
{
    public float NormalizedTimeDelay;
    public SoundsID SoundsID;
    public bool isPlayed;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        isPlayed = false;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // With a delay of 0 the sound plays on the first update, not on entry.
        if (isPlayed || stateInfo.NormalizedTime < NormalizedTimeDelay)
            return;
        // Set before the lookup, so an animator without a raid boss is searched only once per
        // entry.
        isPlayed = true;
        (FindZombie(animator) as ZombieRaidBoss)?.PlaySound(SoundsID);
    }
}
