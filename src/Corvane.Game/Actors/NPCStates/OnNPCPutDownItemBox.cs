using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>Turns the worker to face where it set out for while it bends, and sets the box down at the set time.</summary>
public sealed class OnNPCPutDownItemBox : NPCStateBehaviour
{
    /// <summary>Normalised time at which the box leaves the hands.</summary>
    public float NormalTimePutDownItem = 0.2f;

    public bool puted;
    public NPC? nPC;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        puted = false;
        nPC = Owner(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (nPC is null)
            return;
        float t = stateInfo.NormalizedTime;
        if (t < NormalTimePutDownItem)
        {
            var to = nPC.Destination - nPC.Transform.Position;
            if (nPC.IsTargetReached && to.LengthSquared() > 1e-8f)
                nPC.Transform.Rotation = Quaternion.Lerp(
                    nPC.Transform.Rotation,
                    MathsUtil.LookRotation(to),
                    t / NormalTimePutDownItem
                );
        }
        else if (!puted)
        {
            puted = true;
            nPC.EndCarrying();
        }
    }
}
