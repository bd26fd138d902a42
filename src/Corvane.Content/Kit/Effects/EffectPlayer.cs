using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Effects;

/// <summary>
/// Plays an effect instance: restarts its particle layers, flashes its light, flies its tracer or throws its bolt.
/// Playing again restarts it where it now stands.
/// </summary>
public sealed class EffectPlayer : Behaviour
{
    ParticleSystem[] layers = [];
    Light? light;
    LineRenderer? line;
    readonly GameRandom random = new(0xB017UL);
    readonly Vector3[] boltPoints = new Vector3[33];
    float age = float.PositiveInfinity; // seconds since the last play
    Vector3 from,
        to;
    float nextFlicker;

    public EffectLook Look { get; set; } = new() { Name = "Effect" };

    /// <summary>True from a play until its particles, light and lines are all done (a looping effect stays alive).</summary>
    public bool IsAlive
    {
        get
        {
            foreach (var ps in layers)
                if (ps.IsAlive(withChildren: false))
                    return true;
            return age < LineTime || (light is not null && light.Intensity > 0);
        }
    }

    float LineTime =>
        Look.Tracer is { } t ? (Vector3.Distance(from, to) + t.Length) / MathF.Max(1, t.Speed)
        : Look.Bolt is { } b ? b.Duration
        : 0;

    /// <summary>Plays each time its object is shown: the debris a prop reveals when it breaks.</summary>
    public bool PlayOnEnable { get; set; }

    protected override void Awake() => Gather();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <summary>Plays at the object's place, facing its forward.</summary>
    public void Play()
    {
        Gather();
        foreach (var ps in layers)
        {
            ps.Stop(withChildren: false, clear: true);
            ps.Play(withChildren: false);
        }
        age = 0;
        nextFlicker = 0;
        if (light is not null && Look.Light is { } flash)
            light.Intensity = flash.Intensity;
        from = Transform.Position;
        to = from + Transform.Forward * 10;
        if (layers.Length > 0)
        {
            wasEmitting = true;
            lastCycle = 0;
        }
        if (line is not null)
            line.SetPositionCount(0);
    }

    /// <summary>Plays between two points: a tracer flies from one to the other, a bolt joins them.</summary>
    public void Play(Vector3 start, Vector3 end)
    {
        Transform.Position = start;
        var d = end - start;
        if (d.LengthSquared() > 1e-8f)
            Transform.Rotation = LookRotation(Vector3.Normalize(d));
        Play();
        from = start;
        to = end;
        Redraw();
    }

    /// <summary>
    /// Plays and runs the effect on by <paramref name="seconds"/> at once, in frame-sized steps: a still of the
    /// effect at that age (for contact sheets and previews, with time stopped).
    /// </summary>
    public void ShowAt(float seconds, Vector3? end = null)
    {
        if (end is { } to)
            Play(Transform.Position, to);
        else
            Play();
        const float step = 1f / 60;
        for (float t = 0; t < seconds; t += step)
        {
            foreach (var ps in layers)
                ps.Simulate(step);
            Advance(step);
        }
    }

    public void Stop()
    {
        foreach (var ps in layers)
            ps.Stop(withChildren: false);
        age = float.PositiveInfinity;
        if (light is not null)
            light.Intensity = 0;
        line?.SetPositionCount(0);
    }

    protected override void Update()
    {
        NoticeRestart();
        if (float.IsPositiveInfinity(age))
            return;
        Advance(Time.DeltaTime);
    }

    // A pool that plays the particle systems itself (the battle's effects manager) starts a burst by restarting
    // them; the light and the lines follow that burst as they follow Play.
    void NoticeRestart()
    {
        if (layers.Length == 0 || layers[0].Looping)
            return;
        var first = layers[0];
        bool emitting = first.IsEmitting;
        float cycle = first.Time;
        bool restarted = emitting && (!wasEmitting || cycle < lastCycle);
        wasEmitting = emitting;
        lastCycle = cycle;
        if (!restarted)
            return;
        age = 0;
        nextFlicker = 0;
        if (light is not null && Look.Light is { } flash)
            light.Intensity = flash.Intensity;
        from = Transform.Position;
        to = from + Transform.Forward * 10;
    }

    bool wasEmitting;
    float lastCycle;

    void Advance(float dt)
    {
        age += dt;
        if (light is not null && Look.Light is { } flash)
        {
            if (flash.Fade > 0)
                light.Intensity = flash.Intensity * MathF.Max(0, 1 - age / flash.Fade);
            else if (flash.Flicker > 0 && age >= nextFlicker)
            {
                light.Intensity = flash.Intensity * (1 - flash.Flicker + random.Value * flash.Flicker * 2);
                nextFlicker = age + 0.06f + random.Value * 0.08f;
            }
        }
        Redraw();
    }

    void Redraw()
    {
        if (line is null)
            return;
        if (Look.Tracer is { } tracer)
        {
            float length = Vector3.Distance(from, to);
            float head = age * tracer.Speed;
            if (head - tracer.Length > length)
            {
                line.SetPositionCount(0);
                return;
            }
            var dir = length > 1e-5f ? (to - from) / length : Vector3.UnitZ;
            boltPoints[0] = from + dir * MathF.Min(head, length);
            boltPoints[1] = from + dir * Math.Clamp(head - tracer.Length, 0, length);
            line.SetPositions(boltPoints.AsSpan(0, 2));
        }
        else if (Look.Bolt is { } bolt)
        {
            if (age > bolt.Duration)
            {
                line.SetPositionCount(0);
                return;
            }
            int flick = (int)(age / MathF.Max(1e-3f, bolt.Duration) * bolt.Flickers);
            if (flick == lastFlick && line.PositionCount > 0)
                return;
            lastFlick = flick;
            int n = Math.Clamp(bolt.Segments, 2, boltPoints.Length - 1);
            var axis = to - from;
            var side = Vector3.Normalize(
                Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f * axis.Length() ? Vector3.UnitY : Vector3.UnitX)
            );
            var up = Vector3.Normalize(Vector3.Cross(side, axis));
            for (int i = 0; i <= n; i++)
            {
                float t = (float)i / n;
                float swing = MathF.Sin(t * MathF.PI) * bolt.Jitter; // pinned at both ends
                boltPoints[i] = from + axis * t + (side * (random.Value * 2 - 1) + up * (random.Value * 2 - 1)) * swing;
            }
            line.SetPositions(boltPoints.AsSpan(0, n + 1));
        }
    }

    int lastFlick = -1;

    void Gather()
    {
        if (layers.Length == 0)
            layers = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        light ??= SceneObject.GetComponent<Light>();
        line ??= SceneObject.GetComponent<LineRenderer>();
    }

    static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
