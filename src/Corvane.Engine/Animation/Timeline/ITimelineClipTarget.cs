namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// What a <see cref="ClipTrack"/> drives: a component that can show a named clip at a given time, such as the clip
/// player of an animated figure.
/// </summary>
public interface ITimelineClipTarget
{
    /// <summary>Shows <paramref name="clip"/> at <paramref name="clipTime"/> seconds into it.</summary>
    void SampleTimelineClip(string clip, float clipTime);
}
