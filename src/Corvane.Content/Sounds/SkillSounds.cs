/*
 * Describes the sounds of the skills as plain data: a recipe has a name, a stack of layers that
 * sound together, and settings for the finished mix. Nothing is rendered here. All pairs the
 * recipes with their paths, and SoundCatalogue.SkillEntries copies those pairs into the catalogue,
 * so a recipe left out of All is not registered from here. Static fields are initialised in the
 * order they are written, so All has to stay below the recipes, or it would store nulls. The last
 * part of a path repeats the recipe's own name; change both together.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The skin skills: a rocket's launch and its blast, the roar of an overheating gun, the laser's zap, the electric
/// chain's crackle and the charge humming on the gun, and the chime of a heal at once.
/// </summary>
public static class SkillSounds
{
    /// <summary>A hollow thump with a hissing tail: a rocket leaving its tube.</summary>
    public static readonly SoundRecipe RocketLaunch = new(
        "skill_rocket_launch",
        [
            new Layer
            {
                // The thump drops from 140 to 60 in 0.12, inside its 0.18 envelope, so the fall is
                // heard before the layer dies. The noise layer's swell figures add up to 0.57,
                // which leaves the hiss trailing on alone.
                Wave = Wave.Sine,
                Pitch = 140,
                PitchEnd = 60,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.18f),
                Gain = 1,
                Drive = 1.5f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.1f, 0.45f),
                Filter = Filter.Band(1800, 700, 1.2f),
                Gain = 0.7f,
            },
        ]
    )
    {
        // Gain balances the layers against one another, while this level belongs to the recipe as
        // a whole. At -15 the launch stays under the blast's -13.
        Loudness = -15,
        PitchVariation = 0.08f,
    };

    /// <summary>A sharp blast, shorter and brighter than a grenade's, with a rolling tail.</summary>
    public static readonly SoundRecipe RocketBlast = new(
        "skill_rocket_blast",
        [
            new Layer
            {
                // Three parts share the blast: a boom sliding from 90 to 38, a 0.09 crack of
                // bright noise, and a darker roll. The roll starts 0.02 late so that it does not
                // cover the front of the crack.
                Wave = Wave.Sine,
                Pitch = 90,
                PitchEnd = 38,
                GlideTime = 0.25f,
                Envelope = Envelope.Hit(0.5f),
                Gain = 1.3f,
                Drive = 2.4f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.09f),
                Filter = Filter.Band(3200, 1200, 0.9f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.1f, 0.8f),
                Filter = Filter.Low(900, 250),
                Gain = 0.7f,
                Start = 0.02f,
            },
        ]
    )
    {
        // At -13 this is the loudest recipe in the class, and one of two, with the heal, that set
        // a tail.
        Tail = new Tail(0.9f, 0.3f),
        Loudness = -13,
        PitchVariation = 0.07f,
    };

    /// <summary>A rising roar of flame with a metallic ring: the gun heats up.</summary>
    public static readonly SoundRecipe Overheat = new(
        "skill_overheat",
        [
            new Layer
            {
                // Both layers have to climb together to read as heating up: the noise band moves
                // from 500 to 2400 while the saw goes from 110 to 220, one octave in 0.5.
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.25f, 0.3f, 0.6f),
                Filter = Filter.Band(500, 2400, 0.9f),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 110,
                PitchEnd = 220,
                GlideTime = 0.5f,
                Envelope = Envelope.Swell(0.2f, 0.2f, 0.5f),
                Filter = Filter.Low(1400),
                Gain = 0.35f,
                Wobble = 0.04f,
                WobbleRate = 9,
            },
        ]
    )
    {
        Loudness = -16,
        PitchVariation = 0.05f,
    };

    /// <summary>A bright falling zap over a low hum: the beam fires.</summary>
    public static readonly SoundRecipe Laser = new(
        "skill_laser_beam",
        [
            new Layer
            {
                // The square falls from 2600 to 420, over two and a half octaves, and its low-pass
                // closes from 6000 to 1500 along with it, so the end of the zap is duller as well
                // as lower. The saw below sets no PitchEnd and gives the steady hum.
                Wave = Wave.Square,
                Pitch = 2600,
                PitchEnd = 420,
                GlideTime = 0.22f,
                Envelope = Envelope.Hit(0.3f),
                Filter = Filter.Low(6000, 1500),
                Gain = 0.45f,
                FmRatio = 1.5f,
                FmDepth = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 90,
                Envelope = Envelope.Swell(0.01f, 0.1f, 0.25f),
                Filter = Filter.Low(600),
                Gain = 0.5f,
            },
        ]
    )
    {
        Loudness = -15,
        PitchVariation = 0.06f,
    };

    /// <summary>Dry snapping crackle with a buzz: electricity jumping between bodies.</summary>
    public static readonly SoundRecipe ElectricChain = new(
        "skill_electric_chain",
        [
            new Layer
            {
                // The wobble rates differ, 40 for the crackle and 30 for the buzz, so the two
                // layers do not flutter in step. Equal rates would make them pulse as one.
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.25f),
                Filter = Filter.High(2500),
                Gain = 0.7f,
                Wobble = 0.6f,
                WobbleRate = 40,
            },
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 120,
                Envelope = Envelope.Hit(0.3f),
                Filter = Filter.Band(900, -1, 1.5f),
                Gain = 0.4f,
                Wobble = 0.2f,
                WobbleRate = 30,
            },
        ]
    )
    {
        // The widest pitch variation set in this class, which keeps repeated jumps of the chain
        // from sounding alike.
        Loudness = -16,
        PitchVariation = 0.12f,
    };

    /// <summary>The charge coming onto the gun: a rising buzz.</summary>
    public static readonly SoundRecipe ElectricCharge = new(
        "skill_electric_charge",
        [
            new Layer
            {
                // The pitch triples from 80 to 240 in 0.35 while the band doubles from 1200 to
                // 2400. The spark of noise enters at 0.15 with a 0.2 envelope, so it ends at 0.35,
                // just as the climb does.
                Wave = Wave.Saw,
                Pitch = 80,
                PitchEnd = 240,
                GlideTime = 0.35f,
                Envelope = Envelope.Swell(0.05f, 0.2f, 0.3f),
                Filter = Filter.Band(1200, 2400, 1.2f),
                Gain = 0.5f,
                Wobble = 0.3f,
                WobbleRate = 25,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.2f),
                Filter = Filter.High(4000),
                Gain = 0.3f,
                Start = 0.15f,
            },
        ]
    )
    {
        // PitchVariation is not set here, so the default of SoundRecipe applies.
        Loudness = -18,
    };

    /// <summary>Two soft bell tones a fifth apart: a heal.</summary>
    public static readonly SoundRecipe HealChime = new(
        "skill_heal_chime",
        [
            new Layer
            {
                // The fifth comes from the ratio of the pitches, 990 / 660 = 1.5, so retuning one
                // tone means retuning the other. The upper tone starts 0.08 later and rings until
                // 0.78 against 0.6, which makes it the note that is left at the end.
                Wave = Wave.Sine,
                Pitch = 660,
                Envelope = Envelope.Hit(0.6f),
                Gain = 0.5f,
                FmRatio = 2,
                FmDepth = 0.3f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 990,
                Envelope = Envelope.Hit(0.7f),
                Gain = 0.4f,
                Start = 0.08f,
            },
        ]
    )
    {
        Tail = new Tail(0.6f, 0.25f),
        Loudness = -18,
    };

    /// <summary>A low swelling hum: a shield going up.</summary>
    public static readonly SoundRecipe ShieldUp = new(
        "skill_shield_up",
        [
            new Layer
            {
                // The hum rises one octave, 160 to 320, in 0.4. The noise above it is kept at 0.2
                // gain against 0.7, a shimmer rather than a hiss.
                Wave = Wave.Triangle,
                Pitch = 160,
                PitchEnd = 320,
                GlideTime = 0.4f,
                Envelope = Envelope.Swell(0.15f, 0.1f, 0.5f),
                Filter = Filter.Low(1800),
                Gain = 0.7f,
                Wobble = 0.05f,
                WobbleRate = 6,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.2f, 0, 0.4f),
                Filter = Filter.Band(3000, 5000, 2),
                Gain = 0.2f,
            },
        ]
    )
    {
        Loudness = -18,
    };

    /// <summary>Every recipe with the path it registers under.</summary>
    public static readonly IReadOnlyList<(string Path, SoundRecipe Recipe)> All =
    [
        ("Sounds/Skill/skill_rocket_launch", RocketLaunch),
        ("Sounds/Skill/skill_rocket_blast", RocketBlast),
        ("Sounds/Skill/skill_overheat", Overheat),
        ("Sounds/Skill/skill_laser_beam", Laser),
        ("Sounds/Skill/skill_electric_chain", ElectricChain),
        ("Sounds/Skill/skill_electric_charge", ElectricCharge),
        ("Sounds/Skill/skill_heal_chime", HealChime),
        ("Sounds/Skill/skill_shield_up", ShieldUp),
    ];
}
