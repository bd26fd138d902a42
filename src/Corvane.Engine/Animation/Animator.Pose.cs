/*
 * Turns the playback times and weights of the layers into a skeleton pose, clip events and root
 * motion. Evaluate first steps the layers and clears the event list and root sums, then calls
 * SamplePose, ApplyOutput, SendEvents and MoveRoot in that order, so receivers run after the pose
 * is written. SamplePose walks states and blend trees down to clips, which fill the poses and also
 * add to floatDriven, rootDelta, rootYaw and events. An Update from inside a receiver runs only
 * SamplePose and ApplyOutput, leaving events and root sums untouched.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>Events crossed in one evaluation, kept until the pose is applied.</summary>
internal sealed class EventBuffer : IEventSink
{
    public readonly List<AnimationEvent> Items = new(8);

    public void Collect(AnimationEvent animationEvent) => Items.Add(animationEvent);

    public void Clear() => Items.Clear();
}

public sealed partial class Animator
{
    bool[] floatDriven = []; // float entries some sampled clip animates in this evaluation
    float[] floatHeld = []; // each float entry's last written value: what a state without its track holds

    /// <summary>A pose at rest, whose floats hold their last written values (floats have no rest of their own).</summary>
    void Rest(Pose pose)
    {
        var s = set!;
        pose.SetRest(s);
        // floatHeld is empty until ApplyOutput first grows it, so only the part both arrays have
        // is copied.
        Array.Copy(floatHeld, pose.Floats, Math.Min(floatHeld.Length, s.FloatCount));
    }

    /// <summary>Writes the stacked pose, and keeps the floats it wrote for the next evaluation's rest.</summary>
    void ApplyOutput()
    {
        var s = set!;
        s.Apply(output, floatDriven);
        if (floatHeld.Length < s.FloatCount)
            Array.Resize(ref floatHeld, s.FloatCount);
        // A float that no clip drove keeps its older held value, so a later state without that
        // track still rests on it.
        for (int f = 0; f < s.FloatCount; f++)
            if (floatDriven[f])
                floatHeld[f] = output.Floats[f];
    }

    /// <summary>
    /// Samples every layer into its pose and stacks them into <see cref="output"/>. Only the first layer gives
    /// root motion. Events are collected from clips that weigh something.
    /// </summary>
    void SamplePose(bool collect)
    {
        var s = set!;
        int bones = s.Count,
            floats = s.FloatCount;
        if (floatDriven.Length < floats)
            floatDriven = new bool[Math.Max(floats, floatDriven.Length * 2)];
        // A flag left from the last evaluation would make Apply treat a float as animated when no
        // clip drives it now.
        Array.Clear(floatDriven);
        if (layers[0].Current < 0)
            Rest(output); // nothing plays on the base layer (a graph without states): hold the rest pose
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (l.Current < 0 || (i > 0 && l.Weight <= 0))
                continue;
            bool root = i == 0 && collect; // a pose-only evaluation (from a hook or event) moves nothing
            float blend = l.Blend;
            float weight = i == 0 ? 1 : l.Weight;
            // While fading from a frozen pose the current state is not sampled, so it gives no
            // events or root motion.
            if (l.FromFrozen && l.InTransition)
                l.Pose.CopyFrom(l.Frozen, bones, floats);
            else
            {
                Rest(l.Pose);
                // This share scales root motion and gates events only; the poses mix in
                // LerpTowards below. At blend 0.25 the base layer's current state gets 0.75 and
                // the next 0.25.
                float w = weight * (1 - blend);
                SampleState(l, l.States[l.Current], l.CurPrev, l.CurTime, l.CurEntered, l.Pose, root, collect, w);
            }
            if (l.InTransition)
            {
                Rest(l.NextPose);
                SampleState(
                    l,
                    l.States[l.Next],
                    l.NextPrev,
                    l.NextTime,
                    l.NextEntered,
                    l.NextPose,
                    root,
                    collect,
                    weight * blend
                );
                l.Pose.LerpTowards(l.NextPose, blend, bones, floats);
            }
            if (i == 0)
                StackBase(l, bones, floats);
            else if (l.Def.Blending == LayerBlendMode.Additive)
                StackAdditive(l, bones);
            else
                StackOverride(l, bones, floats);
        }
    }

    void SampleState(
        RuntimeLayer l,
        RuntimeState state,
        float prev,
        float now,
        bool entered,
        Pose into,
        bool root,
        bool collect,
        float weight
    )
    {
        if (state.Motion is null)
            return;
        // The parameter flips the state's own setting, so a mirrored state with the parameter set
        // plays unmirrored.
        bool mirror = state.Def.Mirror ^ (state.MirrorParam >= 0 && intValues[state.MirrorParam] != 0);
        SampleMotion(state.Motion, prev, now, entered, mirror, into, 0, root, collect && weight > 0, weight);
    }

    /// <summary>
    /// Samples a clip, or recurses through a tree, into a pose the caller has set to rest. The
    /// weight is the product of shares down the tree, and depth picks the scratch pose.
    /// </summary>
    void SampleMotion(
        RuntimeMotion m,
        float prev,
        float now,
        bool entered,
        bool mirror,
        Pose into,
        int depth,
        bool root,
        bool collect,
        float weight
    )
    {
        var s = set!;
        if (m.Clip is not null)
        {
            var clip = m.Clip.Clip;
            float len = clip.Length;
            ClipSampler.Sample(m.Clip, s, now * len, mirror, into);
            foreach (int f in m.Clip.Float)
                if (f >= 0)
                    floatDriven[f] = true;
            if (root && clip.HasRootMotion && weight > 0)
            {
                ClipSampler.RootDelta(clip, prev * len, now * len, out var d, out float yaw);
                // Mirroring swaps left and right, so sideways travel and turning change sign while
                // up and forward stay.
                if (mirror)
                {
                    d.X = -d.X;
                    yaw = -yaw;
                }
                rootDelta += d * weight;
                rootYaw += yaw * weight;
            }
            if (collect)
                ClipSampler.CollectEvents(clip, prev * len, now * len, entered, events);
            return;
        }
        if (m.Tree is null)
            return;
        var w = m.Tree.ComputeWeights(Param(m.ParamX), Param(m.ParamY));
        var children = m.Tree.Children;
        float total = 0;
        for (int i = 0; i < m.Children.Length; i++)
        {
            float wi = w[i];
            if (wi <= 1e-5f)
                continue;
            bool childMirror = mirror ^ children[i].Mirror;
            if (total == 0)
                SampleMotion(
                    m.Children[i],
                    prev,
                    now,
                    entered,
                    childMirror,
                    into,
                    depth + 1,
                    root,
                    collect,
                    weight * wi
                );
            else
            {
                // One scratch pose per depth is enough: siblings use it in turn, and a nested tree
                // takes the next, so it can't overwrite this one.
                var tmp = scratch[depth];
                Rest(tmp);
                SampleMotion(
                    m.Children[i],
                    prev,
                    now,
                    entered,
                    childMirror,
                    tmp,
                    depth + 1,
                    root,
                    collect,
                    weight * wi
                );
                // Dividing by the running total keeps a true weighted average: for weights 0.5,
                // 0.3 and 0.2 the steps are 0.375 and then 0.2, which leaves the shares 0.5, 0.3
                // and 0.2.
                into.LerpTowards(tmp, wi / (total + wi), s.Count, s.FloatCount);
            }
            total += wi;
        }
    }

    /// <summary>
    /// Bones outside the base layer's mask fall back to rest, as no layer lies beneath; floats
    /// ignore the mask.
    /// </summary>
    void StackBase(RuntimeLayer l, int bones, int floats)
    {
        output.CopyFrom(l.Pose, bones, floats);
        var mask = l.Mask;
        if (mask is null)
            return;
        var s = set!;
        for (int b = 0; b < bones; b++)
            if (!mask[b])
            {
                output.Rot[b] = s.RestRot[b];
                output.Pos[b] = s.RestPos[b];
            }
    }

    void StackOverride(RuntimeLayer l, int bones, int floats)
    {
        var mask = l.Mask;
        float w = l.Weight;
        for (int b = 0; b < bones; b++)
        {
            if (mask is not null && !mask[b])
                continue;
            output.Rot[b] = w >= 1 ? l.Pose.Rot[b] : Quaternion.Lerp(output.Rot[b], l.Pose.Rot[b], w);
            output.Pos[b] = Vector3.Lerp(output.Pos[b], l.Pose.Pos[b], w);
        }
        for (int f = 0; f < floats; f++)
            output.Floats[f] += (l.Pose.Floats[f] - output.Floats[f]) * w;
    }

    void StackAdditive(RuntimeLayer l, int bones)
    {
        var s = set!;
        var mask = l.Mask;
        float w = l.Weight;
        for (int b = 0; b < bones; b++)
        {
            if (mask is not null && !mask[b])
                continue;
            // The layer's turn away from rest, in the bone's own frame, so a layer pose equal to
            // rest adds nothing. At weight 0.5 a 40 degree turn adds 20.
            Quaternion delta = Quaternion.Inverse(s.RestRot[b]) * l.Pose.Rot[b];
            if (w < 1)
                delta = Quaternion.Slerp(Quaternion.Identity, delta, w);
            output.Rot[b] = Quaternion.Normalize(output.Rot[b] * delta);
            output.Pos[b] += (l.Pose.Pos[b] - s.RestPos[b]) * w;
        }
    }

    void SendEvents()
    {
        if (events.Items.Count > 0)
            EventDispatch.Send(SceneObject, events.Items, eventReceivers, stillValid ??= StillValid);
    }

    Func<bool>? stillValid;

    /// <summary>
    /// False once a receiver has rebound or destroyed this animator, since a bind raises generation
    /// above the value noted when the evaluation began.
    /// </summary>
    bool StillValid() => evaluatingGeneration == generation && !IsDestroyed;

    /// <summary>
    /// Turns the first layer's root motion into a world delta; hands it to a move receiver, or applies it when
    /// root motion is on. A mirrored object (negative scale) turns the other way.
    /// </summary>
    void MoveRoot()
    {
        var t = Transform;
        float scale = set!.HumanScale;
        Vector3 local = rootDelta * scale;
        DeltaPosition = local == Vector3.Zero ? Vector3.Zero : t.TransformVector(local);
        Vector3 ls = t.LossyScale;
        // An odd number of negative axes mirrors the object: scale (-1, 1, 1) turns a yaw of 30
        // into -30, while two negative axes leave it.
        float yaw = rootYaw * (ls.X * ls.Y * ls.Z < 0 ? -1 : 1);
        DeltaRotation =
            yaw == 0
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(t.TransformDirection(Vector3.UnitY), yaw * (MathF.PI / 180f));

        SceneObject.GetComponents(moveReceivers);
        bool taken = false;
        for (int i = 0; i < moveReceivers.Count; i++)
        {
            if (moveReceivers[i] is Behaviour b && !b.IsActiveAndEnabled)
                continue;
            // Set before the call, so a receiver that throws still counts as having taken the
            // motion and the built-in move is not added.
            taken = true;
            try
            {
                moveReceivers[i].OnAnimatorMove();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"OnAnimatorMove beside {this}");
            }
        }
        if (!taken && ApplyRootMotion)
            ApplyBuiltinRootMotion();
    }

    /// <summary>Moves and turns the object by this evaluation's root motion.</summary>
    public void ApplyBuiltinRootMotion()
    {
        var t = Transform;
        if (DeltaPosition != Vector3.Zero)
            t.Position += DeltaPosition;
        // Multiplying on the left turns about world axes, matching DeltaRotation; normalising
        // stops rounding from building up over many frames.
        if (DeltaRotation != Quaternion.Identity)
            t.Rotation = Quaternion.Normalize(DeltaRotation * t.Rotation);
    }
}
