using System.Numerics;

namespace Corvane.Engine.Animation.Clips;

/// <summary>Collects the events that a sampled interval crosses, to be sent once the pose is applied.</summary>
internal interface IEventSink
{
    void Collect(AnimationEvent animationEvent);
}

/// <summary>Samples clips into poses, root motion and events without allocating.</summary>
internal static class ClipSampler
{
    /// <summary>Local time within one pass: wrapped for a loop, held at the ends otherwise.</summary>
    public static float LocalTime(AnimationClip clip, float seconds)
    {
        float len = clip.Length;
        if (!clip.Loop)
            return Math.Clamp(seconds, 0, len);
        float t = seconds % len;
        return t < 0 ? t + len : t;
    }

    /// <summary>
    /// Writes the clip's values at <paramref name="seconds"/> over <paramref name="pose"/>, which holds the rest
    /// pose (or whatever lies below). Mirroring swaps left and right bones and reflects across the figure's
    /// middle plane (x = 0).
    /// </summary>
    public static void Sample(ClipBinding b, BindingSet set, float seconds, bool mirror, Pose pose)
    {
        var clip = b.Clip;
        float t = LocalTime(clip, seconds);
        float len = clip.Length;
        bool loop = clip.Loop;
        var rotations = clip.Rotations;
        var rotHints = b.RotHint;
        for (int i = 0; i < b.Rot.Length; i++)
        {
            int index = b.Rot[i];
            if (index < 0 || !rotations[i].Locate(t, len, loop, ref rotHints[i], out var from, out var to, out float f))
                continue;
            Quaternion q = f <= 0 ? from : Interpolate(from, to, f);
            if (mirror)
            {
                q = new Quaternion(q.X, -q.Y, -q.Z, q.W);
                index = set.MirrorOf[index];
            }
            // Transforms normalise what they are given, so the product of unit rotations needs no normalising here.
            pose.Rot[index] = b.RotHuman[i] ? set.RestRot[index] * q : q;
        }
        for (int i = 0; i < b.Pos.Length; i++)
        {
            int index = b.Pos[i];
            if (
                index < 0
                || !clip.Positions[i].Locate(t, len, loop, ref b.PosHint[i], out var from, out var to, out float f)
            )
                continue;
            Vector3 p = Vector3.Lerp(from, to, f);
            if (mirror)
            {
                p.X = -p.X;
                index = set.MirrorOf[index];
            }
            pose.Pos[index] = b.PosHuman[i] ? set.RestPos[index] + p * set.HumanScale : p;
        }
        for (int i = 0; i < b.Float.Length; i++)
        {
            int index = b.Float[i];
            if (index >= 0 && clip.Floats[i].Locate(t, len, loop, out float from, out float to, out float f))
                pose.Floats[index] = from + (to - from) * f;
        }
    }

    /// <summary>
    /// Normalised lerp between keys less than about 50 degrees apart (the error in speed is under 2%), a true
    /// slerp beyond; sampling is the hot path of every animator.
    /// </summary>
    static Quaternion Interpolate(Quaternion a, Quaternion b, float t)
    {
        float dot = Quaternion.Dot(a, b);
        if (MathF.Abs(dot) < 0.9f)
            return Quaternion.Slerp(a, b, t);
        return Quaternion.Lerp(a, b, t);
    }

    static Vector3 RootPosition(AnimationClip clip, float t)
    {
        var track = clip.RootPosition;
        if (track is null || !track.Locate(t, clip.Length, false, out var a, out var b, out float f))
            return Vector3.Zero;
        return Vector3.Lerp(a, b, f);
    }

    static float RootYaw(AnimationClip clip, float t)
    {
        var track = clip.RootYaw;
        if (track is null || !track.Locate(t, clip.Length, false, out float a, out float b, out float f))
            return 0;
        return a + (b - a) * f;
    }

    /// <summary>
    /// The figure's motion from clip time <paramref name="fromSeconds"/> to <paramref name="toSeconds"/> (either
    /// order; loops unrolled), as a position change in the figure's frame at the start and a heading change in degrees.
    /// </summary>
    public static void RootDelta(
        AnimationClip clip,
        float fromSeconds,
        float toSeconds,
        out Vector3 delta,
        out float yaw
    )
    {
        delta = Vector3.Zero;
        yaw = 0;
        if (!clip.HasRootMotion || fromSeconds == toSeconds)
            return;
        float len = clip.Length;
        if (!clip.Loop)
        {
            Segment(clip, Math.Clamp(fromSeconds, 0, len), Math.Clamp(toSeconds, 0, len), ref delta, ref yaw);
            return;
        }
        int ka = (int)MathF.Floor(fromSeconds / len),
            kb = (int)MathF.Floor(toSeconds / len);
        float a = fromSeconds - ka * len,
            b = toSeconds - kb * len;
        if (ka == kb)
        {
            Segment(clip, a, b, ref delta, ref yaw);
            return;
        }
        bool forward = kb > ka;
        int whole = Math.Min(Math.Abs(kb - ka) - 1, 8); // a frame spans few passes; cap a runaway speed
        Segment(clip, a, forward ? len : 0, ref delta, ref yaw);
        for (int k = 0; k < whole; k++)
            Segment(clip, forward ? 0 : len, forward ? len : 0, ref delta, ref yaw);
        Segment(clip, forward ? 0 : len, b, ref delta, ref yaw);
    }

    static void Segment(AnimationClip clip, float a, float b, ref Vector3 delta, ref float yaw)
    {
        if (a == b)
            return;
        float yawA = RootYaw(clip, a);
        Vector3 step = RootPosition(clip, b) - RootPosition(clip, a);
        // Express the step in the figure's frame at a, then turn it by the heading already gained.
        float turn = (yaw - yawA) * (MathF.PI / 180f);
        delta += Vector3.Transform(step, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        yaw += RootYaw(clip, b) - yawA;
    }

    /// <summary>
    /// Collects the clip's events in the interval between two unwrapped times (either order). The end is
    /// inclusive; the start is inclusive only when <paramref name="includeStart"/> (the state began there).
    /// </summary>
    public static void CollectEvents(
        AnimationClip clip,
        float fromSeconds,
        float toSeconds,
        bool includeStart,
        IEventSink sink
    )
    {
        var events = clip.Events;
        if (events.Count == 0 || (fromSeconds == toSeconds && !includeStart))
            return;
        float len = clip.Length;
        if (!clip.Loop)
        {
            Collect(events, Math.Clamp(fromSeconds, 0, len), Math.Clamp(toSeconds, 0, len), includeStart, sink);
            return;
        }
        int ka = (int)MathF.Floor(fromSeconds / len),
            kb = (int)MathF.Floor(toSeconds / len);
        float a = fromSeconds - ka * len,
            b = toSeconds - kb * len;
        if (ka == kb)
        {
            Collect(events, a, b, includeStart, sink);
            return;
        }
        bool forward = kb > ka;
        int whole = Math.Min(Math.Abs(kb - ka) - 1, 8);
        Collect(events, a, forward ? len : 0, includeStart, sink);
        for (int k = 0; k < whole; k++)
            Collect(events, forward ? 0 : len, forward ? len : 0, true, sink);
        Collect(events, forward ? 0 : len, b, true, sink);
    }

    static void Collect(List<AnimationEvent> events, float a, float b, bool includeStart, IEventSink sink)
    {
        if (a <= b)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > a || (includeStart && t == a)) && t <= b)
                    sink.Collect(events[i]);
            }
        }
        else
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if ((t < a || (includeStart && t == a)) && t >= b)
                    sink.Collect(events[i]);
            }
        }
    }
}
