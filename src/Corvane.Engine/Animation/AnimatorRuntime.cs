using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Engine.Animation;

/// <summary>A state's motion bound for one animator: the clip after overrides, or a tree of bound children.</summary>
internal sealed class RuntimeMotion
{
    public ClipBinding? Clip;
    public BlendTree? Tree;
    public RuntimeMotion[] Children = [];
    public int ParamX = -1;
    public int ParamY = -1;
    public int Depth; // levels of trees below and including this one
}

internal readonly record struct CompiledCondition(int Parameter, ConditionMode Mode, float Threshold, bool IsTrigger);

internal sealed class RuntimeTransition(AnimatorTransition definition, int destination, CompiledCondition[] conditions)
{
    public readonly AnimatorTransition Def = definition;
    public readonly int Destination = destination;
    public readonly CompiledCondition[] Conditions = conditions;
}

internal sealed class RuntimeState(AnimatorState definition, int fullPathHash)
{
    public readonly AnimatorState Def = definition;
    public readonly int FullPathHash = fullPathHash;
    public RuntimeMotion? Motion;
    public StateBehaviour[] Behaviours = [];
    public RuntimeTransition[] Transitions = [];
    public int SpeedParam = -1;
    public int MirrorParam = -1;
}

/// <summary>The playback of one layer: current state, the cross-fade to the next, and requests from code.</summary>
internal sealed class RuntimeLayer(AnimatorLayer definition, int index)
{
    public readonly AnimatorLayer Def = definition;
    public readonly int Index = index;
    public RuntimeState[] States = [];
    public RuntimeTransition[] Any = [];
    public int Default = -1;
    public float Weight = definition.DefaultWeight;
    public bool[]? Mask; // per bound bone; null poses all

    public int Current = -1;
    public int Next = -1;
    public float CurTime,
        CurPrev,
        NextTime,
        NextPrev; // normalised
    public float CurLength = AnimationClip.MinimumLength,
        NextLength = AnimationClip.MinimumLength; // seconds, as of this step
    public bool CurEntered,
        NextEntered; // entered during this step: time starts advancing next step
    public bool InTransition;
    public float Elapsed,
        Duration; // seconds of the running cross-fade
    public bool TransitionFromAny,
        TransitionByUser;

    public int PendingState = -1;
    public float PendingTime;
    public float PendingDuration;
    public bool PendingFixed;

    public readonly Pose Pose = new();
    public readonly Pose NextPose = new();

    /// <summary>The layer's pose when a cross-fade cut into another; the new one fades from it, not from a state.</summary>
    public readonly Pose Frozen = new();
    public bool FromFrozen;

    public float Blend =>
        !InTransition ? 0
        : Duration <= 0 ? 1
        : Math.Clamp(Elapsed / Duration, 0, 1);

    public void CopyPlaybackFrom(RuntimeLayer old)
    {
        Weight = old.Weight;
        Current = old.Current < States.Length ? old.Current : -1;
        Next = old.Next < States.Length ? old.Next : -1;
        CurTime = old.CurTime;
        CurPrev = old.CurPrev;
        NextTime = old.NextTime;
        NextPrev = old.NextPrev;
        InTransition = old.InTransition && Next >= 0;
        Elapsed = old.Elapsed;
        Duration = old.Duration;
        TransitionFromAny = old.TransitionFromAny;
        TransitionByUser = old.TransitionByUser;
        PendingState = old.PendingState;
        PendingTime = old.PendingTime;
        PendingDuration = old.PendingDuration;
        PendingFixed = old.PendingFixed;
    }
}
