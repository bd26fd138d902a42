using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>
/// Plays a clip, flat or positioned. The state (playing, paused, playback time) advances with the frame in both
/// hosts, by real time; the window host renders what it hears from that state. A source waiting on a delayed start
/// counts as playing. Pitch 0 is silent and holds the playback time. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = -3f;
    public const float MaxPitch = 3f;

    AudioMixer? mixer;
    float volume = 1;
    float pitch = 1;
    float spatialBlend;
    float minDistance = 1;
    float maxDistance = 50;
    AudioSourceState state;
    AudioSourceState stateBeforePause;
    double delayRemaining; // seconds
    internal double position; // clip frames, the game's truth
    internal double renderCursor; // clip frames, where the mixer reads; kept near position

    public AudioClip? Clip { get; set; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>Playback speed: 1 is as recorded, 0 is silent and still, negative plays backwards.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1;
    }

    public bool Loop { get; set; }

    /// <summary>0 is flat (same in both ears, no distance), 1 is fully positioned; between them blends.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>Within this distance (world units) a positioned source is at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Math.Max(0, value);
    }

    /// <summary>At and beyond this distance a positioned source is silent; between the two it fades linearly.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Math.Max(0, value);
    }

    /// <summary>The mixer group this source is heard through; the master group when null.</summary>
    public AudioMixerGroup? Output { get; set; }

    public AudioSourceState State => state;

    /// <summary>True while playing or waiting on a delayed start (one-shots count too); false when paused or stopped.</summary>
    public bool IsPlaying =>
        state is AudioSourceState.Playing or AudioSourceState.Delayed || (mixer?.HasOneShots(this) ?? false);

    /// <summary>Seconds into the clip. Setting it seeks, clamped to the clip.</summary>
    public float Time
    {
        get => Clip is null ? 0 : (float)(position / Clip.SampleRate);
        set
        {
            if (Clip is null)
                return;
            position = Math.Clamp(value, 0, Clip.Length) * (double)Clip.SampleRate;
            if (position >= Clip.Frames)
                position = Math.Max(0, Clip.Frames - 1);
            renderCursor = position;
        }
    }

    protected internal override void OnEnable()
    {
        mixer = SceneObject.World.GetService<AudioMixer>();
        mixer?.Register(this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        mixer?.Unregister(this);
    }

    /// <summary>Starts the clip from the beginning (the end when pitch is negative).</summary>
    public void Play() => PlayDelayed(0);

    /// <summary>Starts after <paramref name="delaySeconds"/> of real time; meanwhile <see cref="IsPlaying"/> is true.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        if (Clip is null || Clip.Frames == 0 || !IsActiveAndEnabled)
        {
            state = AudioSourceState.Stopped;
            return;
        }
        position = pitch < 0 ? Clip.Frames - 1 : 0;
        renderCursor = position;
        delayRemaining = Math.Max(0, delaySeconds);
        state = delayRemaining > 0 ? AudioSourceState.Delayed : AudioSourceState.Playing;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, with this source's settings.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || clip.Frames == 0 || !IsActiveAndEnabled)
            return;
        mixer?.StartOneShot(this, clip, Math.Clamp(volumeScale, 0, 1));
    }

    public void Pause()
    {
        if (state is AudioSourceState.Playing or AudioSourceState.Delayed)
        {
            stateBeforePause = state;
            state = AudioSourceState.Paused;
        }
    }

    public void UnPause()
    {
        if (state == AudioSourceState.Paused)
            state = stateBeforePause;
    }

    /// <summary>Stops the clip and any one-shots, and rewinds.</summary>
    public void Stop()
    {
        state = AudioSourceState.Stopped;
        position = 0;
        renderCursor = 0;
        delayRemaining = 0;
        mixer?.StopOneShots(this);
    }

    /// <summary>Moves the state on by <paramref name="seconds"/> of real time.</summary>
    internal void Advance(double seconds)
    {
        if (state == AudioSourceState.Delayed)
        {
            delayRemaining -= seconds;
            if (delayRemaining > 0)
                return;
            seconds = -delayRemaining;
            delayRemaining = 0;
            state = AudioSourceState.Playing;
        }
        if (state != AudioSourceState.Playing)
            return;
        var clip = Clip;
        if (clip is null || clip.Frames == 0)
        {
            Stop();
            return;
        }
        position += seconds * clip.SampleRate * pitch;
        if (position >= 0 && position < clip.Frames)
            return;
        if (Loop)
        {
            position -= Math.Floor(position / clip.Frames) * clip.Frames;
            if (position >= clip.Frames)
                position = 0;
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Whether the mixer should read this source now.</summary>
    internal bool IsAudible => state == AudioSourceState.Playing && pitch != 0 && Clip is not null;
}
