using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The rest of a battle's sounds: the hero's steps, the claw and the bite that land on the hero with the hero's
/// grunt, a female zombie coming out, and the kill camera's slow bullet and slowed hits. Combo calls sit with the HUD.
/// </summary>
public static class BattleSounds
{
    // A shoe on asphalt: a soft low thud and a little grit.
    static SoundRecipe Step(string name, float pitch) =>
        new(
            name,
            [
                new Layer
                {
                    Wave = Wave.Sine,
                    Pitch = pitch,
                    PitchEnd = pitch * 0.6f,
                    Envelope = Envelope.Hit(0.07f),
                    Gain = 0.8f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(0.05f),
                    Filter = Filter.Band(2400, 1600, 1.2f),
                    Gain = 0.35f,
                },
            ]
        )
        {
            Loudness = -24,
            PitchVariation = 0.1f,
        };

    public static readonly SoundRecipe StepLeft = Step("hero_move_left_foot", 95);
    public static readonly SoundRecipe StepRight = Step("hero_move_right_foot", 88);

    // Claws tearing cloth: three quick high swipes.
    public static readonly SoundRecipe Scratch = new(
        "hero_behit_scratch_1",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.03f, 0.06f),
                Filter = Filter.Band(3800, 2200, 2),
                Gain = 1,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.03f, 0.07f),
                Filter = Filter.Band(3300, 1900, 2),
                Gain = 0.8f,
                Start = 0.06f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 140,
                PitchEnd = 80,
                Envelope = Envelope.Hit(0.1f),
                Gain = 0.6f,
            },
        ]
    )
    {
        Loudness = -17,
        PitchVariation = 0.08f,
    };

    // A bite: a wet slap and a squelch.
    public static readonly SoundRecipe Splash = ImpactSounds.Flesh with
    {
        Name = "hero_behit_splash_1",
        Layers =
        [
            .. ImpactSounds.Flesh.Layers,
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.03f, 0.05f, 0.15f),
                Filter = Filter.Band(450, 900, 4),
                Gain = 0.5f,
                Start = 0.05f,
            },
        ],
    };

    // The hero's grunt of pain: a short voiced "hng" through two formants.
    static SoundRecipe Grunt(string name, float pitch, float formant) =>
        new(
            name,
            [
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * 0.8f,
                    GlideTime = 0.35f,
                    Wobble = 0.6f,
                    Envelope = Envelope.Swell(0.02f, 0.1f, 0.22f),
                    Filter = Filter.Band(formant, formant * 0.85f, 3),
                    Gain = 1,
                    Drive = 0.4f,
                },
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * 0.8f,
                    GlideTime = 0.35f,
                    Envelope = Envelope.Swell(0.02f, 0.1f, 0.22f),
                    Filter = Filter.Band(formant * 2.6f, formant * 2.2f, 4),
                    Gain = 0.4f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(0.01f, 0.04f, 0.1f),
                    Filter = Filter.Band(1500, -1, 1),
                    Gain = 0.25f,
                },
            ]
        )
        {
            Loudness = -18,
            PitchVariation = 0.06f,
        };

    public static readonly SoundRecipe MoanMale = Grunt("hero_behit_moan_1", 115, 560);
    public static readonly SoundRecipe MoanFemale = Grunt("hero_female_behit_moan_1", 230, 820);

    // The kill camera's last bullet: a long, low whoosh that passes by.
    public static readonly SoundRecipe SlowBullet = new(
        "gun_sr_bullet_slowmov",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.5f, 0.4f, 0.6f),
                Filter = Filter.Band(300, 1400, 3),
                Gain = 1,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 70,
                PitchEnd = 45,
                GlideTime = 1.5f,
                Envelope = Envelope.Swell(0.4f, 0.5f, 0.6f),
                Gain = 0.5f,
            },
        ]
    )
    {
        Tail = new Tail(1.2f, 0.25f),
        Loudness = -16,
    };

    // The slowed hits of the kill camera: the same hits an octave down, with a longer room.
    public static readonly SoundRecipe SlowKillBody = Slowed("zombie_behit_slow_motion_kill_body", ImpactSounds.Flesh);
    public static readonly SoundRecipe SlowKillHead = Slowed(
        "zombie_behit_slow_motion_kill_head",
        ImpactSounds.HeadKill
    );

    static SoundRecipe Slowed(string name, SoundRecipe hit) =>
        hit with
        {
            Name = name,
            Layers =
            [
                .. hit.Layers.Select(l =>
                    l with
                    {
                        Pitch = l.Pitch * 0.5f,
                        PitchEnd = l.PitchEnd < 0 ? -1 : l.PitchEnd * 0.5f,
                        Envelope = l.Envelope with { Decay = l.Envelope.Decay * 2.5f },
                    }
                ),
            ],
            Tail = new Tail(1.0f, 0.3f),
            PitchVariation = 0.03f,
        };
}
