/*
 * Stops the agent at a link and turns the model by hand toward the far end. Entry caches the link
 * and a flat heading, each update blends the model's forward toward that heading, and exit snaps
 * to it in case the state ends before the blend does. Update and exit both act only with a live
 * link and a non-zero heading.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;

namespace Corvane.Game.Zombies.States;

/// <summary>The wind-up of a link jump: the zombie stops and turns to face across the link, from its near end.</summary>
public sealed class OnJumpOnOffMeshLinkBegin : ZombieStateBehaviour
{
    public Zombie? zombie;
    public Vector3 desForward;
    public Vector3 cachePos;
    public NavLink? navMeshLink;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        zombie = ThroughReference(animator);
        if (zombie is null || !zombie.Agent)
            return;
        var agent = zombie.Agent!;
        zombie.SetIsInBlockStep(true);
        zombie.SetAgentIsStopped(true);
        agent.UpdateRotation = false;
        navMeshLink = agent.CurrentLinkData.Link;
        if (!navMeshLink)
            return;
        Vector3 a = navMeshLink!.WorldStartPoint,
            b = navMeshLink.WorldEndPoint;
        var at = animator.Transform.Position;
        // Links can be crossed either way, so the ends are swapped when the zombie stands nearer
        // the end point: at 5 m from the start and 1 m from the end, the heading runs end to
        // start.
        if (Vector3.Distance(at, a) > Vector3.Distance(at, b))
            (a, b) = (b, a);
        // Height is dropped so the body turns without tilting; ends directly above each other give
        // zero, which the later guards skip because normalizing it would yield NaN.
        desForward = new Vector3(b.X - a.X, 0, b.Z - a.Z);
        cachePos = at;
        zombie.CheckMirrorBoneRot();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!navMeshLink || desForward == Vector3.Zero)
            return;
        animator.ApplyRootMotion = false;
        var forward = animator.Transform.Forward;
        // Reaches 1 at two thirds of the clip, so the turn is complete before the clip ends.
        float k = Math.Clamp(stateInfo.NormalizedTime * 1.5f, 0, 1);
        var turned = forward + (Vector3.Normalize(desForward) - forward) * k;
        // Opposite directions can cancel out halfway through the blend; that frame keeps the old
        // forward.
        if (turned.LengthSquared() > 1e-8f)
            animator.Transform.Forward = Vector3.Normalize(turned);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (navMeshLink && desForward != Vector3.Zero)
            animator.Transform.Forward = Vector3.Normalize(desForward);
    }
}
