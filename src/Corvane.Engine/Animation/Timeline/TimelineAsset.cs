namespace Corvane.Engine.Animation.Timeline;

/// <summary>A scripted scene: tracks over time. Its duration is the latest track end unless set.</summary>
public sealed class TimelineAsset : Assets.DataAsset
{
    readonly List<TimelineTrack> tracks = [];
    double? duration;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Seconds; never negative.</summary>
    public double Duration
    {
        get
        {
            if (duration is double d)
                return d;
            double end = 0;
            foreach (var t in tracks)
                end = Math.Max(end, t.End);
            return end;
        }
        set => duration = Math.Max(0, value);
    }

    public T Add<T>(T track)
        where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }

    public int IndexOf(TimelineTrack track) => tracks.IndexOf(track);
}
