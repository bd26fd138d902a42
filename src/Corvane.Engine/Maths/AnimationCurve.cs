namespace Corvane.Engine.Maths;

/// <summary>
/// A float over time, keyed with slopes and evaluated as cubic Hermite segments. Keys stay sorted by time.
/// With no key it evaluates to 0; with one, to that key's value everywhere.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params ReadOnlySpan<Keyframe> keyframes)
    {
        foreach (var k in keyframes)
            AddKey(k);
    }

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Count;

    public float StartTime => keys.Count == 0 ? 0 : keys[0].Time;

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Flat from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>Eases in and out from (t0, v0) to (t1, v1), with zero slope at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key in time order and returns its index; a key at an existing time replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time)
            i++;
        if (i < keys.Count && keys[i].Time == key.Time)
            keys[i] = key;
        else
            keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public void Clear() => keys.Clear();

    public float Evaluate(float time)
    {
        int count = keys.Count;
        if (count == 0)
            return 0;
        if (count == 1)
            return keys[0].Value;
        float start = keys[0].Time;
        float end = keys[count - 1].Time;
        float length = end - start;
        if (time < start)
            time = Wrap(time, start, length, PreWrap);
        else if (time > end)
            time = Wrap(time, start, length, PostWrap);
        if (time <= start)
            return keys[0].Value;
        if (time >= end)
            return keys[count - 1].Value;

        // Binary search for the segment [lo, lo + 1] holding time.
        int lo = 0,
            hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        return Hermite(keys[lo], keys[hi], time);
    }

    static float Wrap(float time, float start, float length, CurveWrap wrap)
    {
        if (length <= 0)
            return start;
        return wrap switch
        {
            CurveWrap.Loop => start + MathsUtil.Repeat(time - start, length),
            CurveWrap.PingPong => start + MathsUtil.PingPong(time - start, length),
            _ => time,
        };
    }

    static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0)
            return a.Value;
        if (float.IsInfinity(a.OutSlope) || float.IsInfinity(b.InSlope))
            return a.Value; // a stepped key holds until the next
        float t = (time - a.Time) / dt;
        float t2 = t * t,
            t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1;
        float h10 = t3 - 2 * t2 + t;
        float h01 = -2 * t3 + 3 * t2;
        float h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutSlope + h01 * b.Value + h11 * dt * b.InSlope;
    }
}
