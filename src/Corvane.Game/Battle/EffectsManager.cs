using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The pooled visual effects of a scene.</summary>
public sealed class EffectsManager : Behaviour
{
    public static EffectsManager? Instance { get; private set; }

    /// <summary>The camera that warms the effects up; switched off once a scene change is done.</summary>
    public SceneObject? CamInit;

    /// <summary>True while it instantiates the effects a battle needs.</summary>
    public bool IsLoading { get; set; }

    /// <summary>0 to 1 while loading.</summary>
    public float CurLoadPercent { get; set; }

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
