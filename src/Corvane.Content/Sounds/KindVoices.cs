using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The voices of the special kinds, each in its own register so that a player hears what is coming: bats shriek
/// high and thin with a fast flutter, brutes roar low through a wide, driven throat.
/// </summary>
public static class KindVoices
{
    /// <summary>A bat coming in: a rising shriek with a chitter on top.</summary>
    public static readonly SoundRecipe BatScreech = Shriek("zombie_appearing_bat", 1400, 1900, 0.55f);

    /// <summary>A bat falling: the shriek collapsing downwards.</summary>
    public static readonly SoundRecipe BatDeath = Shriek("zombie_dying_bat", 1700, 600, 0.7f);

    /// <summary>A brute coming in: a long, chesty roar.</summary>
    public static readonly SoundRecipe BruteRoar = Roar("zombie_appearing_brute", 52, 0.85f, 1.6f);

    /// <summary>A brute going down: a roar that breaks into a groan.</summary>
    public static readonly SoundRecipe BruteDeath = Roar("zombie_dying_brute", 60, 0.55f, 1.4f);

    /// <summary>The chief boss's entrance: a roar an octave under the brute's, long and rising at its end.</summary>
    public static readonly SoundRecipe ChiefRoar = Roar("zombie_chief_roar", 38, 1.2f, 2.2f) with { Loudness = -12 };

    /// <summary>The chief boss going down: a long groan that sinks into a rattle.</summary>
    public static readonly SoundRecipe ChiefDeath = Roar("zombie_chief_dead", 44, 0.45f, 2.0f) with { Loudness = -13 };

