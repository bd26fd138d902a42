/*
 * Defines the recipes for thrown items and melee weapons as static data. Grenade and decoy sounds
 * list their layers directly, while most swings come from Whoosh and both melee hits from Chop,
 * which scale one pattern by the numbers passed in. A change inside either helper therefore alters
 * each recipe made with it, and a change to one call alters only that weapon.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The hero's grenades and blades: the blast and the clink of a bounce, the sonic decoy's beep, the whoosh of each
/// blade, and the chop of a blade or an axe landing on a zombie.
/// </summary>
public static class ItemSounds
{
    /// <summary>A deep boom with a crack on top and a long rumble.</summary>
    public static readonly SoundRecipe GrenadeBlast = new(
        "booster_grenade_exploding",
        [
            new Layer
            {
                // The pitch falls from 70 to 32, more than an octave, over 0.35, half of the 0.7
                // given to the envelope, so the drop is heard while the boom is still sounding.
                Wave = Wave.Sine,
                Pitch = 70,
                PitchEnd = 32,
                GlideTime = 0.35f,
                Envelope = Envelope.Hit(0.7f),
                Gain = 1.4f,
                Drive = 2,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.12f),
                Filter = Filter.Band(2600, 900, 0.8f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.15f, 1.1f),
                Filter = Filter.Low(700, 200),
                Gain = 0.8f,
                Start = 0.03f,
            },
        ]
    )
    {
        Tail = new Tail(1.2f, 0.35f),
        Loudness = -12,
        PitchVariation = 0.06f,
    };

    /// <summary>Steel on asphalt: a short bright tick.</summary>
    public static readonly SoundRecipe GrenadeBounce = new(
        "booster_grenade_bouncing",
        [
            new Layer
            {
                // With no PitchEnd, this tone is not asked to glide; the dulling comes from the
                // low-pass at 5000, which trims the triangle's upper harmonics.
                Wave = Wave.Triangle,
                Pitch = 1400,
                Envelope = Envelope.Hit(0.06f),
                Filter = Filter.Low(5000),
                Gain = 0.7f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.03f),
                Filter = Filter.Band(3000, -1, 1.5f),
                Gain = 0.4f,
            },
        ]
    )
    {
        // A wide variation of 0.12, twice the blast's, keeps several bounces in a row from
        // sounding like one repeated sample.
        Loudness = -22,
        PitchVariation = 0.12f,
    };

    /// <summary>The decoy's electronic chirp.</summary>
    public static readonly SoundRecipe SonicBeep = new(
        "booster_grenade_sonic_beep",
        [
            new Layer
            {
                // A square wave at 1800 has its next harmonic at 5400, above the 4500 low-pass, so
                // the chirp is softened towards a plain tone. Raising the cutoff past 5400 would
                // make it noticeably harsher.
                Wave = Wave.Square,
                Pitch = 1800,
                Envelope = Envelope.Swell(0.005f, 0.06f, 0.04f),
                Filter = Filter.Low(4500),
                Gain = 0.5f,
            },
        ]
    )
    {
        Loudness = -20,
    };

    // A blade through the air: a band of noise that sweeps up and fades.
    static SoundRecipe Whoosh(string name, float from, float to, float length, float gain) =>
        new(
            name,
            [
                new Layer
                {
                    // The envelope splits length into a 40% rise and a 60% fall with nothing held
                    // between, so the parts add up to length. For 0.22 that is 0.088 up and 0.132
                    // down, while the band moves between the two frequencies given.
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(length * 0.4f, 0, length * 0.6f),
                    Filter = Filter.Band(from, to, 1.6f),
                    Gain = gain,
                },
            ]
        )
        {
            Loudness = -18,
            PitchVariation = 0.1f,
        };

    /// <summary>
    /// The two machete swings differ slightly in band and length, so they sound like variants of
    /// one weapon.
    /// </summary>
    public static readonly SoundRecipe MacheteSwing1 = Whoosh("booster_machete_using_1", 700, 2200, 0.22f, 1);
    public static readonly SoundRecipe MacheteSwing2 = Whoosh("booster_machete_using_2", 650, 2000, 0.24f, 1);
    /// <summary>
    /// The highest band and shortest length of the Whoosh calls make this read as a light, fast
    /// blade.
    /// </summary>
    public static readonly SoundRecipe KatanaSwing = Whoosh("booster_machete_katana_using", 1200, 4200, 0.18f, 1);
    /// <summary>
    /// The lowest band and longest length, with a little more gain, give the heavier swing.
    /// </summary>
    public static readonly SoundRecipe TomahawkSwing = Whoosh("booster_machete_tomahawk_using", 400, 1300, 0.28f, 1.1f);

    /// <summary>The purple katana: the whoosh with a humming shimmer under it.</summary>
    public static readonly SoundRecipe PurpleKatanaSwing = new(
        "booster_machete_katana_purple_using",
        [
            new Layer
            {
                // Follows the Whoosh pattern by hand, because that helper returns a single layer
                // and this recipe needs two. The noise lasts 0.24 in all (0.08 + 0.16), while the
                // hum's parts add up to 0.45, so the shimmer, rising an octave from 330 to 660,
                // outlives the swing.
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.08f, 0, 0.16f),
                Filter = Filter.Band(1400, 4600, 1.6f),
                Gain = 1,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 330,
                PitchEnd = 660,
                GlideTime = 0.25f,
                FmRatio = 2,
                FmDepth = 0.6f,
                Envelope = Envelope.Swell(0.05f, 0.1f, 0.3f),
                Gain = 0.35f,
            },
        ]
    )
    {
        Loudness = -17,
    };

    // A blade landing in flesh: a wet thud and a short tear.
    static SoundRecipe Chop(string name, float pitch, float tear) =>
        new(
            name,
            [
                new Layer
                {
                    // The thud drops to 55% of its starting pitch and the noise band to half of
                    // tear, so both scale with the arguments: BladeHit falls from 150 to 82.5 with
                    // a band from 1800 to 900.
                    Wave = Wave.Sine,
                    Pitch = pitch,
                    PitchEnd = pitch * 0.55f,
                    Envelope = Envelope.Hit(0.12f),
                    Gain = 1,
                    Drive = 1.3f,
                },
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Hit(0.09f),
                    Filter = Filter.Band(tear, tear * 0.5f, 1.2f),
                    Gain = 0.6f,
                },
            ]
        )
        {
            Loudness = -17,
            PitchVariation = 0.1f,
        };

    /// <summary>
    /// The axe passes lower values for both arguments, falling from 110 to 60.5 with a band from
    /// 1200 to 600, which makes the same pattern sound heavier and duller.
    /// </summary>
    public static readonly SoundRecipe BladeHit = Chop("zombie_behit_by_melee", 150, 1800);
    public static readonly SoundRecipe AxeHit = Chop("zombie_behit_by_melee_axe", 110, 1200);
}
