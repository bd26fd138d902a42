using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The shotgun, machine gun, sniper rifle and launcher: each shot built from the same parts as the rifle's (crack,
/// blast, tail, action) weighted to its own character, with its reload and the shotgun's pump.
/// </summary>
public static class HeavyGunSounds
{
    /// <summary>A deep, wide boom with a long roll off the walls.</summary>
    public static readonly SoundRecipe ShotgunShot = new(
        "shotgun_fire",
        [
            Noise(Envelope.Hit(0.05f), Filter.High(1500), 0.9f),
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 110,
                PitchEnd = 38,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.3f),
                Gain = 1.4f,
                Drive = 2.5f,
            },
            Noise(new Envelope(0.001f, 0.02f, 0.26f), Filter.Low(1800, 300), 1.1f, drive: 2),
            Noise(new Envelope(0.02f, 0, 0.9f), Filter.Low(600, 200), 0.35f, start: 0.03f),
        ]
    )
    {
        Tail = new Tail(1.1f, 0.3f),
        Loudness = -12,
        PitchVariation = 0.06f,
    };

    /// <summary>The pump: the slide back with a rattle, then forward hard.</summary>
    public static readonly SoundRecipe ShotgunPump = new(
        "shotgun_load",
        [
            Noise(Envelope.Swell(0.01f, 0.06f, 0.05f), Filter.Band(1500, 2600, 1.8f), 0.5f),
            Click(0.08f, 1200, 1.1f),
            Noise(Envelope.Swell(0.01f, 0.05f, 0.04f), Filter.Band(2200, 1400, 1.8f), 0.45f, start: 0.22f),
            Click(0.3f, 900, 1.3f),
        ]
    )
    {
        Tail = new Tail(0.25f, 0.12f),
        Loudness = -17,
    };

    /// <summary>Shells pushed one by one into the tube.</summary>
    public static readonly SoundRecipe ShotgunReload = new(
        "shotgun_reload",
        [Click(0, 1600, 0.8f), Click(0.35f, 1500, 0.8f), Click(0.7f, 1650, 0.8f), Click(1.05f, 1550, 0.8f)]
    )
    {
        Tail = new Tail(0.2f, 0.1f),
        Loudness = -19,
    };

    /// <summary>Short and punchy so that a long burst stays clear: less tail, a hard mechanical bite.</summary>
    public static readonly SoundRecipe MachineGunShot = new(
        "mg_fire",
        [
            Noise(Envelope.Hit(0.02f), Filter.High(2200), 1.0f),
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 140,
                PitchEnd = 60,
                GlideTime = 0.04f,
                Envelope = Envelope.Hit(0.1f),
                Gain = 1.2f,
                Drive = 3,
            },
            Noise(new Envelope(0.001f, 0, 0.09f), Filter.Low(2200, 600), 0.8f, drive: 2),
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 1700,
                FmRatio = 1.3f,
                FmDepth = 2.5f,
                Envelope = Envelope.Hit(0.03f),
                Filter = Filter.Band(2400),
                Gain = 0.16f,
                Start = 0.035f,
            },
        ]
    )
    {
        Tail = new Tail(0.35f, 0.2f),
        Loudness = -14,
        PitchVariation = 0.07f,
    };

    /// <summary>The belt box: the cover up, the belt laid in, the cover slammed, the charging handle.</summary>
    public static readonly SoundRecipe MachineGunReload = new(
        "mg_reload",
        [
            Click(0, 1300, 1.0f),
            Noise(Envelope.Swell(0.05f, 0.3f, 0.1f), Filter.Band(3000, 2000, 1.2f), 0.25f, start: 0.2f),
            Click(0.9f, 800, 1.4f),
            Noise(Envelope.Swell(0.01f, 0.06f, 0.05f), Filter.Band(2000, 3000, 2), 0.4f, start: 1.3f),
            Click(1.45f, 1700, 1.2f),
        ]
    )
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -18,
    };

    /// <summary>A sharp supersonic crack and a long rolling echo down the street.</summary>
    public static readonly SoundRecipe SniperShot = new(
        "sniper_fire",
        [
            Noise(Envelope.Hit(0.025f), Filter.High(3500), 1.3f),
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 190,
                PitchEnd = 45,
                GlideTime = 0.1f,
                Envelope = Envelope.Hit(0.22f),
                Gain = 1.3f,
                Drive = 2.2f,
            },
            Noise(new Envelope(0.001f, 0.01f, 0.2f), Filter.Low(3000, 400), 1.0f, drive: 1.6f),
            Noise(new Envelope(0.05f, 0.1f, 1.4f), Filter.Low(700, 180), 0.3f, start: 0.06f),
        ]
    )
    {
        Tail = new Tail(1.6f, 0.35f),
        Loudness = -12,
        PitchVariation = 0.03f,
    };

    /// <summary>The bolt lifted and run back, the magazine changed, the bolt closed.</summary>
    public static readonly SoundRecipe SniperReload = new(
        "sniper_reload",
        [
            Click(0, 2100, 1.0f),
            Noise(Envelope.Swell(0.01f, 0.08f, 0.05f), Filter.Band(2600, 1800, 2), 0.4f, start: 0.05f),
            Click(0.6f, 1300, 1.1f),
            Click(1.1f, 1500, 1.2f),
            Noise(Envelope.Swell(0.01f, 0.06f, 0.05f), Filter.Band(1800, 2800, 2), 0.4f, start: 1.5f),
            Click(1.62f, 2300, 1.2f),
        ]
    )
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -18,
    };

    /// <summary>A hollow thump and the hiss of the motor lighting.</summary>
    public static readonly SoundRecipe LauncherShot = new(
        "launcher_fire",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 90,
                PitchEnd = 50,
                GlideTime = 0.08f,
                Envelope = Envelope.Hit(0.25f),
                Gain = 1.3f,
                Drive = 1.5f,
            },
            Noise(Envelope.Swell(0.02f, 0.25f, 0.5f), Filter.Band(1200, 3500, 0.9f), 0.6f, start: 0.02f),
        ]
    )
    {
        Tail = new Tail(0.8f, 0.3f),
        Loudness = -13,
    };

    /// <summary>A spent shotgun hull: a dull plastic bounce.</summary>
    public static readonly SoundRecipe ShotgunShell = new(
        "gun_sg_shell",
        [
            new Layer
            {
                Wave = Wave.Triangle,
                Pitch = 900,
                Envelope = Envelope.Hit(0.05f),
                Filter = Filter.Low(2500),
                Gain = 0.8f,
            },
            new Layer
            {
                Wave = Wave.Triangle,
                Pitch = 820,
                Envelope = Envelope.Hit(0.04f),
                Filter = Filter.Low(2500),
                Gain = 0.4f,
                Start = 0.13f,
            },
        ]
    )
    {
        Loudness = -24,
        PitchVariation = 0.12f,
    };

    static Layer Noise(Envelope envelope, Filter filter, float gain, float start = 0, float drive = 0) =>
        new()
        {
            Wave = Wave.Noise,
            Envelope = envelope,
            Filter = filter,
            Gain = gain,
            Start = start,
            Drive = drive,
        };

    static Layer Click(float at, float pitch, float gain) =>
        new()
        {
            Wave = Wave.Triangle,
            Pitch = pitch,
            FmRatio = 2.76f,
            FmDepth = 4,
            Envelope = Envelope.Hit(0.035f),
            Filter = Filter.High(600),
            Gain = gain,
            Start = at,
        };
}
