using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The pooled visual effects of a battle scene; instantiates the effects a battle needs before it starts.</summary>
public sealed partial class EffectsManager : Behaviour
{
    static EffectsManager? instance;

    public static EffectsManager? Instance => instance ? instance : null;

    /// <summary>The camera that warms the effects up; switched off once a change is done.</summary>
    public SceneObject? CamInit;

    public bool IsLoading { get; set; }

    /// <summary>0 to 1 while loading.</summary>
    public float CurLoadPercent { get; set; }

    /// <summary>The shader that dissolving bodies switch to.</summary>
    public string? ShaderDissolve;

    /// <summary>The material of a frozen zombie.</summary>
    public Material? MatFreezeZombie;

    protected override void Awake() => instance = this;

    /// <summary>Plays an effect once at a point, facing a direction.</summary>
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

    /// <summary>Plays the hit effect of a surface kind at a point, facing the surface normal.</summary>
    public void PlayEffectBulletHit(BulletHitEffectType type, Vector3 position, Vector3 normal, Collider? collider) =>
        Pending.Work();
}
