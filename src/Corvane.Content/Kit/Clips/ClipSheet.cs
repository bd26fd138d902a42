using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Clips;

/// <summary>
/// Writes a clip from whole key poses. Every bone that any key moves gets a key at every pose (zero where that
/// pose leaves it at rest), so no bone holds a stale value between poses that do not name it.
/// </summary>
public sealed class ClipSheet(string name, bool loop = false)
{
    readonly List<(float Time, Pose Pose, Ease Ease)> keys = [];
    readonly List<(float Time, Vector3 Position, float Yaw, Ease Ease)> root = [];
    readonly List<(float Time, string Name, object? Argument)> events = [];

    public ClipSheet At(float time, Pose pose, Ease ease = Ease.InOut)
    {
        keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>The figure's place and heading at a time (root motion), metres for a 1.8 m figure.</summary>
    public ClipSheet Root(float time, Vector3 position, float yaw = 0, Ease ease = Ease.Linear)
    {
        root.Add((time, position, yaw, ease));
        return this;
    }

    public ClipSheet Event(float time, string function, object? argument = null)
    {
        events.Add((time, function, argument));
        return this;
    }

    public AnimationClip Build(float length = 0)
    {
        if (keys.Count == 0)
            throw new InvalidOperationException($"The clip \"{name}\" has no key pose.");
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var bones = new SortedSet<HumanBone>();
        bool movesHips = false;
        foreach (var k in keys)
        {
            foreach (var bone in k.Pose.Turns.Keys)
                bones.Add(bone);
            movesHips |= k.Pose.HipsOffset != Vector3.Zero;
        }
        var builder = new ClipBuilder(name, loop);
        foreach (var (time, pose, ease) in keys)
        {
            foreach (var bone in bones)
                builder.Turn(time, bone, pose.TurnOf(bone), ease);
            if (movesHips)
                builder.Move(time, HumanBone.Hips, pose.HipsOffset, ease);
        }
        foreach (var (time, position, yaw, ease) in root)
            builder.Root(time, position, yaw, ease);
        foreach (var (time, function, argument) in events)
            builder.Event(time, function, argument);
        return builder.Build(length);
    }
}
