using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Interface;

/// <summary>A slow pulse of scale, for badges and other things that ask to be noticed.</summary>
public sealed class Beat : Behaviour
{
    public float Amount { get; set; } = 0.12f;

    public float Period { get; set; } = 1.1f; // s

    protected override void Update()
    {
        float t = (float)(Time.UnscaledTime % Period) / Period;
        float pulse = MathF.Pow(MathF.Sin(t * MathF.PI), 6); // a quick swell, a long rest
        float s = 1 + Amount * pulse;
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
