using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>
/// The world's sound: mixer groups, the playing sources and the listener. Each frame it moves the sources' state on by
/// real time (in both hosts). The window host calls <see cref="Render"/> on the game loop's thread to fill its output
/// with interleaved stereo frames; rendering reads the sources and never changes what the game sees, so a run with
/// sound and one without end the same. Neither path allocates.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    /// <summary>One-shots that can sound at once; a one-shot past this is not played.</summary>
    public const int MaxOneShots = 64;

    /// <summary>How far (seconds) the rendered position may drift from the game's before it jumps back in step.</summary>
    const double ResyncSeconds = 0.1;

    readonly List<AudioSource> sources = [];
    readonly List<AudioMixerGroup> groups = [];
    readonly OneShot[] oneShots = new OneShot[MaxOneShots];
    AudioListener? listener;
    float masterVolume = 1;

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public AudioListener? Listener => listener;

    /// <summary>Gain of everything, 0..1.</summary>
    public float Volume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>While true every source holds its place and nothing is heard.</summary>
    public bool Paused { get; set; }

    /// <summary>Sources enabled in the world, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null); names are unique.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) is not null)
            throw new InvalidOperationException($"The mixer already has a group {name}.");
        var g = new AudioMixerGroup(name, parent ?? Master);
        groups.Add(g);
        return g;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groups)
            if (g.Name == name)
                return g;
        return null;
    }

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void SetListener(AudioListener l) => listener = l;

    internal void ClearListener(AudioListener l)
    {
        if (ReferenceEquals(listener, l))
            listener = null;
    }

    internal void StartOneShot(AudioSource owner, AudioClip clip, float volumeScale)
    {
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i].Clip is null)
            {
                oneShots[i] = new OneShot
                {
                    Owner = owner,
                    Clip = clip,
                    VolumeScale = volumeScale,
                };
                return;
            }
        }
    }

    internal bool HasOneShots(AudioSource owner)
    {
        for (int i = 0; i < oneShots.Length; i++)
            if (oneShots[i].Clip is not null && ReferenceEquals(oneShots[i].Owner, owner))
                return true;
        return false;
    }

    internal void StopOneShots(AudioSource owner)
    {
        for (int i = 0; i < oneShots.Length; i++)
            if (ReferenceEquals(oneShots[i].Owner, owner))
                oneShots[i] = default;
    }

    public void Run(World world) => Advance(world.Clock.UnscaledDeltaTime);

    /// <summary>Moves every source and one-shot on by <paramref name="seconds"/> of real time.</summary>
    public void Advance(double seconds)
    {
        if (Paused || seconds <= 0)
            return;
        for (int i = 0; i < sources.Count; i++)
            sources[i].Advance(seconds);
        for (int i = 0; i < oneShots.Length; i++)
        {
            ref var shot = ref oneShots[i];
            if (shot.Clip is null || shot.Owner is null || shot.Owner.State == AudioSourceState.Paused)
                continue;
            shot.Position += seconds * shot.Clip.SampleRate * MathF.Abs(shot.Owner.Pitch);
            if (shot.Position >= shot.Clip.Frames)
                shot = default;
        }
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> (left, right, left, right...) with what the listener hears at
    /// <paramref name="sampleRate"/> frames per second, clamped to -1..1.
    /// </summary>
    public void Render(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (Paused || sampleRate <= 0)
            return;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsAudible)
                continue;
            var clip = s.Clip!;
            if (Math.Abs(s.renderCursor - s.position) > ResyncSeconds * clip.SampleRate)
                s.renderCursor = s.position;
            Gains(s, 1, out float left, out float right);
            if (left > 0 || right > 0)
                Mix(stereo, sampleRate, clip, ref s.renderCursor, s.Pitch, s.Loop, left, right);
            else
                s.renderCursor += stereo.Length / 2 * (double)clip.SampleRate * s.Pitch / sampleRate;
        }
        for (int i = 0; i < oneShots.Length; i++)
        {
            ref var shot = ref oneShots[i];
            var owner = shot.Owner;
            if (shot.Clip is null || owner is null || owner.State == AudioSourceState.Paused || owner.Pitch == 0)
                continue;
            if (Math.Abs(shot.Cursor - shot.Position) > ResyncSeconds * shot.Clip.SampleRate)
                shot.Cursor = shot.Position;
            Gains(owner, shot.VolumeScale, out float left, out float right);
            Mix(stereo, sampleRate, shot.Clip, ref shot.Cursor, MathF.Abs(owner.Pitch), false, left, right);
        }
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>
    /// Ear gains of a source: its volume, its group's and the master's, and for the positioned part a linear fade from
    /// min to max distance and a balance pan by the listener's right (full in both ears straight ahead).
    /// </summary>
    void Gains(AudioSource s, float scale, out float left, out float right)
    {
        var group = s.Output ?? Master;
        float gain = s.Volume * scale * group.EffectiveVolume * masterVolume;
        float blend = s.SpatialBlend;
        float spatialLeft = 1,
            spatialRight = 1;
        if (blend > 0 && listener is not null && !listener.IsDestroyed)
        {
            var ears = listener.Transform;
            Vector3 offset = s.Transform.Position - ears.Position;
            float distance = offset.Length();
            float near = s.MinDistance,
                far = MathF.Max(s.MaxDistance, near);
            float attenuation =
                distance <= near ? 1
                : distance >= far ? 0
                : 1 - (distance - near) / (far - near);
            float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, ears.Right), -1, 1) : 0;
            spatialLeft = attenuation * MathF.Min(1, 1 - pan);
            spatialRight = attenuation * MathF.Min(1, 1 + pan);
        }
        left = gain * (1 + (spatialLeft - 1) * blend);
        right = gain * (1 + (spatialRight - 1) * blend);
    }

    /// <summary>Adds a clip into the output from <paramref name="cursor"/> (clip frames), resampling linearly.</summary>
    static void Mix(
        Span<float> stereo,
        int outputRate,
        AudioClip clip,
        ref double cursor,
        float pitch,
        bool loop,
        float left,
        float right
    )
    {
        float[] samples = clip.Samples;
        int frames = clip.Frames;
        if (frames == 0)
            return;
        double step = (double)clip.SampleRate * pitch / outputRate;
        bool stereoClip = clip.Channels == 2;
        for (int o = 0; o + 1 < stereo.Length; o += 2)
        {
            if (cursor < 0 || cursor >= frames)
            {
                if (!loop)
                    return;
                cursor -= Math.Floor(cursor / frames) * frames;
                if (cursor >= frames)
                    cursor = 0;
            }
            int i0 = (int)cursor;
            float f = (float)(cursor - i0);
            int i1 =
                i0 + 1 < frames ? i0 + 1
                : loop ? 0
                : i0;
            if (stereoClip)
            {
                float l = samples[2 * i0] + (samples[2 * i1] - samples[2 * i0]) * f;
                float r = samples[2 * i0 + 1] + (samples[2 * i1 + 1] - samples[2 * i0 + 1]) * f;
                stereo[o] += l * left;
                stereo[o + 1] += r * right;
            }
            else
            {
                float v = samples[i0] + (samples[i1] - samples[i0]) * f;
                stereo[o] += v * left;
                stereo[o + 1] += v * right;
            }
            cursor += step;
        }
    }

    struct OneShot
    {
        public AudioSource? Owner;
        public AudioClip? Clip;
        public double Position; // clip frames, the game's truth
        public double Cursor; // clip frames, where the mixer reads
        public float VolumeScale;
    }
}
