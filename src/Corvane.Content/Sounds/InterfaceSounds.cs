/*
 * Builds the menu and button sounds as static recipes from a few small layer helpers. Blip makes a
 * pitched note, Tick a very short noise click and Sparkle a longer wash of high noise; their start
 * times turn separate layers into a sequence within one recipe. Error alone writes its layers out
 * in full.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>Interface sounds: short, soft and pitched, so they sit under the game. A rising pair confirms, a falling
/// pair goes back, a low buzz refuses, a bright arpeggio rewards.</summary>
public static class InterfaceSounds
{
    public static readonly SoundRecipe Tap = new("ui_click", [Blip(1800, 0, 0.05f, 0.9f), Tick(0)])
    {
        Loudness = -22,
        PitchVariation = 0.02f,
    };

    /// <summary>
    /// The second note is 1.5 times the first (1320 over 880), a fifth up, and starts at 0.06,
    /// before the first has fully decayed, so the two join into one gesture.
    /// </summary>
    public static readonly SoundRecipe Confirm = new(
        "ui_button_advance",
        [Blip(880, 0, 0.09f, 0.8f), Blip(1320, 0.06f, 0.14f, 0.8f), Tick(0)]
    )
    {
        Loudness = -21,
        Tail = new Tail(0.3f, 0.15f),
    };

    public static readonly SoundRecipe Back = new(
        "ui_button_back",
        [Blip(1100, 0, 0.07f, 0.7f), Blip(740, 0.055f, 0.12f, 0.7f), Tick(0)]
    )
    {
        Loudness = -22,
    };

    /// <summary>
    /// Both buzzes share one pitch. The first envelope's numbers add up to 0.123, just short of the
    /// second's start at 0.13, which keeps them apart as two pulses.
    /// </summary>
    public static readonly SoundRecipe Error = new(
        "ui_button_disabled",
        [
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 150,
                Envelope = new Envelope(0.003f, 0.07f, 0.05f),
                Filter = Filter.Low(1400),
                Gain = 0.6f,
            },
            new Layer
            {
                Wave = Wave.Square,
                Pitch = 150,
                Envelope = new Envelope(0.003f, 0.07f, 0.06f),
                Filter = Filter.Low(1400),
                Gain = 0.6f,
                Start = 0.13f,
            },
        ]
    )
    {
        // Zero is set explicitly so that the refusal keeps the same pitch on each play.
        Loudness = -21,
        PitchVariation = 0,
    };

    /// <summary>
    /// The notes are C, E, G and the C an octave above (2093 is about twice 1046), spaced 0.07
    /// apart; the last has the longest decay, so the chord settles on it.
    /// </summary>
    public static readonly SoundRecipe Reward = new(
        "ui_get_reward",
        [
            Blip(1046, 0, 0.25f, 0.6f),
            Blip(1318, 0.07f, 0.25f, 0.6f),
            Blip(1568, 0.14f, 0.3f, 0.6f),
            Blip(2093, 0.21f, 0.6f, 0.7f),
            Sparkle(0.2f),
        ]
    )
    {
        Loudness = -19,
        Tail = new Tail(0.9f, 0.3f),
        PitchVariation = 0.01f,
    };

    /// <summary>
    /// An FM ratio of 2 keeps the added partials harmonic, so the note stays in tune at any pitch
    /// passed in.
    /// </summary>
    static Layer Blip(float pitch, float at, float decay, float gain) =>
        new()
        {
            Wave = Wave.Triangle,
            Pitch = pitch,
            FmRatio = 2,
            FmDepth = 0.6f,
            Envelope = new Envelope(0.002f, 0.005f, decay),
            Gain = gain,
            Start = at,
        };

    static Layer Tick(float at) =>
        new()
        {
            Wave = Wave.Noise,
            Envelope = Envelope.Hit(0.008f),
            Filter = Filter.High(5000),
            Gain = 0.5f,
            Start = at,
        };

    static Layer Sparkle(float at) =>
        new()
        {
            Wave = Wave.Noise,
            Envelope = Envelope.Swell(0.05f, 0.1f, 0.5f),
            Filter = Filter.High(9000),
            Gain = 0.15f,
            Start = at,
        };
}
