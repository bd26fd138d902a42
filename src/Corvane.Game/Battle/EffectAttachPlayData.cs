using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>An effect that follows a transform: the seconds it has left and its object once it plays.</summary>
public sealed class EffectAttachPlayData
{
    /// <summary>Seconds left; the manager lowers it each frame and switches the effect off at 0 or below.</summary>
    public float TimeAlive;

    public SceneObject? GoEffect;
}
