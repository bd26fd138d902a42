namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// One animated value of a clip: keys in time order for a target. Rotations and positions of humanoid bones are
/// relative to the bone's rest pose; those of transform paths are plain local values. A float track names a
/// property (a bound setter, or "Type.field" of a behaviour on the target).
/// </summary>
public sealed class Track<T>(CurveTarget target, string? property = null)
    where T : struct
{
    readonly List<Key<T>> keys = [];
    Key<T>[] sampled = []; // the keys as an array, for sampling without copies through the list

    public CurveTarget Target { get; } = target;

    public string? Property { get; } = property;

    public IReadOnlyList<Key<T>> Keys => keys;

    internal List<Key<T>> KeyList => keys;

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds or replaces the key at its time, keeping the keys in order.</summary>
    public Track<T> Add(Key<T> key)
    {
        if (!float.IsFinite(key.Time) || key.Time < 0)
            throw new ArgumentOutOfRangeException(
                nameof(key),
                "A key's time is a finite number of seconds, 0 or more."
            );
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time)
            i--;
        if (i > 0 && keys[i - 1].Time == key.Time)
            keys[i - 1] = key;
        else
            keys.Insert(i, key);
        sampled = [.. keys];
        return this;
    }

    /// <summary>
    /// Finds the keys around <paramref name="time"/>: the last key at or before it and the fraction (already
    /// eased) towards the next. When looping past the last key, the next key is the first one, reached at
    /// <paramref name="length"/>. <paramref name="hint"/> is the segment found last time, tried first.
    /// </summary>
    internal bool Locate(float time, float length, bool loop, out T from, out T to, out float fraction)
    {
        int hint = 0;
        return Locate(time, length, loop, ref hint, out from, out to, out fraction);
    }

    internal bool Locate(float time, float length, bool loop, ref int hint, out T from, out T to, out float fraction)
    {
        var k = sampled;
        int n = k.Length;
        if (n == 0)
        {
            from = to = default;
            fraction = 0;
            return false;
        }
        ref readonly var first = ref k[0];
        ref readonly var last = ref k[n - 1];
        if (time <= first.Time || n == 1)
        {
            from = to = first.Value;
            fraction = 0;
            if (loop && n > 1 && time < first.Time && length > last.Time)
            {
                // Before the first key of a loop: still on the wrap segment from the last key.
                float span = length - last.Time + first.Time;
                from = last.Value;
                fraction = Easing.Apply(first.Ease, (time + length - last.Time) / span);
            }
            return true;
        }
        if (time >= last.Time)
        {
            from = to = last.Value;
            fraction = 0;
            if (loop && length > last.Time)
            {
                float span = length - last.Time + first.Time;
                to = first.Value;
                fraction = Easing.Apply(first.Ease, (time - last.Time) / span);
            }
            return true;
        }
        int lo;
        if ((uint)hint < (uint)(n - 1) && k[hint].Time <= time && time < k[hint + 1].Time)
            lo = hint;
        else
        {
            lo = 0;
            int hi = n - 1; // invariant: k[lo].Time <= time < k[hi].Time
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (k[mid].Time <= time)
                    lo = mid;
                else
                    hi = mid;
            }
            hint = lo;
        }
        ref readonly var a = ref k[lo];
        ref readonly var b = ref k[lo + 1];
        from = a.Value;
        to = b.Value;
        fraction = Easing.Apply(b.Ease, (time - a.Time) / (b.Time - a.Time));
        return true;
    }
}
