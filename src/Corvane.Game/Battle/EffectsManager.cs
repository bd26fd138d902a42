using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The pooled visual effects of a scene.</summary>
public sealed class EffectsManager : Behaviour
{
    public static EffectsManager? Instance { get; private set; }

    protected override void Awake() => Instance ??= this;

    /// <summary>Plays an effect at a point, facing a direction.</summary>
    public void PlayEffect(EffectID effectId, Vector3 position, Vector3 direction, int groupVisual) => Pending.Work();

    /// <summary>Plays an effect that follows an object for a time.</summary>
    public void PlayEffectAttactTransform(
        EffectID effectId,
        SceneObject follow,
        Vector3 direction,
        float timeAlive,
        bool isScaleFollow,
        int groupVisual
    ) => Pending.Work();
}
