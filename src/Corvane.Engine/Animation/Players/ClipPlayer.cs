using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Players;

/// <summary>
/// The simple clip player: clips added under names at run time, played, cross-faded or queued by name, with a
/// default clip that plays when the object is enabled. Clips drive transforms under the object, float properties
/// (a bound setter, such as an alpha, or "Type.field" of a behaviour) and send their events. A clip that does not
/// loop stops at its end (the start, at negative speed) and raises <see cref="Ended"/>.
/// </summary>
public sealed class ClipPlayer : Behaviour, IAnimated
{
    readonly Dictionary<string, ClipPlayerState> byName = new(StringComparer.Ordinal);
    readonly List<ClipPlayerState> states = [];
    readonly List<AnimationEvent> pendingEvents = [];
    readonly List<IAnimationEventReceiver> receivers = [];
    readonly List<ClipPlayerState> ended = [];
    readonly Sink sink;
    ClipMixer? mixer;
    bool registered;
    Func<bool>? alive;

    sealed class Sink(List<AnimationEvent> into) : IEventSink
    {
        public void Collect(AnimationEvent animationEvent) => into.Add(animationEvent);
    }

    public ClipPlayer()
    {
        sink = new Sink(pendingEvents);
    }

    /// <summary>The default clip, added under its own name.</summary>
    public AnimationClip? Clip
    {
        get => DefaultClip;
        set
        {
            DefaultClip = value;
            if (value is not null && !byName.ContainsKey(value.Name))
                AddClip(value, value.Name);
        }
    }

    AnimationClip? DefaultClip { get; set; }

    /// <summary>
    /// A copy takes the original's settings and clips, each under its name, on a mixer of its own (the default
    /// field copy would share the original's mixer, which drives the original's transforms, and leave it no clips).
    /// What plays does not carry over.
    /// </summary>
    protected internal override void CopyFrom(Component source, ICopyMap map)
    {
        var from = (ClipPlayer)source;
        PlayAutomatically = from.PlayAutomatically;
        UseUnscaledTime = from.UseUnscaledTime;
        foreach (var state in from.states)
            AddClip(state.Clip, state.Name);
        DefaultClip = from.DefaultClip;
    }

