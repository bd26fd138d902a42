/*
 * Holds the rifle's and the drone gun's sounds as fixed recipes, built once when the class is
 * initialised. Each recipe stacks layers of noise or tone, and a layer's Start shifts it against
 * the others, so the offsets alone set the order of events inside a sound. Click and Ting build
 * the short metallic layers that the reload, dry click and shell recipes are made from. Both
 * depend only on their arguments, so the recipes can be declared in any order.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>The rifle's sounds: a shot of crack, thump and tail; a reload of magazine out, in and bolt; the dry click.</summary>
public static class GunSounds
{
    /// <summary>
    /// The crack, thump and grit set no Start and so sound together, while the wall report enters
    /// at 0.02 and the action at 0.055, just behind the blast. Moving those two offsets changes how
    /// far the mechanical sound separates from the shot.
    /// </summary>
    public static readonly SoundRecipe RifleShot = new(
        "rifle_fire",
        [
            // Attack: the supersonic crack.
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.03f),
                Filter = Filter.High(2500),
                Gain = 1.1f,
            },
            // Body: the muzzle blast, a falling thump with grit.
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 160,
                PitchEnd = 55,
                GlideTime = 0.06f,
                Envelope = Envelope.Hit(0.16f),
                Gain = 1.2f,
                Drive = 2,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = new Envelope(0.001f, 0.01f, 0.14f),
                Filter = Filter.Low(2600, 500),
                Gain = 0.9f,
                Drive = 1.5f,
            },
            // Tail: the report off the walls.
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = new Envelope(0.01f, 0, 0.5f),
                Filter = Filter.Low(900, 300),
                Gain = 0.25f,
                Start = 0.02f,
            },
            // The action cycling.
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 2300,
                FmRatio = 1.41f,
                FmDepth = 3,
                Envelope = Envelope.Hit(0.04f),
                Filter = Filter.Band(3000),
                Gain = 0.12f,
                Start = 0.055f,
            },
        ]
    )
    {
        // At -13 this is the highest Loudness in the class, 5 above the reload and 11 above the
        // shell, so a change here shifts the balance against the other recipes.
        Tail = new Tail(0.7f, 0.25f),
        Loudness = -13,
        PitchVariation = 0.05f,
    };

    /// <summary>
    /// The offsets form a timeline: release at 0, scrape at 0.05, magazine seated at 0.55, bolt
    /// back at 0.9 and home at 1.02. The seat and the final bolt strike are each a Click plus a
    /// falling sine at the same Start; move both layers of a pair together, or one contact is heard
    /// as two.
    /// </summary>
    public static readonly SoundRecipe RifleReload = new(
        "rifle_reload",
        [
            // Magazine out: a release click and a scrape.
            Click(0.0f, 2600, 0.9f),
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.02f, 0.06f, 0.08f),
                Filter = Filter.Band(1800, 1200, 1.5f),
                Gain = 0.35f,
                Start = 0.05f,
            },
            // Magazine in: a heavier seat.
            Click(0.55f, 1400, 1.2f),
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 220,
                PitchEnd = 120,
                Envelope = Envelope.Hit(0.08f),
                Gain = 0.5f,
                Start = 0.55f,
            },
            // The bolt: back, then forward hard.
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Swell(0.01f, 0.05f, 0.05f),
                Filter = Filter.Band(2400, 3200, 2),
                Gain = 0.4f,
                Start = 0.9f,
            },
            Click(1.02f, 1900, 1.3f),
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 300,
                PitchEnd = 140,
                Envelope = Envelope.Hit(0.07f),
                Gain = 0.45f,
                Start = 1.02f,
            },
        ]
    )
    {
        Tail = new Tail(0.3f, 0.15f),
        Loudness = -18,
    };

    /// <summary>
    /// Two contacts only 0.018 apart, the second lower and quieter (1700 at 0.5 after 3200 at 0.8),
    /// so they read as one two-part click.
    /// </summary>
    public static readonly SoundRecipe RifleEmpty = new(
        "rifle_empty",
        [Click(0, 3200, 0.8f), Click(0.018f, 1700, 0.5f)]
    )
    {
        Loudness = -20,
        Tail = new Tail(0.2f, 0.1f),
    };

    /// <summary>A spent rifle case on hard ground: a bright ring, then two smaller bounces.</summary>
    /// <summary>A drone's light gun: a short electric snap over a small thump, with a servo whine after it.</summary>
    public static readonly SoundRecipe DroneShot = new(
        "drone_fire",
        [
            new Layer
            {
                // Thinner than the rifle's crack: the high-pass sits at 3500 instead of 2500 and
                // the envelope is 0.02 instead of 0.03.
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.02f),
                Filter = Filter.High(3500),
                Gain = 0.9f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 240,
                PitchEnd = 90,
                GlideTime = 0.04f,
                Envelope = Envelope.Hit(0.08f),
                Gain = 0.8f,
                Drive = 1.5f,
            },
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 1400,
                PitchEnd = 900,
                GlideTime = 0.08f,
                Envelope = Envelope.Hit(0.09f),
                Filter = Filter.Band(1800),
                Gain = 0.1f,
                Start = 0.03f,
            },
        ]
    )
    {
        // Tail and PitchVariation are not set here, so this recipe takes the defaults of
        // SoundRecipe for both.
        Loudness = -20,
    };

    /// <summary>
    /// The gaps shrink from 0.11 to 0.06 while the gain drops from 1 to 0.55 to 0.3, as bounces do
    /// when they lose height. A new bounce should keep both falling.
    /// </summary>
    public static readonly SoundRecipe RifleShell = new(
        "gun_ar_shell",
        [Ting(0, 1.0f), Ting(0.11f, 0.55f), Ting(0.17f, 0.3f)]
    )
    {
        Loudness = -24,
        PitchVariation = 0.12f,
        LengthVariation = 0.2f,
    };

    /// <summary>
    /// Gain also sets the ring's length through 0.09 * gain + 0.03: a gain of 1 gives 0.12, 0.55
    /// gives about 0.08 and 0.3 gives 0.057, so weaker bounces are shorter as well as quieter. The
    /// added 0.03 keeps a very quiet one from shrinking to nothing. The non-integer FmRatio gives
    /// inharmonic overtones, which make a plain sine sound like struck metal.
    /// </summary>
    static Layer Ting(float at, float gain) =>
        new()
        {
            Wave = Wave.Sine,
            Pitch = 4200,
            FmRatio = 1.47f,
            FmDepth = 1.8f,
            Envelope = Envelope.Hit(0.09f * gain + 0.03f),
            Gain = gain,
            Start = at,
        };

    /// <summary>A hard metal contact: a short ringing FM burst.</summary>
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
