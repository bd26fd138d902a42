using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>
/// Picks the walk or the run by the worker's order speed and plays it at the rate that keeps the feet on the ground:
/// the clips' own forward speeds, measured from their root motion, are the references.
/// </summary>
public sealed class OnNPCMove : NPCStateBehaviour
{
    /// <summary>The two values of "MoveType" that the move state blends between.</summary>
    static readonly float[] MoveTypes = [0, 1];

    readonly List<float> speeds = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var npc = Owner(animator);
        speeds.Clear();
        if (StateMotion(animator, stateInfo, layerIndex) is { } motion)
            foreach (float type in MoveTypes)
                AddClipSpeeds(motion, type, speeds);
        ChooseMoveType(speeds, npc?.MovingSpeed ?? 0, out int moveType, out float reference);
        animator.SetFloat(NPCAnimatorParams.MoveType, moveType);
        float s = npc?.MovingSpeed ?? 0;
        animator.SetFloat(NPCAnimatorParams.AnimMoveSpeed, reference > 0 ? s / reference : 1);
        if (npc?.Agent is { } agent)
            agent.SetDestination(npc.Destination);
    }

    static Motion? StateMotion(Animator animator, AnimatorStateInfo info, int layerIndex)
    {
        if (animator.Controller?.Graph is not { } graph || layerIndex >= graph.Layers.Count)
            return null;
        foreach (var state in graph.Layers[layerIndex].StateMachine.States)
            if (state.NameHash == info.ShortNameHash)
                return state.Motion;
        return null;
    }

    /// <summary>The forward speed of each clip the motion plays at that "MoveType", in child order.</summary>
    static void AddClipSpeeds(Motion motion, float moveType, List<float> into)
    {
        if (motion is AnimationClip clip)
        {
            into.Add(ForwardSpeed(clip));
            return;
        }
        if (motion is not BlendTree tree)
            return;
        Span<float> weights = stackalloc float[tree.Children.Count];
        tree.ComputeWeights(moveType, 0, weights);
        for (int i = 0; i < tree.Children.Count; i++)
            if (weights[i] > 0 && tree.Children[i].Motion is AnimationClip child)
                into.Add(ForwardSpeed(child) * tree.Children[i].TimeScale);
    }

    /// <summary>Metres per second along the clip's forward axis, from its root motion; 0 without root motion.</summary>
    public static float ForwardSpeed(AnimationClip clip)
    {
        if (clip.RootPosition is not { Keys.Count: > 1 } track || clip.Length <= 0)
            return 0;
        // Root keys span the clip, starting at the figure's place at time 0.
        return (track.Keys[^1].Value.Z - track.Keys[0].Value.Z) / clip.Length;
    }

    /// <summary>
    /// Walks the measured speeds pairwise: at or below a speed takes it, between two takes the nearer (the lower on a
    /// tie), at or above the upper takes the upper; the last pair's choice stands. Without a speed above 0 the first
    /// move type plays at its own rate (reference 0).
    /// </summary>
    public static void ChooseMoveType(IReadOnlyList<float> speeds, float s, out int moveType, out float reference)
    {
        moveType = 0;
        reference = speeds.Count > 0 ? speeds[0] : 0;
        bool any = false;
        foreach (float v in speeds)
            any |= v > 0;
        if (!any)
        {
            reference = 0;
            return;
        }
        for (int i = 0; i + 1 < speeds.Count; i++)
        {
            float lo = speeds[i],
                hi = speeds[i + 1];
            int pick;
            if (s <= lo)
                pick = i;
            else if (s < hi)
                pick = s - lo <= hi - s ? i : i + 1;
            else
                pick = i + 1;
            moveType = pick;
            reference = speeds[pick];
        }
    }
}