    /// <summary>A chief boss's footfall: a deep thud with a little grit on top.</summary>
    public static readonly SoundRecipe ChiefStep = new(
        "zombie_chief_boss_left_foot",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 70,
                PitchEnd = 38,
                GlideTime = 0.18f,
                Envelope = Envelope.Hit(0.32f),
                Gain = 1,
                Drive = 1.6f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.12f),
                Filter = Filter.Low(700),
                Gain = 0.45f,
            },
        ]
    )
    {
        Loudness = -16,
        PitchVariation = 0.1f,
    };

    /// <summary>The post landing: a crack, a deep boom and stone grit falling after.</summary>
    public static readonly SoundRecipe ChiefSmash = new(
        "zombie_chief_attack1",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.09f),
                Filter = Filter.Band(2400, 2000, 1.4f),
                Gain = 0.8f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 90,
                PitchEnd = 30,
                GlideTime = 0.5f,
                Envelope = Envelope.Hit(0.8f),
                Gain = 1,
                Drive = 2.2f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.05f, 0.2f, 0.7f),
                Filter = Filter.Band(900, 700, 1.2f),
                Gain = 0.35f,
            },
        ]
    )
    {
        Tail = new Tail(1.2f, 0.3f),
        Loudness = -11,
        PitchVariation = 0.06f,
    };

    /// <summary>A weak point bursting: a wet crack and the giant's pained bellow.</summary>
    public static readonly SoundRecipe ChiefStun = Roar("zombie_chief_stun_1", 70, 0.7f, 0.9f) with { Loudness = -13 };

    /// <summary>The wind-up: a slow, rising growl that tells the blow is coming.</summary>
    public static readonly SoundRecipe ChiefWindUp = Roar("zombie_chief_start_attack", 46, 1.6f, 2.0f) with
    {
        Loudness = -14,
    };

    /// <summary>A ripper: a wet, choking gurgle through a throat full of roots.</summary>
    public static readonly SoundRecipe RipperGurgle = Roar("ripper_gurgle", 95, 0.8f, 1.1f) with
    {
        PitchVariation = 0.15f,
    };

    /// <summary>A flower spitting its pollen: a soft pop and a hiss.</summary>
    public static readonly SoundRecipe RipperSpit = new(
        "ripper_spit",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 320,
                PitchEnd = 120,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.15f),
                Gain = 0.8f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.05f, 0.3f),
                Filter = Filter.Band(2600, 1800, 1.5f),
                Gain = 0.5f,
            },
        ]
    )
    {
        Loudness = -18,
        PitchVariation = 0.15f,
    };

    /// <summary>A ripper going down: the gurgle sinking away.</summary>
    public static readonly SoundRecipe RipperDeath = Roar("ripper_death", 85, 0.5f, 1.3f);

    /// <summary>A flower killed: a wet tear and a rattle of seed.</summary>
    public static readonly SoundRecipe FlowerBurst = new(
        "ripper_flower_burst",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.005f, 0.04f, 0.35f),
                Filter = Filter.Band(900, 400, 1.2f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.05f, 0.1f, 0.4f),
                Filter = Filter.High(4000),
                Gain = 0.3f,
            },
        ]
    )
    {
        Loudness = -17,
        PitchVariation = 0.1f,
    };

    /// <summary>A hunter stalking: a low, clicking growl in the throat.</summary>
    public static readonly SoundRecipe HunterGrowl = Roar("hunter_growl", 120, 0.9f, 0.9f) with
    {
        PitchVariation = 0.12f,
    };

    /// <summary>A hunter pouncing: a tearing shriek that rises as it leaves the ground.</summary>
    public static readonly SoundRecipe HunterShriek = Shriek("hunter_shriek", 700, 1300, 0.6f);

    /// <summary>A hunter thrown off the hero: a short, snarling yelp.</summary>
    public static readonly SoundRecipe HunterYelp = Shriek("hunter_yelp", 900, 500, 0.3f);

    /// <summary>A claw raking the hero: a snarl over a wet slash.</summary>
    public static readonly SoundRecipe HunterRake = Roar("hunter_rake", 150, 0.7f, 0.35f) with
    {
        PitchVariation = 0.2f,
    };

    /// <summary>A hunter going down: the shriek choking off into a rattle.</summary>
    public static readonly SoundRecipe HunterDeath = Shriek("hunter_death", 800, 260, 0.8f);

    /// <summary>The ripper boss breathing: a huge, creaking groan like a tree in wind.</summary>
    public static readonly SoundRecipe RipperBossGroan = Roar("ripper_boss_groan", 44, 0.8f, 2.2f) with
    {
        PitchVariation = 0.08f,
    };

    /// <summary>The ripper boss going down: the groan splitting and sinking into the ground.</summary>
    public static readonly SoundRecipe RipperBossDeath = Roar("ripper_boss_death", 50, 0.4f, 3f);

    /// <summary>A footfall of the ripper boss: a deep thud with a crunch of roots.</summary>
    public static readonly SoundRecipe RipperBossStep = new(
        "ripper_boss_step",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 70,
                PitchEnd = 38,
                GlideTime = 0.2f,
                Envelope = Envelope.Hit(0.3f),
                Gain = 1,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.12f),
                Filter = Filter.Band(900, 700, 1.2f),
                Gain = 0.35f,
            },
        ]
    )
    {
        Loudness = -16,
        PitchVariation = 0.1f,
    };

    /// <summary>The ripper boss's rock cracking on a body: a hard knock and a spray of grit.</summary>
    public static readonly SoundRecipe RipperBossRockCrack = new(
        "ripper_boss_rock_crack",
        [
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 160,
                PitchEnd = 60,
                GlideTime = 0.1f,
                Envelope = Envelope.Hit(0.18f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.25f),
                Filter = Filter.Band(2200, 1600, 1.4f),
                Gain = 0.6f,
            },
        ]
    )
    {
        Loudness = -16,
        PitchVariation = 0.12f,
    };

    static SoundRecipe Shriek(string name, float pitch, float pitchEnd, float length) =>
        new(
            name,
            [
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitchEnd,
                    GlideTime = length,
                    Wobble = 40,
                    WobbleRate = 31,
                    Envelope = Envelope.Swell(0.04f, length * 0.45f, length * 0.5f),
                    Filter = Filter.Band(pitch * 1.8f, pitchEnd * 1.8f, 3),
                    Gain = 0.8f,
                    Drive = 0.8f,
                },
                new Layer
                {
                    Wave = Wave.Square,
                    Pitch = pitch * 2.02f,
                    PitchEnd = pitchEnd * 2.02f,
                    GlideTime = length,
                    Wobble = 60,
                    WobbleRate = 23,
                    Envelope = Envelope.Swell(0.02f, length * 0.3f, length * 0.4f),
                    Filter = Filter.High(2400),
                    Gain = 0.3f,
                },
                // The leathery flap of the wings under the cry.
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(0.01f, 0.05f, 0.2f),
                    Filter = Filter.Band(500, 300, 1.5f),
                    Gain = 0.5f,
                },
            ]
        )
        {
            Tail = new Tail(0.4f, 0.2f),
            Loudness = -17,
            PitchVariation = 0.12f,
            LengthVariation = 0.15f,
        };

    static SoundRecipe Roar(string name, float pitch, float bend, float length) =>
        new(
            name,
            [
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = 2.5f,
                    WobbleRate = 9,
                    Envelope = Envelope.Swell(0.15f, length * 0.45f, length * 0.5f),
                    Filter = Filter.Band(380, 300, 2.2f),
                    Gain = 1,
                    Drive = 2.4f,
                },
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch * 0.5f,
                    PitchEnd = pitch * bend * 0.5f,
                    GlideTime = length,
                    Envelope = Envelope.Swell(0.2f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Low(260),
                    Gain = 0.7f,
                    Drive = 1.2f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(0.1f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Band(900, 600, 1.2f),
                    Gain = 0.4f,
                },
            ]
        )
        {
            Tail = new Tail(0.8f, 0.22f),
            Loudness = -15,
            PitchVariation = 0.08f,
            LengthVariation = 0.12f,
        };
}
