using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// Writes a clip as key poses: bone turns in degrees (Euler, applied Z, X, Y) at times in seconds, each reached
/// through an ease. A bone keeps its own keys, so a pose names only the bones it moves.
/// <code>
/// var walk = new ClipBuilder("Walk", loop: true)
///     .Pose(0.0f, Ease.InOut, (HumanBone.LeftUpperLeg, new(-25, 0, 0)), (HumanBone.RightUpperLeg, new(25, 0, 0)))
///     .Pose(0.5f, Ease.InOut, (HumanBone.LeftUpperLeg, new(25, 0, 0)), (HumanBone.RightUpperLeg, new(-25, 0, 0)))
///     .Root(1.0f, new Vector3(0, 0, 1.4f))
///     .Event(0.25f, "FootStep")
///     .Build(length: 1.0f);
/// </code>
/// </summary>
public sealed class ClipBuilder
{
    readonly AnimationClip clip;
    readonly Dictionary<CurveTarget, Track<Quaternion>> rotations = [];
    readonly Dictionary<CurveTarget, Track<Vector3>> positions = [];
    readonly Dictionary<(CurveTarget, string), Track<float>> floats = [];

    public ClipBuilder(string name, bool loop = false)
    {
        clip = new AnimationClip(name) { Loop = loop };
    }

    /// <summary>A key pose: every listed bone turned by Euler degrees relative to its rest pose.</summary>
    public ClipBuilder Pose(float time, Ease ease, params (HumanBone bone, Vector3 degrees)[] turns)
    {
        foreach (var (bone, degrees) in turns)
            Turn(time, bone, degrees, ease);
        return this;
    }

    public ClipBuilder Pose(float time, params (HumanBone bone, Vector3 degrees)[] turns) =>
        Pose(time, Ease.Linear, turns);

    public ClipBuilder Turn(float time, HumanBone bone, Vector3 degrees, Ease ease = Ease.Linear) =>
        Rotation(CurveTarget.Of(bone), time, EulerAngles.ToQuaternion(degrees), ease);

    /// <summary>Moves a bone (usually the hips) by an offset in metres from its rest position, for a 1.8 m figure.</summary>
    public ClipBuilder Move(float time, HumanBone bone, Vector3 offset, Ease ease = Ease.Linear) =>
        Position(CurveTarget.Of(bone), time, offset, ease);

    /// <summary>Sets the local rotation (Euler degrees) of the transform at a path.</summary>
    public ClipBuilder TurnPath(float time, string path, Vector3 degrees, Ease ease = Ease.Linear) =>
        Rotation(CurveTarget.AtPath(path), time, EulerAngles.ToQuaternion(degrees), ease);

    /// <summary>Sets the local position of the transform at a path.</summary>
    public ClipBuilder MovePath(float time, string path, Vector3 position, Ease ease = Ease.Linear) =>
        Position(CurveTarget.AtPath(path), time, position, ease);

    /// <summary>Keys a float property: a bound setter's name (e.g. "Alpha") or "Type.field" of a behaviour at the path.</summary>
    public ClipBuilder Float(float time, string property, float value, Ease ease = Ease.Linear, string path = "")
    {
        var target = CurveTarget.AtPath(path);
        if (!floats.TryGetValue((target, property), out var track))
        {
            floats[(target, property)] = track = new Track<float>(target, property);
            clip.Floats.Add(track);
        }
        track.Add(new Key<float>(time, value, ease));
        return this;
    }

    /// <summary>Keys the figure's root: position in metres (clip space, facing +Z at the start) and heading in degrees.</summary>
    public ClipBuilder Root(float time, Vector3 position, float yawDegrees = 0, Ease ease = Ease.Linear)
    {
        clip.RootPosition ??= new Track<Vector3>(CurveTarget.AtPath(""));
        clip.RootYaw ??= new Track<float>(CurveTarget.AtPath(""));
        clip.RootPosition.Add(new Key<Vector3>(time, position, ease));
        clip.RootYaw.Add(new Key<float>(time, yawDegrees, ease));
        return this;
    }

    public ClipBuilder Event(float time, string functionName, object? argument = null)
    {
        clip.Events.Add(new AnimationEvent(time, functionName, argument));
        return this;
    }

    /// <summary>Finishes the clip. Its length is <paramref name="length"/> or, when longer, its last key's time.</summary>
    public AnimationClip Build(float length = 0)
    {
        if (clip.RootPosition is { } rp && rp.Keys.Count > 0 && rp.Keys[0].Time > 0)
        {
            // Root motion starts from the figure's place at time 0.
            rp.Add(new Key<Vector3>(0, Vector3.Zero));
            clip.RootYaw!.Add(new Key<float>(0, 0));
        }
        clip.SetLength(length);
        return clip;
    }

    ClipBuilder Rotation(CurveTarget target, float time, Quaternion value, Ease ease)
    {
        if (!rotations.TryGetValue(target, out var track))
        {
            rotations[target] = track = new Track<Quaternion>(target);
            clip.Rotations.Add(track);
        }
        track.Add(new Key<Quaternion>(time, value, ease));
        return this;
    }

    ClipBuilder Position(CurveTarget target, float time, Vector3 value, Ease ease)
    {
        if (!positions.TryGetValue(target, out var track))
        {
            positions[target] = track = new Track<Vector3>(target);
            clip.Positions.Add(track);
        }
        track.Add(new Key<Vector3>(time, value, ease));
        return this;
    }
}
