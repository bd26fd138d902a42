using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The pooled visual effects of a scene.</summary>
public sealed class EffectsManager : Behaviour
{
    public static EffectsManager? Instance { get; private set; }

    /// <summary>The shader that dissolving bodies switch to.</summary>
    public string? ShaderDissolve;

    /// <summary>The material of a frozen zombie.</summary>
    public Material? MatFreezeZombie;

    protected override void Awake() => Instance ??= this;

    /// <summary>Plays an effect at a point, facing a direction.</summary>
    public void PlayEffect(EffectID effectId, Vector3 position, Vector3 direction, int groupVisual) => Pending.Work();

    /// <summary>Plays an effect that follows a transform for a time; its record tells the time left and the object.</summary>
    public EffectAttachPlayData? PlayEffectAttactTransform(
        EffectID effectId,
        Transform transform,
        Vector3 direction,
        float timeAlive,
        bool isScaleFollow,
        int groupVisual
    )
    {
        Pending.Work();
        return null;
    }
}
