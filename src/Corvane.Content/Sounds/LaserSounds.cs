using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>The laser drone's beam: a rising zap when it lights, and an even hum while it burns (looped).</summary>
public static class LaserSounds
{
    public static readonly SoundRecipe Zap = new(
        "laser_fire",
        [
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 500,
                PitchEnd = 1600,
                GlideTime = 0.12f,
                Envelope = Envelope.Hit(0.16f),
                Filter = Filter.Band(1400),
                Gain = 0.6f,
                Drive = 1.2f,
            },
            new Layer
            {
                Wave = Wave.Noise,
                Envelope = Envelope.Hit(0.05f),
                Filter = Filter.High(5000),
                Gain = 0.4f,
            },
        ]
    )
    {
        Loudness = -20,
    };

    /// <summary>Steady enough at both ends to loop without a click: a swell, a hold and a matching fade.</summary>
    public static readonly SoundRecipe Hum = new(
        "laser_hum",
        [
            new Layer
            {
                Wave = Wave.Saw,
                Pitch = 110,
                Envelope = Envelope.Swell(0.05f, 0.9f, 0.05f),
                Filter = Filter.Band(600),
                Wobble = 0.02f,
                WobbleRate = 9,
                Gain = 0.5f,
            },
            new Layer
            {
                Wave = Wave.Sine,
                Pitch = 880,
                Envelope = Envelope.Swell(0.05f, 0.9f, 0.05f),
                Wobble = 0.01f,
                WobbleRate = 6,
                Gain = 0.15f,
            },
        ]
    )
    {
        Loudness = -26,
    };
}
