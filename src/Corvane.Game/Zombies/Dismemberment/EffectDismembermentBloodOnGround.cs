/*
 * Drives the blood pool through two optional references, a particle system and a clip player, and
 * skips whichever is null.
 */
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>On the blood-pool effect: loops while blood flows and widens with the wounds.</summary>
public sealed class EffectDismembermentBloodOnGround : Behaviour
{
    public ParticleSystem? particleSystem;
    public Engine.Animation.Players.ClipPlayer? animation;

    protected override void OnEnable()
    {
        if (particleSystem is not null)
            particleSystem.Looping = true;
    }

    public void Restart()
    {
        if (animation is null)
            return;
        animation.Stop();
        animation.Play();
    }

    /// <summary>
    /// Clears looping but leaves the clip alone. Restart does not set looping again; only the next
    /// OnEnable does.
    /// </summary>
    public void Stop()
    {
        if (particleSystem is not null)
            particleSystem.Looping = false;
    }

    public void SetRadius(float radius)
    {
        if (particleSystem is not null)
            particleSystem.ShapeRadius = radius;
    }
}
