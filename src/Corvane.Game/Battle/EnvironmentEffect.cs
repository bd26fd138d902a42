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
    /// unless the colour is zero, the emitter's size from the shape scale, and the velocity over lifetime: the linear
    /// drift, the orbit about the system's axes and the orbit's centre.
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
        if (ParticleSystemRef is not { } particles)
            return;
        float t = SceneObject.World.RequireService<GameRandom>().Value;
        particles.EmissionRate = MathsUtil.Lerp(constantMin, constantMax, t);
        if (color.LengthSquared() >= 1e-10f)
            particles.StartColor = color;
        particles.ShapeRadius = MathF.Max(shapeScale.X, MathF.Max(shapeScale.Y, shapeScale.Z)) * 0.5f;
        particles.VelocityOverLifetime = velocityOverLifetimeLinear;
        particles.OrbitalVelocity = velocityOverLifetimeOrbital;
        particles.OrbitalOffset = velocityOverLifetimeOrbitalOffset;
    }
}
