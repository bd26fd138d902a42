/*
 * Hands the flight over a link to JumpMono and gives control back to the agent afterwards. Entry
 * stops the agent and calls Play with the clip window and launch velocity; the first update at or
 * past AnimEnd resets speed, path and trigger and lets the agent go. Exit restores agent rotation
 * and clears the block-step flag. onGround goes false when a flight starts and true when it is
 * wrapped up.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The flight over a jump link: from where the zombie stands to the link's end, with the link's appear path giving
/// the launch (a link without one is a plain drop). At the clip's landing the agent takes over again.
/// </summary>
public sealed class OnJumpOnOffMeshLink : ZombieStateBehaviour
{
    public float GravityModifier = 1;
    public float AnimStart;
    public float AnimEnd;
    public bool onGround;

    Zombie? zombie;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Cleared first, so an entry that returns early leaves no earlier flight for the updates
        // to finish.
        zombie = null;
        onGround = true;
        var jump = animator.SceneObject.GetComponent<JumpMono>();
        var found = ThroughReference(animator);
        if (!jump || found is null || !found.Agent)
            return;
        zombie = found;
        var agent = found.Agent!;
        found.SetAgentIsStopped(true);
        var link = agent.CurrentLinkData.Link;
        if (!link)
            return;
        var path = link!.SceneObject.GetComponent<AppearPath>();
        var start = animator.Transform.Position;
        var end = link.WorldEndPoint;
        var offset = link.WorldStartPoint - start;
        var velocity = path ? new Vector3(0, path!.ForceY, path.Force) : Vector3.Zero;
        jump!.Play(found, animator, start, end, offset, AnimStart, AnimEnd, velocity, GravityModifier);
        onGround = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (onGround || zombie is null || stateInfo.NormalizedTime < AnimEnd)
            return;
        onGround = true;
        zombie.SetJumpOnOffMeshLinkSpeed(1);
        var agent = zombie.Agent;
        if (agent && agent!.Enabled)
        {
            // The path is cleared before the agent is released, so it does not set off on the old
            // route.
            agent.ResetPath();
        }
        zombie.ResetTriggerJumpOnOffMeshLink();
        zombie.SetAgentIsStopped(false);
        if (agent && agent!.Enabled)
            agent.Velocity = Vector3.Zero;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Entry may have returned before storing the zombie; a fresh lookup lets the rotation and
        // the flag be restored even then.
        var found = zombie ?? ThroughReference(animator);
        if (found is null)
            return;
        if (found.Agent)
            found.Agent!.UpdateRotation = true;
        found.SetIsInBlockStep(false);
    }
}
