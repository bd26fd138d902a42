/*
 * Turns a handful of numbers per zombie call into a layered SoundRecipe, so the recipes differ in
 * data and share one structure. Each public field calls Voice once, when the class is initialized,
 * and keeps the result. Voice derives its envelopes from length and its filters from formant, so a
 * change inside it reaches all the calls, while a change to a field's arguments touches that sound
 * alone.
 */
using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// Zombie voices by kind, from a buzzing throat (saw) through two vocal formants and breath noise. Walkers are low,
/// slow and long; runners higher, shorter and harsher, so a player can tell them apart before seeing them.
/// </summary>
public static class ZombieVoices
{
    /// <summary>
    /// Leaves bend at its default of 0.85, so the pitch only sags, from 72 to 61.2.
    /// </summary>
    public static readonly SoundRecipe WalkerGroan = Voice(
        "walker_groan",
        pitch: 72,
        length: 1.4f,
        rise: 0.35f,
        formant: 520,
        rasp: 0.6f,
        wobble: 1.2f
    );
    /// <summary>
    /// An attack starts higher, runs shorter and has more rasp than the same kind's groan; bend 0.7
    /// takes this one from 95 to 66.5.
    /// </summary>
    public static readonly SoundRecipe WalkerAttack = Voice(
        "walker_attack",
        pitch: 95,
        length: 0.7f,
        rise: 0.08f,
        formant: 700,
        rasp: 1.4f,
        wobble: 2.5f,
        bend: 0.7f
    );
    /// <summary>
    /// The small bend makes the voice collapse: 85 * 0.45 ends at 38.25, the lowest end pitch here.
    /// </summary>
    public static readonly SoundRecipe WalkerDeath = Voice(
        "walker_death",
        pitch: 85,
        length: 1.1f,
        rise: 0.05f,
        formant: 600,
        rasp: 0.9f,
        wobble: 1.6f,
        bend: 0.45f
    );
    public static readonly SoundRecipe RunnerGroan = Voice(
        "runner_groan",
        pitch: 120,
        length: 0.8f,
        rise: 0.15f,
        formant: 780,
        rasp: 1.2f,
        wobble: 2.2f
    );
    public static readonly SoundRecipe RunnerAttack = Voice(
        "runner_attack",
        pitch: 170,
        length: 0.55f,
        rise: 0.03f,
        formant: 1100,
        rasp: 2.2f,
        wobble: 3.5f,
        bend: 0.6f
    );
    public static readonly SoundRecipe RunnerDeath = Voice(
        "runner_death",
        pitch: 150,
        length: 0.8f,
        rise: 0.03f,
        formant: 950,
        rasp: 1.5f,
        wobble: 2.8f,
        bend: 0.4f
    );

    /// <summary>A female walker coming out: the walker's groan, higher and thinner.</summary>
    public static readonly SoundRecipe WalkerFemaleGroan = Voice(
        "zombie_appearing_female",
        pitch: 112,
        length: 1.2f,
        rise: 0.3f,
        formant: 760,
        rasp: 0.7f,
        wobble: 1.6f
    );

    /// <summary>
    /// Rise goes to the envelopes apart from length, so a longer call keeps its onset. Bend is a
    /// ratio of pitch, and below 1 the voice falls.
    /// </summary>
    static SoundRecipe Voice(
        string name,
        float pitch,
        float length,
        float rise,
        float formant,
        float rasp,
        float wobble,
        float bend = 0.85f
    ) =>
        new(
            name,
            [
                new Layer
                {
                    // The two saw layers start 1% apart (72 and 72.72 for the walker's groan) and
                    // glide to the same end pitch, so they beat at first and draw together. Their
                    // wobble rates differ, which keeps them from wavering in step.
                    Wave = Wave.Saw,
                    Pitch = pitch,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = wobble,
                    WobbleRate = 7,
                    Envelope = Envelope.Swell(rise, length * 0.4f, length * 0.6f),
                    Filter = Filter.Band(formant, formant * 0.8f, 3),
                    Gain = 1,
                    Drive = rasp,
                },
                new Layer
                {
                    Wave = Wave.Saw,
                    Pitch = pitch * 1.01f,
                    PitchEnd = pitch * bend,
                    GlideTime = length,
                    Wobble = wobble,
                    WobbleRate = 5,
                    Envelope = Envelope.Swell(rise, length * 0.4f, length * 0.6f),
                    Filter = Filter.Band(formant * 2.4f, formant * 2f, 4),
                    Gain = 0.5f,
                    Drive = rasp,
                },
                // Breath and a wet throat.
                new Layer
                {
                    Wave = Wave.Noise,
                    Envelope = Envelope.Swell(rise * 0.6f, length * 0.4f, length * 0.5f),
                    Filter = Filter.Band(formant * 1.6f, -1, 1.2f),
                    Gain = 0.35f,
                },
            ]
        )
        {
            // Voice takes no parameters for these, so all the calls share one tail, loudness and
            // spread of variation.
            Tail = new Tail(0.6f, 0.18f),
            Loudness = -16,
            PitchVariation = 0.1f,
            LengthVariation = 0.15f,
        };
}