    /// <summary>Plays the default clip when the object is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Advances by real time, so it plays on at time scale 0 (interface widgets).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var s in states)
                if (s.Enabled)
                    return true;
            return false;
        }
    }

    public int ClipCount => states.Count;

    /// <summary>The clip added <paramref name="index"/>th, in the order clips were added.</summary>
    public ClipPlayerState ClipAt(int index) => states[index];

    /// <summary>Raised when a clip that does not loop reaches its end, or is stopped by the player's own queue.</summary>
    public event Action<ClipPlayerState>? Ended;

    public ClipPlayerState? this[string name] => byName.GetValueOrDefault(name);

    public bool IsPlayingClip(string name) => byName.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Adds a clip under a name (its own by default). A name already taken is replaced.</summary>
    public ClipPlayerState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        var mix = Mixer;
        if (byName.TryGetValue(name, out var old))
        {
            if (ReferenceEquals(old.Clip, clip))
                return old;
            mix.SetClip(old.Input, clip);
            var replaced = new ClipPlayerState(name, clip, old.Input);
            states[states.IndexOf(old)] = replaced;
            byName[name] = replaced;
            return replaced;
        }
        var state = new ClipPlayerState(name, clip, mix.Add(clip));
        states.Add(state);
        byName[name] = state;
        return state;
    }

    /// <summary>Stops and forgets a clip name. Its mixer input stays, silent.</summary>
    public void RemoveClip(string name)
    {
        if (!byName.Remove(name, out var s))
            return;
        s.Enabled = false;
        Mixer.SetWeight(s.Input, 0);
        states.Remove(s);
    }

    /// <summary>Binds a float property name (used by float tracks) to a setter, such as an alpha.</summary>
    public void BindFloat(string property, Action<float> setter) => Mixer.BindFloat(property, setter);

    public bool Play() => DefaultClip is not null && Play(DefaultClip.Name);

    /// <summary>Plays a clip from its start (its end at negative speed), stopping every other. False for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!byName.TryGetValue(name, out var s))
            return false;
        foreach (var other in states)
            if (!ReferenceEquals(other, s))
                StopState(other);
        Start(s, 1, 0);
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeSeconds"/> while the others fade out.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        if (!byName.TryGetValue(name, out var s))
            return false;
        if (fadeSeconds <= 0)
            return Play(name);
        foreach (var other in states)
            if (!ReferenceEquals(other, s) && other.Enabled)
            {
                other.FadeTarget = 0;
                other.FadeRate = Math.Max(other.Weight, 1e-3f) / fadeSeconds;
                other.StopWhenFadedOut = true;
            }
        bool wasPlaying = s.Enabled;
        Start(s, wasPlaying ? s.Weight : 0, 1 / fadeSeconds);
        return true;
    }

    /// <summary>Plays a clip after the others finish, or now.</summary>
    public bool PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        if (!byName.TryGetValue(name, out var s))
            return false;
        if (mode == QueueMode.PlayNow || !IsPlaying)
            return Play(name);
        s.Queued = true;
        return true;
    }

    public void Stop()
    {
        foreach (var s in states)
        {
            StopState(s);
            s.Queued = false;
        }
    }

    public void Stop(string name)
    {
        if (byName.TryGetValue(name, out var s))
        {
            StopState(s);
            s.Queued = false;
        }
    }

    /// <summary>Sets every clip's time back to its start.</summary>
    public void Rewind()
    {
        foreach (var s in states)
            s.Time = s.Speed < 0 ? s.Length : 0;
    }

    /// <summary>Poses the object for the clips' current times now, without advancing.</summary>
    public void Sample()
    {
        PushToMixer();
        mixer?.Evaluate();
    }

    protected internal override void OnEnable()
    {
        var system = SceneObject.World.GetService<AnimationSystem>();
        if (system is not null)
        {
            system.Register(this);
            registered = true;
        }
        if (PlayAutomatically && DefaultClip is not null && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable()
    {
        if (registered)
        {
            SceneObject.World.GetService<AnimationSystem>()?.Unregister(this);
            registered = false;
        }
    }

    void IAnimated.Advance(float scaledDeltaTime, float unscaledDeltaTime)
    {
        if (IsActiveAndEnabled)
            Step(UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime);
    }

    /// <summary>Advances by <paramref name="seconds"/>: times, fades, ends, queue, pose and events.</summary>
    public void Step(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
            seconds = 0;
        bool anyPlaying = false;
        ended.Clear();
        foreach (var s in states)
        {
            if (!s.Enabled)
                continue;
            float from = s.Time;
            bool includeStart = s.JustStarted;
            s.JustStarted = false;
            if (!includeStart)
                s.Time += seconds * s.Speed;
            Fade(s, seconds);
            bool finished = false;
            if (!s.Looping)
            {
                if (s.Speed >= 0 && s.Time >= s.Length)
                {
                    s.Time = s.Length;
                    finished = true;
                }
                else if (s.Speed < 0 && s.Time <= 0)
                {
                    s.Time = 0;
                    finished = true;
                }
            }
            if (s.Weight > 0)
                Mixer.CollectEvents(s.Input, from, s.Time, includeStart, sink);
            if (finished)
                ended.Add(s);
            if (!finished && s.Enabled)
                anyPlaying = true;
        }
        PushToMixer();
        mixer?.Evaluate();
        foreach (var s in ended)
            s.Enabled = false; // the last pose (the clip's end) stays on the transforms
        if (!anyPlaying)
            StartQueued();
        alive ??= () => !IsDestroyed;
        EventDispatch.Send(SceneObject, pendingEvents, receivers, alive);
        foreach (var s in ended)
            RaiseEnded(s);
    }

    void StartQueued()
    {
        foreach (var s in states)
            if (s.Queued)
            {
                s.Queued = false;
                Play(s.Name);
                return;
            }
    }

    void RaiseEnded(ClipPlayerState s)
    {
        try
        {
            Ended?.Invoke(s);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"end of clip {s.Name} on {Name}");
        }
    }

    static void Fade(ClipPlayerState s, float seconds)
    {
        if (s.FadeRate <= 0)
            return;
        float step = s.FadeRate * seconds;
        s.Weight =
            s.Weight < s.FadeTarget ? Math.Min(s.FadeTarget, s.Weight + step) : Math.Max(s.FadeTarget, s.Weight - step);
        if (s.Weight == s.FadeTarget)
        {
            s.FadeRate = 0;
            if (s.StopWhenFadedOut && s.Weight <= 0)
            {
                s.Enabled = false;
                s.StopWhenFadedOut = false;
            }
        }
    }

    void Start(ClipPlayerState s, float weight, float fadeRate)
    {
        s.Enabled = true;
        s.Queued = false;
        s.Time = s.Speed < 0 ? s.Length : 0;
        s.Weight = fadeRate > 0 ? weight : 1;
        s.FadeTarget = 1;
        s.FadeRate = fadeRate;
        s.StopWhenFadedOut = false;
        s.JustStarted = true;
    }

    static void StopState(ClipPlayerState s)
    {
        s.Enabled = false;
        s.Weight = 0;
        s.FadeRate = 0;
        s.StopWhenFadedOut = false;
    }

    void PushToMixer()
    {
        if (mixer is null)
            return;
        foreach (var s in states)
        {
            mixer.SetWeight(s.Input, s.Enabled ? s.Weight : 0);
            mixer.SetTime(s.Input, s.Time);
        }
    }

    ClipMixer Mixer => mixer ??= new ClipMixer(Transform);
}
