/*
 * Runs each layer's state machine: which state plays, how far its time has come and when it gives
 * way to another. Play and CrossFade only store a request on a layer; StepLayer applies it at the
 * next step, then moves time, finishes or starts cross-fades and calls the hooks. Times are
 * normalised, so 1 is one full pass of the motion. Hooks run user code that may rebind the
 * animator, so code that calls them compares generation afterwards and returns if it changed,
 * since its layer object is then out of date.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Engine.Animation;

/// <summary>
/// The state machines. One step of a layer: a request from code (play, cross-fade) or the default state's entry;
/// time advances; a finished cross-fade exits its source; transitions are tested (when none runs); then the
/// update hooks, of the current state and, during a cross-fade, of the destination. A state entered in a step
/// starts at its offset and advances from the next step.
/// </summary>
public sealed partial class Animator
{
    enum Hook
    {
        Enter,
        Update,
        Exit,
    }

    /// <summary>Jumps to a state (by short or full name) at a normalised time, at the next evaluation.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0) =>
        Request(NameHash.Of(stateName), stateName, layer, normalizedTime, 0, true);

    /// <summary>
    /// With no name at hand, the warning for an unknown state shows the hash instead.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0) =>
        Request(stateNameHash, null, layer, normalizedTime, 0, true);

    /// <summary>Cross-fades to a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedOffset = 0) =>
        Request(NameHash.Of(stateName), stateName, layer, normalizedOffset, normalizedDuration, false);

    public void CrossFade(int stateNameHash, float normalizedDuration, int layer = -1, float normalizedOffset = 0) =>
        Request(stateNameHash, null, layer, normalizedOffset, normalizedDuration, false);

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedOffset = 0) =>
        Request(NameHash.Of(stateName), stateName, layer, normalizedOffset, seconds, true);

    public void CrossFadeInFixedTime(int stateNameHash, float seconds, int layer = -1, float normalizedOffset = 0) =>
        Request(stateNameHash, null, layer, normalizedOffset, seconds, true);

    /// <summary>Whether a layer has a state with this short or full name hash.</summary>
    public bool HasState(int layer, int stateNameHash)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length && FindState(layers[layer], stateNameHash) >= 0;
    }

    /// <summary>
    /// Empty for an unknown layer, and also before the layer has entered its first state.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureBound();
        if (layer < 0 || layer >= layers.Length || layers[layer].Current < 0)
            return default;
        return Info(layers[layer], false);
    }

    /// <summary>The destination of the running cross-fade, or an empty record.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        EnsureBound();
        if (layer < 0 || layer >= layers.Length || !layers[layer].InTransition)
            return default;
        return Info(layers[layer], true);
    }

    public bool IsInTransition(int layer)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length && layers[layer].InTransition;
    }

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        EnsureBound();
        if (layer < 0 || layer >= layers.Length || !layers[layer].InTransition)
            return default;
        var l = layers[layer];
        return new AnimatorTransitionInfo(
            l.Blend,
            l.Duration,
            l.TransitionFromAny,
            l.TransitionByUser,
            l.States[l.Next].FullPathHash
        );
    }

    public float GetLayerWeight(int layer)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length ? layers[layer].Weight : 0;
    }

    /// <summary>Sets a layer's weight, 0..1. The first layer always weighs 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBound();
        // Layer 0 and unknown layers are ignored, and a weight that is NaN or infinite becomes 0.
        if (layer > 0 && layer < layers.Length)
            layers[layer].Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0, 1) : 0;
    }

    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Def.Name == layerName)
                return i;
        return -1;
    }

    public string? GetLayerName(int layer)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length ? layers[layer].Def.Name : null;
    }

    /// <summary>
    /// Stores the request on the given layer or, with a negative layer, on the first one that has
    /// the state. A second request before the next step replaces the first; if no state matches, a
    /// warning is logged and playback goes on.
    /// </summary>
    void Request(int hash, string? name, int layer, float time, float duration, bool fixedDuration)
    {
        EnsureBound();
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            int s = FindState(layers[i], hash);
            if (s < 0)
                continue;
            var l = layers[i];
            l.PendingState = s;
            l.PendingTime = float.IsFinite(time) ? time : 0;
            // A negative or non-finite duration becomes 0, which ApplyRequest treats as a jump.
            l.PendingDuration = float.IsFinite(duration) ? Math.Max(0, duration) : 0;
            l.PendingFixed = fixedDuration;
            return;
        }
        Log.Warning(
            $"{this}: no state {name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)} to play"
                + (layer >= 0 ? $" on layer {layer}." : ".")
        );
    }

    /// <summary>
    /// Short and full name hashes both match, and the first matching state wins when several share
    /// a name.
    /// </summary>
    static int FindState(RuntimeLayer layer, int hash)
    {
        var states = layer.States;
        for (int s = 0; s < states.Length; s++)
            if (states[s].Def.NameHash == hash || states[s].FullPathHash == hash)
                return s;
        return -1;
    }

    AnimatorStateInfo Info(RuntimeLayer l, bool next)
    {
        var s = l.States[next ? l.Next : l.Current];
        // During evaluation the length stored by the step is used, so hooks see the one the time
        // was advanced with. Outside it, the length is worked out from the current parameters.
        float length = evaluating ? (next ? l.NextLength : l.CurLength) : MotionLength(s.Motion);
        return new AnimatorStateInfo(
            s.Def,
            s.FullPathHash,
            next ? l.NextTime : l.CurTime,
            length,
            SpeedMultiplier(s),
            s.Def.Motion?.IsLooping ?? false
        );
    }

    float SpeedMultiplier(RuntimeState s) => s.SpeedParam >= 0 ? floatValues[s.SpeedParam] : 1;

    float StateRate(RuntimeState s)
    {
        float rate = s.Def.Speed * SpeedMultiplier(s);
        // A speed that is not finite stops the state instead of turning its time into NaN for
        // good.
        return float.IsFinite(rate) ? rate : 0;
    }

    /// <summary>Seconds of one pass of a motion at speed 1, for the current blend parameters.</summary>
    float MotionLength(RuntimeMotion? m)
    {
        // A missing motion still gets a small positive length, because callers divide by it.
        if (m is null)
            return AnimationClip.MinimumLength;
        if (m.Clip is not null)
            return m.Clip.Clip.Length;
        if (m.Tree is null || m.Children.Length == 0)
            return AnimationClip.MinimumLength;
        var w = m.Tree.ComputeWeights(Param(m.ParamX), Param(m.ParamY));
        float length = 0;
        for (int i = 0; i < m.Children.Length; i++)
            if (w[i] > 0)
            {
                float scale = m.Tree.Children[i].TimeScale;
                // Adds up the children's lengths by weight, each divided by its time scale.
                // Weights 0.25 and 0.75 on clips of 1 s and 2 s give 1.75 s; a time scale of 2 on
                // the second makes it 1 s. The floor on the scale avoids dividing by zero.
                length += w[i] * MotionLength(m.Children[i]) / (scale > 1e-4f ? scale : 1e-4f);
            }
        return Math.Max(length, AnimationClip.MinimumLength);
    }

    /// <summary>
    /// A missing blend parameter reads as 0.
    /// </summary>
    float Param(int index) => index >= 0 ? floatValues[index] : 0;

    void StepLayer(RuntimeLayer l, float dt)
    {
        l.CurEntered = false;
        l.NextEntered = false;
        int gen = generation;

        // A pending request comes before the default state, so a Play made before the first step
        // means the default is not entered at all.
        if (l.PendingState >= 0)
            ApplyRequest(l);
        else if (l.Current < 0 && l.Default >= 0)
            EnterState(l, l.Default, l.States[l.Default].Def.CycleOffset);
        if (gen != generation || l.Current < 0)
            return;

        // Worked out afresh each step because blend parameters can change it. At speed 1 and
        // length 2 s, a step of 0.1 s adds 0.05 to the normalised time.
        l.CurLength = MotionLength(l.States[l.Current].Motion);
        l.CurPrev = l.CurTime;
        if (!l.CurEntered)
            l.CurTime += dt * StateRate(l.States[l.Current]) / l.CurLength;
        if (l.InTransition)
        {
            l.NextLength = MotionLength(l.States[l.Next].Motion);
            l.NextPrev = l.NextTime;
            if (!l.NextEntered)
            {
                l.NextTime += dt * StateRate(l.States[l.Next]) / l.NextLength;
                // The fade counts elapsed time by its size, so it also progresses when dt is
                // negative and the states play backwards.
                l.Elapsed += Math.Abs(dt);
            }
            // Finishing before the transitions are tested lets the new current state start another
            // transition in this same step.
            if (l.Elapsed >= l.Duration)
            {
                FinishTransition(l);
                if (gen != generation)
                    return;
            }
        }

        if (!l.InTransition)
        {
            // Transitions are tested only when no cross-fade runs, so a running one can be cut
            // short only by a request.
            TryTransitions(l);
            if (gen != generation)
                return;
        }

        if (l.Current >= 0)
            Call(l, Hook.Update, false);
        // A transition started just above has already entered its destination, so that state gets
        // its first update in the same step.
        if (gen == generation && l.InTransition)
            Call(l, Hook.Update, true);
    }

    void ApplyRequest(RuntimeLayer l)
    {
        int s = l.PendingState;
        float time = l.PendingTime,
            duration = l.PendingDuration;
        bool fixedDuration = l.PendingFixed;
        // Cleared before any hook runs, so a request made inside a hook is kept for the next step.
        l.PendingState = -1;
        int gen = generation;
        if (l.Current < 0)
        {
            EnterState(l, s, time);
            return;
        }
        if (duration <= 0)
        {
            // A jump: whatever plays ends, the state starts over.
            if (l.InTransition)
            {
                l.InTransition = false;
                l.FromFrozen = false;
                // The destination has been entered already, so it gets its exit too, ahead of the
                // source's.
                Call(l, Hook.Exit, true);
                if (gen != generation)
                    return;
            }
            Call(l, Hook.Exit, false);
            if (gen != generation)
                return;
            l.Current = -1;
            EnterState(l, s, time);
            return;
        }
        if (l.InTransition)
        {
            // A new cross-fade during one: the running one completes at once, and the new one fades from the
            // pose the layer had, so nothing jumps.
            if (set is not null)
            {
                l.Frozen.Ensure(set.Count, set.FloatCount);
                l.Frozen.CopyFrom(l.Pose, set.Count, set.FloatCount);
            }
            FinishTransition(l);
            if (gen != generation)
                return;
            // Set only after FinishTransition, which clears this flag.
            l.FromFrozen = set is not null;
        }
        // A normalised duration is a fraction of the current state's length: 0.25 of a 2 s state
        // is 0.5 s. If a fade was just completed, the current state is that fade's destination.
        float seconds = fixedDuration ? duration : duration * MotionLength(l.States[l.Current].Motion);
        StartTransition(l, s, time, seconds, fromAny: false, byUser: true);
    }

    void EnterState(RuntimeLayer l, int s, float time)
    {
        l.Current = s;
        l.CurLength = MotionLength(l.States[s].Motion);
        // Previous and present time are equal on entry, so the step covers no stretch of time
        // before the offset.
        l.CurTime = l.CurPrev = time;
        // Tells StepLayer not to advance this state in the step that enters it.
        l.CurEntered = true;
        Call(l, Hook.Enter, false);
    }

    void StartTransition(RuntimeLayer l, int destination, float offset, float seconds, bool fromAny, bool byUser)
    {
        int gen = generation;
        // Without a duration the source exits and the destination enters at once, and the layer is
        // not put in transition.
        if (seconds <= 0)
        {
            Call(l, Hook.Exit, false);
            if (gen != generation)
                return;
            l.Current = -1;
            EnterState(l, destination, offset);
            return;
        }
        // During a fade Current stays the source, which keeps playing and gets its exit hook only
        // in FinishTransition.
        l.Next = destination;
        l.NextLength = MotionLength(l.States[destination].Motion);
        l.NextTime = l.NextPrev = offset;
        l.NextEntered = true;
        l.InTransition = true;
        l.Elapsed = 0;
        l.Duration = seconds;
        l.TransitionFromAny = fromAny;
        l.TransitionByUser = byUser;
        Call(l, Hook.Enter, true);
    }

    void FinishTransition(RuntimeLayer l)
    {
        l.InTransition = false;
        l.FromFrozen = false;
        int gen = generation;
        // The exit hook has to run while Current still points at the source.
        Call(l, Hook.Exit, false);
        if (gen != generation)
            return;
        l.Current = l.Next;
        // The destination keeps the time it reached during the fade; it is not entered again, so
        // it gets no second enter hook.
        l.CurLength = l.NextLength;
        l.CurTime = l.NextTime;
        l.CurPrev = l.NextPrev;
        l.CurEntered = l.NextEntered;
        l.Next = -1;
    }

    void TryTransitions(RuntimeLayer l)
    {
        // Transitions from any state go before the current state's own, each list in its order,
        // and the first that fires is taken.
        var current = l.States[l.Current];
        foreach (var t in l.Any)
        {
            // Without CanTransitionToSelf, a condition that stays true would not restart the state
            // it has already led to.
            if (t.Destination < 0 || (!t.Def.CanTransitionToSelf && t.Destination == l.Current))
                continue;
            if (Fires(t, l, current))
            {
                Take(l, t, current, fromAny: true);
                return;
            }
        }
        foreach (var t in current.Transitions)
            if (Fires(t, l, current))
            {
                Take(l, t, current, fromAny: false);
                return;
            }
    }

    void Take(RuntimeLayer l, RuntimeTransition t, RuntimeState current, bool fromAny)
    {
        // Runs before any hook, so hooks already see the trigger as used up. Only the triggers of
        // the transition taken are cleared; the others stay set.
        foreach (var c in t.Conditions)
            if (c.IsTrigger)
                intValues[c.Parameter] = 0; // a trigger is used up by the transition that tests it
        int destination = t.Destination >= 0 ? t.Destination : l.Default;
        if (destination < 0)
            return;
        var def = t.Def;
        // A duration that is not fixed is a fraction of the source state's length.
        float seconds = def.HasFixedDuration ? def.Duration : def.Duration * MotionLength(current.Motion);
        if (seconds <= 0 && def.HasExitTime && !fromAny)
        {
            // A state that its own exit time ends at once has still played up to that time in this step: it has its
            // update (and what its behaviours send at that time) before it exits.
            int gen = generation;
            Call(l, Hook.Update, false);
            if (gen != generation || l.Current < 0 || !ReferenceEquals(l.States[l.Current], current))
                return;
        }
        StartTransition(l, destination, def.Offset, seconds, fromAny, byUser: false);
    }

    bool Fires(RuntimeTransition t, RuntimeLayer l, RuntimeState current)
    {
        var def = t.Def;
        // A transition with neither an exit time nor conditions does not fire; otherwise it would
        // be taken in every step.
        if (!def.HasExitTime && t.Conditions.Length == 0)
            return false;
        if (
            def.HasExitTime
            && !ExitTimeReached(
                def.ExitTime,
                l.CurPrev,
                l.CurTime,
                l.CurEntered,
                current.Def.Motion?.IsLooping ?? false
            )
        )
            return false;
        // All conditions must hold together, in addition to the exit time if there is one.
        foreach (var c in t.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    /// <summary>
    /// An exit time from 1 on, or on a state that does not loop, holds once reached; below 1 on a loop it holds
    /// in the step that crosses it on any pass.
    /// </summary>
    static bool ExitTimeReached(float exit, float prev, float now, bool entered, bool looping)
    {
        if (exit >= 1 || !looping)
            return now >= exit;
        // Time running backwards on a loop does not count as crossing.
        if (now < prev)
            return false;
        // Finds the latest pass whose exit point has been reached. With exit 0.75 and a step from
        // 1.7 to 1.8, k is 1 and the crossing is 1.75, which lies in the step. The next step, from
        // 1.8 to 1.9, finds 1.75 again, but behind it. At 0.5, k is -1: not reached yet.
        float k = MathF.Floor(now - exit);
        if (k < 0)
            return false;
        float crossing = exit + k;
        // A point exactly at prev belonged to the step before, so it does not count twice; in the
        // step of entry there was none before, so it counts.
        return crossing > prev || (entered && crossing >= prev);
    }

    bool Holds(CompiledCondition c)
    {
        if (c.Parameter < 0)
            return false;
        // Bools and triggers are held as 0 or 1, so If and IfNot only compare with 0.
        float v = Value(c.Parameter);
        return c.Mode switch
        {
            ConditionMode.If => v != 0,
            ConditionMode.IfNot => v == 0,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Calls one hook on the behaviours of the current state or, with next, of the destination.
    /// </summary>
    void Call(RuntimeLayer l, Hook hook, bool next)
    {
        int index = next ? l.Next : l.Current;
        if (index < 0)
            return;
        var state = l.States[index];
        var behaviours = state.Behaviours;
        if (behaviours.Length == 0)
            return;
        // Taken once, so each behaviour of the state gets the same record even if an earlier one
        // changes parameters.
        var info = Info(l, next);
        int gen = generation;
        // Stops as soon as a behaviour causes a rebind or destroys the animator; the remaining
        // ones are then not called.
        for (int i = 0; i < behaviours.Length && gen == generation && !IsDestroyed; i++)
        {
            try
            {
                switch (hook)
                {
                    case Hook.Enter:
                        behaviours[i].OnStateEnter(this, info, l.Index);
                        break;
                    case Hook.Update:
                        behaviours[i].OnStateUpdate(this, info, l.Index);
                        break;
                    default:
                        behaviours[i].OnStateExit(this, info, l.Index);
                        break;
                }
            }
            catch (Exception e)
            {
                // A behaviour that throws is logged, and the next one still gets its call.
                Log.Exception(e, $"{hook} of {behaviours[i].GetType().Name} on state {state.Def.Name} of {this}");
            }
        }
    }
}
