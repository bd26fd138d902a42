using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Players;

/// <summary>
/// Blends several clips by weight into one pose on the transforms under a root. Inputs keep their own times.
/// Weights are relative to one another; when they sum to less than 1 the rest keeps the rest pose.
/// </summary>
public sealed class ClipMixer
{
    readonly Dictionary<Transform, RestPose> restCache = [];
    readonly Dictionary<string, Action<float>> floatSetters = new(StringComparer.Ordinal);
    readonly List<Input> inputs = [];
    readonly Pose pose = new();
    readonly Pose sample = new();
    readonly DriveMask drive = new();
    BindingSet set;
    readonly Avatar? avatar;

    sealed class Input(AnimationClip clip, ClipBinding binding)
    {
        public AnimationClip Clip = clip;
        public ClipBinding Binding = binding;
        public float Weight;
        public float Time; // seconds, unwrapped
        public bool Mirror;
    }

    public ClipMixer(Transform root, Avatar? avatar = null)
    {
        Root = root;
        this.avatar = avatar;
        set = NewSet();
    }

    public Transform Root { get; }

    public int InputCount => inputs.Count;

    /// <summary>Binds a float property name (used by float tracks) to a setter, such as an alpha.</summary>
    public void BindFloat(string property, Action<float> setter)
    {
        floatSetters[property] = setter;
        Rebind();
    }

    /// <summary>Adds an input and returns its index.</summary>
    public int Add(AnimationClip clip, float weight = 0)
    {
        inputs.Add(new Input(clip, set.Bind(clip)) { Weight = Math.Max(0, weight) });
        EnsurePoses();
        return inputs.Count - 1;
    }

    public AnimationClip GetClip(int input) => inputs[input].Clip;

    /// <summary>Replaces an input's clip, keeping its weight and time.</summary>
    public void SetClip(int input, AnimationClip clip)
    {
        inputs[input].Clip = clip;
        inputs[input].Binding = set.Bind(clip);
        EnsurePoses();
    }

    public float GetWeight(int input) => inputs[input].Weight;

    public void SetWeight(int input, float weight) =>
        inputs[input].Weight = float.IsFinite(weight) ? Math.Max(0, weight) : 0;

    /// <summary>Seconds into the input's clip (not wrapped: a loop's time grows past its length).</summary>
    public float GetTime(int input) => inputs[input].Time;

    public void SetTime(int input, float seconds) => inputs[input].Time = float.IsFinite(seconds) ? seconds : 0;

    public void SetMirror(int input, bool mirror) => inputs[input].Mirror = mirror;

    /// <summary>Binds the clips again to the transforms under the root (after the hierarchy changed).</summary>
    public void Rebind()
    {
        set = NewSet();
        foreach (var i in inputs)
            i.Binding = set.Bind(i.Clip);
        EnsurePoses();
    }

    /// <summary>Advances every input's time by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        foreach (var i in inputs)
            i.Time += seconds;
    }

    /// <summary>
    /// Blends the inputs at their times and writes what they animate; other transforms and properties keep their
    /// values. With all weights 0 nothing is written.
    /// </summary>
    public void Evaluate()
    {
        float total = 0;
        foreach (var i in inputs)
            total += i.Weight;
        if (total <= 0)
            return;
        pose.SetRest(set);
        drive.Reset(set);
        float acc = 0;
        for (int n = 0; n < inputs.Count; n++)
        {
            var i = inputs[n];
            if (i.Weight <= 0)
                continue;
            drive.Mark(i.Binding, set, i.Mirror);
            if (acc == 0)
                ClipSampler.Sample(i.Binding, set, i.Time, i.Mirror, pose);
            else
            {
                sample.SetRest(set);
                ClipSampler.Sample(i.Binding, set, i.Time, i.Mirror, sample);
                pose.LerpTowards(sample, i.Weight / (acc + i.Weight), set.Count, set.FloatCount);
            }
            acc += i.Weight;
        }
        if (total < 1)
        {
            sample.SetRest(set);
            sample.LerpTowards(pose, total, set.Count, set.FloatCount);
            set.Apply(sample, drive);
            return;
        }
        set.Apply(pose, drive);
    }

    /// <summary>Puts the driven transforms back in the pose they had when first bound.</summary>
    public void RestoreRest() => set.RestoreRest();

    internal void CollectEvents(int input, float fromSeconds, float toSeconds, bool includeStart, IEventSink sink) =>
        ClipSampler.CollectEvents(inputs[input].Clip, fromSeconds, toSeconds, includeStart, sink);

    BindingSet NewSet() =>
        new(
            Root,
            avatar ?? Avatar.Standard(),
            restCache,
            (t, property) => FloatBindings.Resolve(t, property, floatSetters)
        );

    void EnsurePoses()
    {
        pose.Ensure(set.Count, set.FloatCount);
        sample.Ensure(set.Count, set.FloatCount);
    }
}
