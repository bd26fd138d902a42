using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on bound objects during update, by scaled or unscaled time. Play, pause,
/// stop and seek; <see cref="Finished"/> fires when a run reaches the end (not in loop mode).
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    EngineObject?[] bindings = [];
    TimelineAsset? asset;
    double time;
    double lastEvaluated = double.NegativeInfinity;
    bool finishedRaised;

    public TimelineAsset? Asset
    {
        get => asset;
        set
        {
            asset = value;
            bindings = new EngineObject?[value?.Tracks.Count ?? 0];
            Stop();
        }
    }

    public TimelineWrap Wrap { get; set; } = TimelineWrap.None;

    /// <summary>When true the player runs on real time and ignores the time scale.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public double Duration => asset?.Duration ?? 0;

    /// <summary>Seconds into the timeline. Setting it seeks: the tracks are applied at once and no signal fires.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            Evaluate(playing: false);
        }
    }

    /// <summary>Fires once when a run reaches the end (stopping in <see cref="TimelineWrap.None"/>, holding in Hold).</summary>
    public event Action<TimelinePlayer>? Finished;

    /// <summary>Fires for each signal the playing time passes.</summary>
    public event Action<string>? Signalled;

    /// <summary>Binds a track to the object it acts on (a scene object, transform or component).</summary>
    public void SetBinding(TimelineTrack track, EngineObject? target)
    {
        int i = asset?.IndexOf(track) ?? -1;
        if (i < 0)
            throw new ArgumentException($"The track {track.Name} is not in this player's timeline.", nameof(track));
        if (bindings.Length != asset!.Tracks.Count)
            Array.Resize(ref bindings, asset.Tracks.Count);
        bindings[i] = target;
    }

    public EngineObject? GetBinding(TimelineTrack track)
    {
        int i = asset?.IndexOf(track) ?? -1;
        return i >= 0 && i < bindings.Length ? bindings[i] : null;
    }

    /// <summary>Starts from the beginning, or resumes when paused. The tracks apply at once.</summary>
    public void Play()
    {
        if (asset is null)
            return;
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }
        time = 0;
        lastEvaluated = double.NegativeInfinity;
        finishedRaised = false;
        IsPlaying = true;
        Evaluate(playing: true);
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    /// <summary>Stops and rewinds; bound objects keep the state the tracks left them in.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        time = 0;
        lastEvaluated = double.NegativeInfinity;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || IsPaused || asset is null)
            return;
        Advance(UnscaledTime ? Scenes.Time.UnscaledDeltaTime : Scenes.Time.DeltaTime);
    }

    /// <summary>Moves the playing timeline on by <paramref name="seconds"/> and applies it.</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying || IsPaused || asset is null)
            return;
        double duration = Duration;
        double next = time + Math.Max(0, seconds);
        if (next < duration || (next == duration && seconds == 0 && duration > 0))
        {
            time = next;
            Evaluate(playing: true);
            return;
        }
        switch (Wrap)
        {
            case TimelineWrap.Loop when duration > 0:
                time = duration;
                Evaluate(playing: true); // the rest of this run, signals at the end included
                time = next % duration;
                lastEvaluated = double.NegativeInfinity;
                Evaluate(playing: true);
                break;
            case TimelineWrap.Hold:
                time = duration;
                Evaluate(playing: true);
                RaiseFinishedOnce();
                break;
            default:
                time = duration;
                Evaluate(playing: true);
                IsPlaying = false;
                RaiseFinishedOnce();
                break;
        }
    }

    void RaiseFinishedOnce()
    {
        if (finishedRaised)
            return;
        finishedRaised = true;
        Finished?.Invoke(this);
    }

    /// <summary>Applies every track at the current time without moving it.</summary>
    public void Evaluate() => Evaluate(playing: false);

    void Evaluate(bool playing)
    {
        if (asset is null)
            return;
        var tracks = asset.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            try
            {
                tracks[i].Evaluate(this, i < bindings.Length ? bindings[i] : null, lastEvaluated, time, playing);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Timeline track {tracks[i].Name}");
            }
        }
        lastEvaluated = time;
    }

    internal void RaiseSignal(string signal) => Signalled?.Invoke(signal);
}
