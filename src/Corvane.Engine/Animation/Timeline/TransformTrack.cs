using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// Moves its bound transform through keyed poses: position blends linearly, rotation by the shortest arc, optionally
/// eased by <see cref="Ease"/> (0..1 to 0..1) within each span. Before the first key and after the last the end poses
/// hold.
/// </summary>
public sealed class TransformTrack(string name, bool local = false) : TimelineTrack(name)
{
    readonly List<(double time, Vector3 position, Quaternion rotation)> keys = [];

    /// <summary>Whether the poses are local to the parent rather than in the world.</summary>
    public bool Local { get; } = local;

    public Maths.AnimationCurve? Ease { get; set; }

    public override double End => keys.Count == 0 ? 0 : keys[^1].time;

    public TransformTrack Key(double time, Vector3 position, Quaternion rotation)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= time)
            i++;
        keys.Insert(i, (time, position, rotation));
        return this;
    }

    public TransformTrack Key(double time, Vector3 position) => Key(time, position, Quaternion.Identity);

    internal override void Evaluate(
        TimelinePlayer player,
        EngineObject? binding,
        double previousTime,
        double time,
        bool playing
    )
    {
        var target = binding switch
        {
            Transform t => t,
            SceneObject o => o.Transform,
            Component c => c.Transform,
            _ => null,
        };
        if (target is null || target.IsDestroyed || keys.Count == 0)
            return;
        Sample(time, out var position, out var rotation);
        if (Local)
            target.SetLocalPositionAndRotation(position, rotation);
        else
            target.SetPositionAndRotation(position, rotation);
    }

    public void Sample(double time, out Vector3 position, out Quaternion rotation)
    {
        if (time <= keys[0].time)
        {
            (_, position, rotation) = keys[0];
            return;
        }
        for (int i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float t = (float)((time - a.time) / (b.time - a.time));
                if (Ease is not null)
                    t = Maths.MathsUtil.Clamp01(Ease.Evaluate(t));
                position = Vector3.Lerp(a.position, b.position, t);
                rotation = Quaternion.Slerp(a.rotation, b.rotation, t);
                return;
            }
        }
        (_, position, rotation) = keys[^1];
    }
}
