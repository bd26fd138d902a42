namespace Corvane.Framework.Tweens;

/// <summary>A pulse: reaches the end value halfway and is back at the start value at the end.</summary>
public sealed class SinFunctionAnimation : IFunctionAnimation
{
    public float GetValue(float start, float end, float t) => start + (end - start) * MathF.Sin(t * 3.1415927f);
}
