using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>The landing of a link jump: the body's scale comes back to the zombie's own (mirrored or not).</summary>
public sealed class OnJumpOnOffMeshLinkEnd : ZombieStateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var zombie = ThroughReference(animator);
        if (zombie is null)
            return;
        animator.Transform.LocalScale = zombie.IsMirror ? new Vector3(-1, 1, 1) : Vector3.One;
        if (zombie.BoneRoot)
            zombie.BoneRoot!.LocalScale = Vector3.One;
    }
}
