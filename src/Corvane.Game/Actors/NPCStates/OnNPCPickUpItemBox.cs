using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>Turns the worker to the box while it bends, takes the box up at the set time and sets off on exit.</summary>
public sealed class OnNPCPickUpItemBox : NPCStateBehaviour
{
    /// <summary>Normalised time at which the box is in the hands.</summary>
    public float NormalTimePickItem = 0.2f;

    public bool picked;
    public NPC? nPC;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        picked = false;
        nPC = Owner(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (nPC is null)
            return;
        float t = stateInfo.NormalizedTime;
        if (t < NormalTimePickItem)
        {
            if (nPC.TargetNPCItemBox is { } box)
                nPC.Transform.Rotation = System.Numerics.Quaternion.Lerp(
                    nPC.Transform.Rotation,
                    box.Transform.Rotation,
                    t / NormalTimePickItem
                );
        }
        else if (!picked)
        {
            picked = true;
            nPC.BeginCarrying();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (nPC is not null && stateInfo.NormalizedTime >= NormalTimePickItem)
            nPC.Carrying();
    }
}
