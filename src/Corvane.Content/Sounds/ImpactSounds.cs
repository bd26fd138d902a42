/*
 * Holds ready-made recipes for bullet hits, each a stack of noise and tone layers followed by
 * loudness and variation settings. They are static data built when the class initialises, and
 * nothing here plays them. The four material recipes stand alone, while Headshot is built on
 * Flesh's layers and HeadKill on a copy of Headshot. Static fields initialise in the order they
 * are written, so Flesh must stay above Headshot, and Headshot above HeadKill, or the later field
 * would read one that is not yet set.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// Bullet impacts by material: a wet slap into flesh, a dusty crack off concrete, a ringing spang off metal, a dry
/// knock into wood; and the head shot, a bony crack over the slap, which a kill by the head makes heavier.
/// </summary>
public static class ImpactSounds
{
    /// <summary>
    /// Headshot spreads these layers into its own, so a change of pitch, gain or timing here is
    /// also heard in Headshot and HeadKill. Loudness and PitchVariation below stay local to Flesh,
    /// because only Layers is read from it.
    /// </summary>
    public static readonly SoundRecipe Flesh = new(
        "impact_flesh",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.09f),
                Filter = Filter.Low(1800, 500, 1.4f),
                Gain = 1,
                Drive = 1,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 120,
                PitchEnd = 60,
                Envelope = Envelope.Hit(0.12f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.03f, 0.12f),
                Filter = Filter.Band(700, 400, 3),
                Gain = 0.4f,
                Start = 0.03f,
            },
        ]
    )
    {
        Loudness = -15,
        PitchVariation = 0.08f,
    };

    /// <summary>
    /// The crack and the knock carry no Start of their own, while the grit begins at 0.03 with a
    /// fifth of the crack's gain (0.22 against 1.1), so it trails the hit instead of covering it.
    /// </summary>
    public static readonly SoundRecipe Concrete = new(
        "impact_concrete",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.05f),
                Filter = Filter.Band(3200, 1800, 0.8f),
                Gain = 1.1f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 260,
                PitchEnd = 90,
                Envelope = Envelope.Hit(0.06f),
                Gain = 0.5f,
            },
            // Grit falling after the hit.
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.05f, 0.25f),
                Filter = Filter.High(4000),
                Gain = 0.22f,
                Start = 0.03f,
            },
        ]
    )
    {
        Tail = new Tail(0.4f, 0.2f),
        Loudness = -16,
        PitchVariation = 0.1f,
    };

    /// <summary>
    /// The ring comes from two FM tones with ratios that are not whole numbers: 1850 × 2.41 is
    /// about 4459 and 3120 × 1.53 about 4774. Such ratios spread the partials outside a harmonic
    /// series, which the ear takes for struck metal; whole numbers would make it a plain musical
    /// note.
    /// </summary>
    public static readonly SoundRecipe Metal = new(
        "impact_metal",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.02f),
                Filter = Filter.High(3000),
                Gain = 0.8f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 1850,
                FmRatio = 2.41f,
                FmDepth = 2.5f,
                Envelope = Envelope.Hit(0.55f),
                Gain = 0.5f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 3120,
                FmRatio = 1.53f,
                FmDepth = 1.5f,
                Envelope = Envelope.Hit(0.35f),
                Gain = 0.3f,
            },
            // The ricochet's whine.
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 2600,
                PitchEnd = 1300,
                GlideTime = 0.3f,
                Envelope = Envelope.Swell(0.02f, 0.05f, 0.25f),
                Gain = 0.15f,
                Start = 0.02f,
            },
        ]
    )
    {
        Tail = new Tail(0.5f, 0.2f),
        Loudness = -17,
        PitchVariation = 0.12f,
    };

    /// <summary>
    /// The knock's envelope (0.14) is longer than the opening noise's (0.04), so the pitched body
    /// is left sounding once the tap has gone.
    /// </summary>
    public static readonly SoundRecipe Wood = new(
        "impact_wood",
        [
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.04f),
                Filter = Filter.Band(1400, 900, 1.2f),
                Gain = 1,
            },
            // The plank's hollow knock.
            new Layer
            {
                Wave = Wave.Triangle,
                Pitch = 210,
                PitchEnd = 150,
                Envelope = Envelope.Hit(0.14f),
                Gain = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.02f, 0.1f),
                Filter = Filter.High(2500),
                Gain = 0.2f,
                Start = 0.02f,
            },
        ]
    )
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -16,
        PitchVariation = 0.1f,
    };

    /// <summary>
    /// Ends up with four layers, the crack and then Flesh's three, which keep their own Start
    /// values and gains.
    /// </summary>
    public static readonly SoundRecipe Headshot = new(
        "impact_headshot",
        [
            // The crack of bone, bright and short, ahead of the slap.
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.025f),
                Filter = Filter.Band(4200, 2600, 1.5f),
                Gain = 1.1f,
                Drive = 1.5f,
            },
            .. Flesh.Layers,
        ]
    )
    {
        // Spreading Flesh's layers brings none of its settings, so both are given here. HeadKill,
        // made using a with expression, keeps this 0.06 and replaces only the name, layers and
        // loudness.
        Loudness = -13,
        PitchVariation = 0.06f,
    };

    /// <summary>A head shot that kills: the crack with a deep thump under it, so the kill reads by ear.</summary>
    public static readonly SoundRecipe HeadKill = Headshot with
    {
        Name = "impact_head_kill",
        Layers =
        [
            .. Headshot.Layers,
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 85,
                PitchEnd = 40,
                Envelope = Envelope.Hit(0.3f),
                Gain = 1,
                Drive = 0.6f,
            },
        ],
        Loudness = -12,
    };
}
