namespace Corvane.Content.Kit.Sound;

/// <summary>What a layer's oscillator makes. Noise ignores pitch; its colour comes from the layer's filter.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
