using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>One request to play an effect: where, for how long, and what it follows.</summary>
public sealed class EffectAttachPlayData
{
    /// <summary>The transform followed by a multi effect; none for a one-shot.</summary>
    public Transform? TFAttach;

    public Vector3 Pos;
    public Vector3 Dir;

    /// <summary>Seconds left; the manager lowers it each frame and ends the request at 0 or below.</summary>
    public float TimeAlive;

    public EffectID EffectID;

    /// <summary>The instance a multi effect took; none until it plays.</summary>
    public SceneObject? GoEffect;

    /// <summary>Start-size multipliers, used when <see cref="IsScale3Dsize"/>.</summary>
    public Vector3 Scale3Dsize = Vector3.One;

    public bool IsScale3Dsize;

    /// <summary>The instance copies the followed transform's scale.</summary>
    public bool IsScaleFollow;

    public int GroupVisual;

    /// <summary>Seconds of emission; 0 keeps the instance's own.</summary>
    public float Duration;

    /// <summary>The zombie that owns <see cref="TFAttach"/>, when it is one: its death cuts the effect short.</summary>
    public Zombie? zombieAttach;

    // Set once the request has started its instance, so that a request that lives several frames restarts the
    // particles and plays its sound once rather than every frame.
    internal bool isStarted;
}
