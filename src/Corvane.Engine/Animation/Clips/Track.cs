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

    public CurveTarget Target { get; } = target;

    public string? Property { get; } = property;

    public IReadOnlyList<Key<T>> Keys => keys;

    internal List<Key<T>> KeyList => keys;

    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds or replaces the key at its time, keeping the keys in order.</summary>
    public Track<T> Add(Key<T> key)
    {
        if (!float.IsFinite(key.Time) || key.Time < 0)
            throw new ArgumentOutOfRangeException(nameof(key), "A key's time is a finite number of seconds, 0 or more.");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time)
            i--;
        if (i > 0 && keys[i - 1].Time == key.Time)
            keys[i - 1] = key;
        else
            keys.Insert(i, key);
        return this;
    }

    /// <summary>
    /// Finds the keys around <paramref name="time"/>: the last key at or before it and the fraction (already
    /// eased) towards the next. When looping past the last key, the next key is the first one, reached at
    /// <paramref name="length"/>.
    /// </summary>
    internal bool Locate(float time, float length, bool loop, out T from, out T to, out float fraction)
    {
        var k = keys;
        if (k.Count == 0)
        {
            from = to = default;
            fraction = 0;
            return false;
        }
        if (time <= k[0].Time || k.Count == 1)
        {
            from = to = k[0].Value;
            fraction = 0;
            if (loop && k.Count > 1 && time < k[0].Time && length > k[^1].Time)
            {
                // Before the first key of a loop: still on the wrap segment from the last key.
                float span = length - k[^1].Time + k[0].Time;
                from = k[^1].Value;
                fraction = Easing.Apply(k[0].Ease, (time + length - k[^1].Time) / span);
            }
            return true;
        }
        if (time >= k[^1].Time)
        {
            from = to = k[^1].Value;
            fraction = 0;
            if (loop && length > k[^1].Time)
            {
                float span = length - k[^1].Time + k[0].Time;
                to = k[0].Value;
                fraction = Easing.Apply(k[0].Ease, (time - k[^1].Time) / span);
            }
            return true;
        }
        int lo = 0, hi = k.Count - 1; // invariant: k[lo].Time <= time < k[hi].Time
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        from = k[lo].Value;
        to = k[hi].Value;
        fraction = Easing.Apply(k[hi].Ease, (time - k[lo].Time) / (k[hi].Time - k[lo].Time));
        return true;
    }
}
