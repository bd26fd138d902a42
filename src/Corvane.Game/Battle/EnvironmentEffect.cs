using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A particle effect a battle graph places in the scene (a fog bank, blowing trash, a fire).</summary>
public sealed class EnvironmentEffect : Behaviour
{
    public ParticleSystem? ParticleSystemRef;

    /// <summary>
    /// Places the effect and sets its particles: the emission rate drawn between the two constants, the start colour
    /// unless the colour is zero, the emitter's size from the shape scale. The engine's particles have no velocity
    /// over lifetime, so the three velocity vectors are kept for a later emitter.
    /// </summary>
    public void Init(
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        Vector4 color,
        float constantMin,
        float constantMax,
        Vector3 shapeScale,
        Vector3 velocityOverLifetimeLinear,
        Vector3 velocityOverLifetimeOrbital,
        Vector3 velocityOverLifetimeOrbitalOffset
    )
    {
        Transform.Position = position;
        Transform.EulerAnglesWorld = rotation;
        Transform.LocalScale = scale;
        VelocityLinear = velocityOverLifetimeLinear;
        VelocityOrbital = velocityOverLifetimeOrbital;
        VelocityOrbitalOffset = velocityOverLifetimeOrbitalOffset;
        if (ParticleSystemRef is not { } particles)
            return;
        float t = SceneObject.World.RequireService<GameRandom>().Value;
        particles.EmissionRate = MathsUtil.Lerp(constantMin, constantMax, t);
        if (color.LengthSquared() >= 1e-10f)
            particles.StartColor = color;
        particles.ShapeRadius = MathF.Max(shapeScale.X, MathF.Max(shapeScale.Y, shapeScale.Z)) * 0.5f;
    }

    public Vector3 VelocityLinear { get; private set; }

    public Vector3 VelocityOrbital { get; private set; }

    public Vector3 VelocityOrbitalOffset { get; private set; }
}
