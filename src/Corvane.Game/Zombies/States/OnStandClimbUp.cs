/*
 * Delays a zombie's rise by freezing the animator and scaling the model to zero, then restores
 * both and plays a second effect part way through the clip.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>Rising out of the ground: hidden and frozen for a delay, then up, with dust at both ends.</summary>
public sealed class OnStandClimbUp : ZombieStateBehaviour
{
    /// <summary>Seconds hidden before the rise.</summary>
    public float TimeDelay;

    public float NormalizedTimePlaySandDrop;
    public bool called;
    public float counter;
    public Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        zombie?.PlayEffectBeginStandClimbUp();
        // Zero speed holds the clip at its start, so the delay uses up none of the rise.
        animator.Speed = 0;
        called = false;
        counter = 0;
        animator.Transform.LocalScale = Vector3.Zero;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Counted in frame time because the clip's own time stands still here.
        counter += Time.DeltaTime;
        if (counter >= TimeDelay)
        {
            animator.Speed = 1;
            animator.Transform.LocalScale = Vector3.One;
            // Keeps the reveal from running again: frame times are far too small to change a float
            // of this size, so the counter stays put.
            counter = float.MinValue;
        }
        if (!called && stateInfo.NormalizedTime >= NormalizedTimePlaySandDrop)
        {
            called = true;
            zombie?.PlayEffectEndStandClimbUp();
        }
    }
}
