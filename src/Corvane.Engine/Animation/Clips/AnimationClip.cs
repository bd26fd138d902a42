using System.Numerics;

namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// Key-framed motion: rotation and position tracks per bone or path, float tracks, events, and an optional root
/// track (position and heading of the whole figure) that becomes root motion. Build one with
/// <see cref="ClipBuilder"/>.
/// </summary>
public sealed class AnimationClip(string name) : Motion(name)
{
    float length;

    public List<Track<Quaternion>> Rotations { get; } = [];

    public List<Track<Vector3>> Positions { get; } = [];

    public List<Track<float>> Floats { get; } = [];

    /// <summary>Events in time order.</summary>
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>The figure's position in the clip's space (facing +Z at the start), for root motion.</summary>
    public Track<Vector3>? RootPosition { get; set; }

    /// <summary>The figure's heading in degrees about +Y, for root motion.</summary>
    public Track<float>? RootYaw { get; set; }

    public bool Loop { get; set; }

    public override bool IsLooping => Loop;

    public bool HasRootMotion => RootPosition is not null || RootYaw is not null;

    /// <summary>Seconds; at least the last key's or event's time, and never below a 60th of a second.</summary>
    public override float Length => length;

    public void SetLength(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds));
        length = seconds;
        Refresh();
    }

    /// <summary>Recomputes the length after tracks or events changed.</summary>
    public void Refresh()
    {
        float end = length;
        foreach (var t in Rotations)
            end = MathF.Max(end, t.EndTime);
        foreach (var t in Positions)
            end = MathF.Max(end, t.EndTime);
        foreach (var t in Floats)
            end = MathF.Max(end, t.EndTime);
        if (RootPosition is not null)
            end = MathF.Max(end, RootPosition.EndTime);
        if (RootYaw is not null)
            end = MathF.Max(end, RootYaw.EndTime);
        foreach (var e in Events)
            end = MathF.Max(end, e.Time);
        length = MathF.Max(end, MinimumLength);
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The shortest clip: a single pose still lasts a frame at 60 per second, so normalised time stays finite.</summary>
    public const float MinimumLength = 1f / 60f;
}
