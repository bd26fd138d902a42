using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// What the climb and wall-crawl steps share: the zombie and the link it is on, and a move of the animated object
/// from where the step began to its point over the state's <see cref="TimeStart"/> to <see cref="TimeEnd"/>.
/// </summary>
public abstract class CrawlLinkStep : ZombieStateBehaviour
{
    public float TimeStart;
    public float TimeEnd = 1;
    public Vector3 cachePoint;
    public Vector3 desPoint;

    protected Zombie? zombie;
    protected bool active;

    protected NavLink? Link => zombie?.Agent?.CurrentLinkData.Link;

    protected float Fraction(AnimatorStateInfo state) =>
        TimeEnd > TimeStart ? (state.NormalizedTime - TimeStart) / (TimeEnd - TimeStart) : 1;

    /// <summary>Finds the zombie and the link, and sets <see cref="desPoint"/>; false when there is nothing to do.</summary>
    protected abstract bool Begin(Animator animator, NavLink link);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = FindZombie(animator);
        var link = Link;
        active = link && Begin(animator, link!);
        if (active)
            cachePoint = animator.Transform.Position;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (active)
            animator.Transform.Position = Vector3.Lerp(cachePoint, desPoint, Math.Clamp(Fraction(stateInfo), 0, 1));
    }

    /// <summary>Back on the agent at the end of a traversal.</summary>
    protected void Release(Animator animator)
    {
        animator.Transform.Position = desPoint;
        zombie?.SetIsInBlockStep(false);
        if (zombie?.Agent is not { } agent || !agent || !agent.Enabled)
            return;
        agent.ResetPath();
        agent.IsStopped = false;
        agent.Velocity = Vector3.Zero;
        agent.UpdateRotation = true;
    }
}

/// <summary>The pull up to a grip point, eased by <see cref="Curve"/>.</summary>
public abstract class CrawlLinkJumpUp : CrawlLinkStep
{
    public AnimationCurve Curve = new(new Keyframe(0, 0, 0, 2.5f), new Keyframe(1, 1, 0.3f, 0));

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (active)
            animator.Transform.Position =
                cachePoint + (desPoint - cachePoint) * Math.Clamp(Curve.Evaluate(Fraction(stateInfo)), 0, 1);
    }
}
