/*
 * Builds the giant's sound recipes from two shared shapes, so that its sounds stay recognisably
 * one creature's. Roar makes the voice and Slam the heavy blows, each from a base pitch and a
 * length, with Roar also taking a bend; the scratch is written out in full because it has no low
 * thump or voice. The fields are filled once, when the type initialises, so a change inside either
 * builder alters each sound made with it.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The giant's voice and blows: a roar an octave under the brute's, through a throat the size of a doorway, and
/// blows that land like a falling wall, a deep thump under a crack of asphalt.
/// </summary>
public static class RaidBossSounds
{
    /// <summary>
    /// The arguments are base pitch, bend and length. A bend below 1 lets the voice sink: here 28
    /// falls to 19.6.
    /// </summary>
    public static readonly SoundRecipe Appearing = Roar("zombie_raid_boss_appearing", 28, 0.7f, 1.6f);
    public static readonly SoundRecipe RoarCall = Roar("zombie_raid_boss_roar", 34, 0.8f, 1.6f);
    /// <summary>
    /// A bend above 1 makes the voice rise instead, from 48 to 60, and the shorter length turns the
    /// roar into a cry.
    /// </summary>
    public static readonly SoundRecipe Cancel = Roar("zombie_raid_boss_cancel", 48, 1.25f, 0.9f);
    public static readonly SoundRecipe Fall = Roar("zombie_raid_boss_fall", 40, 0.55f, 1.6f);
    public static readonly SoundRecipe WeakPointBreak = Roar("zombie_raid_boss_weakpoint_break", 55, 1.4f, 0.7f);

    /// <summary>
    /// The arguments are base pitch and length; the thump starts at twice the pitch, so 48 gives a
    /// fall from 96 to 28.8.
    /// </summary>
    public static readonly SoundRecipe Attack1 = Slam("zombie_raid_boss_attack1", 48, 0.9f);
    public static readonly SoundRecipe Attack3 = Slam("zombie_raid_boss_attack3", 36, 1.3f);
    public static readonly SoundRecipe CancelHit = Slam("zombie_raid_boss_cancel_hit", 70, 0.5f);
    public static readonly SoundRecipe FallMetal = Slam("zombie_raid_boss_fall_metal", 90, 0.8f);

    /// <summary>The scratch: claws raking through the air and across the hero's cover.</summary>
    public static readonly SoundRecipe Attack2 = new(
        "zombie_raid_boss_attack2",
        [
            new Layer
            {
                // The noise swells in over 0.08 and lasts 0.63 in all, while the falling saw is
                // done at 0.45, so the scrape ends on air alone.
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.08f, 0.2f, 0.35f),
                Filter = Filter.Band(2400, 1800, 1.4f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 900,
                PitchEnd = 300,
                GlideTime = 0.4f,
                Envelope = Envelope.Hit(0.45f),
                Filter = Filter.Band(1600, 1200, 2),
                Gain = 0.35f,
            },
        ]
    )
    {
        // Set 4 below the slams and 3 below the roars, which keeps the scratch lighter than
        // either.
        Loudness = -16,
        PitchVariation = 0.1f,
    };

    /// <summary>
    /// Length scales the thump and, at 60%, the rumble, while the crack stays at 0.12 so that the
    /// impact is equally sharp for short and long blows.
    /// </summary>
    static SoundRecipe Slam(string name, float pitch, float length) =>
        new(
            name,
            [
                new Layer
                {
                    // The glide takes 0.25 whatever the length. The shortest blow here is 0.5; one
                    // under 0.25 would end before the thump reached its lowest pitch.
                    Wave = Wave.Sine,
                    Pitch = pitch * 2,
                    PitchEnd = pitch * 0.6f,
                    GlideTime = 0.25f,
                    Envelope = Envelope.Hit(length),
                    Gain = 1,
                    Drive = 1.6f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(length * 0.6f),
                    Filter = Filter.Low(900),
                    Gain = 0.8f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(0.12f),
                    Filter = Filter.Band(3000, 2000, 1.2f),
                    Gain = 0.5f,
                },
            ]
        )
        {
            Tail = new Tail(1.2f, 0.3f),
            Loudness = -12,
            PitchVariation = 0.06f,
        };

    /// <summary>
    /// Layers a voice, a copy an octave below and a band of breath. The swell-in times are fixed
    /// and only hold and fade follow length, so the voice lasts 0.25 + 0.95 × length: 1.77 for a
    /// length of 1.6, and 0.915 for 0.7.
    /// </summary>
    static SoundRecipe Roar(string name, float pitch, float bend, float length) =>
        new(
            name,
            [
                new Layer
                {
                    // The band filter does not follow pitch, so roars of different pitch seem to
                    // come from the same throat. It sits far above the base pitch and passes
                    // mainly the saw's upper harmonics.
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = 1.8f,
                    WobbleRate = 6,
                    Envelope = Envelope.Swell(0.25f, length * 0.45f, length * 0.5f),
                    Filter = Filter.Band(260, 220, 2.4f),
                    Gain = 1,
                    Drive = 3,
                },
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch * 0.5f,
                    PitchEnd = pitch * bend * 0.5f,
                    GlideTime = length,
                    Envelope = Envelope.Swell(0.3f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Low(180),
                    Gain = 0.8f,
                    Drive = 1.5f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(0.2f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Band(600, 500, 1.2f),
                    Gain = 0.45f,
                },
            ]
        )
        {
            // Roars vary in length as well as pitch, unlike the slams and the scratch, which set
            // only a pitch variation.
            Tail = new Tail(1.4f, 0.3f),
            Loudness = -13,
            PitchVariation = 0.06f,
            LengthVariation = 0.1f,
        };
}
