using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The pooled visual effects of a battle: instances are made ahead of time from the authored rows, kept per visual
/// group, and requests to play them are activated a few a frame, so that playing never creates an object.
/// </summary>
public sealed partial class EffectsManager : Behaviour
{
    /// <summary>The render layer of every instance.</summary>
    public const string LayerEffectName = "Effect";

    static EffectsManager? instance;

    public static EffectsManager? Instance => instance ? instance : null;

    /// <summary>The camera that warms the effects up; switched off once a change is done.</summary>
    public SceneObject? CamInit;

    /// <summary>True from construction until every load routine has ended.</summary>
    public bool IsLoading { get; set; } = true;

    /// <summary>0 to 1 while loading.</summary>
    public float CurLoadPercent { get; set; }

    /// <summary>The shader that dissolving bodies switch to.</summary>
    public string? ShaderDissolve;

    /// <summary>The material of a frozen zombie.</summary>
    public Material? MatFreezeZombie;

    // The authored rows, by what they belong to. Gun and zombie rows are loaded per battle; the others at once.
    public EffectTypeTemplate[] HUDEffectTypeTemplate = [];
    public EffectTypeTemplate[] HeroEffectTypeTemplate = [];
    public EffectTypeTemplate[] GunEffectTypeTemplate = [];
    public EffectTypeTemplate[] ZombieEffectTypeTemplate = [];
    public EffectTypeTemplate[] EnvirEffectTypeTemplate = [];
    public EffectTypeTemplate[] ConsumableEffectTypeTemplate = [];

    /// <summary>The template of the burst shown when a reward is collected.</summary>
    public Template? EffectResourceCollect;

    /// <summary>The burst's colour per resource name.</summary>
    public EffectResourceCollectData[] ArrEffectResourceCollectData = [];

    [NotCopied]
    readonly Dictionary<SceneObject, AudioSource[]> dicAudioEffect = [];

    [NotCopied]
    readonly Dictionary<SceneObject, ParticleSystem[]> dicParticleSystem = [];

    // The authored start size of each system, so that a scaled play never compounds on the last one.
    [NotCopied]
    readonly Dictionary<ParticleSystem, Vector2> dicStartSize = [];

    [NotCopied]
    readonly Queue<EffectAttachPlayData> listDataPrePlayEffect = new();

    [NotCopied]
    readonly List<EffectAttachPlayData> listDataLiveEffect = [];

    [NotCopied]
    readonly Dictionary<SceneObject, int> dicEffectOneUse = [];

    [NotCopied]
    readonly Dictionary<string, Vector4> dicRESOURCE_TYPEColor = new(StringComparer.Ordinal);

    [NotCopied]
    readonly List<EffectTypeTemplate[]> listArrEffectTypeTemplate = [];

    [NotCopied]
    readonly List<EffectTypeTemplate> listZombieEffectTypeTemplate = [];

    [NotCopied]
    readonly List<EffectTypeTemplate> listGunEffectTypeTemplate = [];

    /// <summary>Requests activated per frame, so that a burst of hits does not restart many effects at once.</summary>
    public int countPlayIn1Frame = 1;

    EffectID tempEffectID;

    int layerEffect = -1;

    EffectResourceCollect? effectResourceCollect;

    protected override void Awake()
    {
        IsLoading = true;
        layerEffect = LayerMask.NameToLayer(LayerEffectName);
        if (!Instance)
            instance = this;
    }

    // The authored arrays in the order HUD, Hero, Gun, Zombie, Envir, Consumable; taken once, after the template
    // (or a test) has filled them.
    void CollectArrays()
    {
        if (listArrEffectTypeTemplate.Count > 0)
            return;
        listZombieEffectTypeTemplate.AddRange(ZombieEffectTypeTemplate);
        listGunEffectTypeTemplate.AddRange(GunEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(HUDEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(HeroEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(GunEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(ZombieEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(EnvirEffectTypeTemplate);
        listArrEffectTypeTemplate.Add(ConsumableEffectTypeTemplate);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void Start()
    {
        CollectArrays();
        var rows = new List<EffectTypeTemplate>();
        foreach (var array in listArrEffectTypeTemplate)
        foreach (var row in array)
            if (
                row.GoRefEffect is not null
                && !listGunEffectTypeTemplate.Contains(row)
                && !listZombieEffectTypeTemplate.Contains(row)
            )
                rows.Add(row);
        CurLoadPercent = 0;
        StartRoutine(LoadEffects(rows, 0));
        foreach (var data in ArrEffectResourceCollectData)
            dicRESOURCE_TYPEColor[data.Name] = data.Color;
        if (EffectResourceCollect is not null)
        {
            var burst = EffectResourceCollect.Instantiate(SceneObject.World, Transform);
            burst.Transform.LocalPosition = Vector3.Zero;
            effectResourceCollect = burst.GetComponentInChildren<EffectResourceCollect>(includeInactive: true);
        }
    }

    /// <summary>Plays an effect once at a point, facing a direction. A multi effect is ignored here.</summary>
    public void PlayEffect(EffectID effectId, Vector3 position, Vector3 direction, int groupVisual)
    {
        if (IsEffectMulti(effectId))
            return;
        AddEffect(effectId, null, position, direction, 0, Vector3.One, false, false, groupVisual, 0);
    }

    /// <summary>As <see cref="PlayEffect(EffectID, Vector3, Vector3, int)"/>, with start-size multipliers.</summary>
    public void PlayEffect(
        EffectID effectId,
        Vector3 position,
        Vector3 direction,
        Vector3 scaleEffect,
        bool isScale3Dsize,
        int groupVisual
    )
    {
        if (IsEffectMulti(effectId))
            return;
        AddEffect(effectId, null, position, direction, 0, scaleEffect, isScale3Dsize, false, groupVisual, 0);
    }

    /// <summary>Plays an effect that follows a transform for a time; its record tells the time left and the object.</summary>
    public EffectAttachPlayData? PlayEffectAttactTransform(
        EffectID effectId,
        Transform transform,
        Vector3 direction,
        float timeAlive,
        bool isScaleFollow,
        int groupVisual
    ) =>
        AddEffect(
            effectId,
            transform,
            transform ? transform.Position : Vector3.Zero,
            direction,
            timeAlive,
            Vector3.One,
            false,
            isScaleFollow,
            groupVisual,
            0
        );

    /// <summary>Queues a request; the shaking ones shake the camera at once, before the effect shows.</summary>
    public EffectAttachPlayData AddEffect(
        EffectID effectId,
        Transform? trans,
        Vector3 pos,
        Vector3 dir,
        float timeAlive,
        Vector3 scaleEffect,
        bool isScale3Dsize,
        bool isScaleFollow,
        int groupVisual,
        float duration
    )
    {
        var data = new EffectAttachPlayData
        {
            TFAttach = trans,
            Pos = pos,
            Dir = dir,
            TimeAlive = timeAlive,
            EffectID = effectId,
            Scale3Dsize = scaleEffect,
            IsScale3Dsize = isScale3Dsize,
            IsScaleFollow = isScaleFollow,
            GroupVisual = groupVisual,
            Duration = duration,
        };
        if (trans)
            data.zombieAttach = trans!.SceneObject.GetComponent<Zombie>();
        listDataPrePlayEffect.Enqueue(data);
        if (
            effectId
            is EffectID.ig_zombie_hazmat_gas_explosion
                or EffectID.ig_zombie_jumper_landing_impact
                or EffectID.ig_consumable_grenade_explosion_aerial
                or EffectID.ig_consumable_grenade_explosion_surface
                or EffectID.ig_zombie_brute_landing_impact
        )
            CrossHairShakeyEffectController.ShakeCamEff(TypeCamShakeEffect.Level1);
        return data;
    }

    /// <summary>A free instance for the caller to drive itself.</summary>
    public SceneObject? GetFreeEffectOutControl(EffectID effectId, int group) => GetFreeEffect(effectId, group);

    /// <summary>True when any loaded group keeps a list of instances for the id.</summary>
    public bool IsEffectMulti(EffectID effectId)
    {
        foreach (var combo in dicVisualGroupDicEffect.Values)
            if (combo.dicEffectsMulti.ContainsKey(effectId))
                return true;
        return false;
    }

    public bool IsEffectPlayOneButMulti(EffectID id) => ListEffectPlayOneButMulti.Contains(id);

    /// <summary>Requests waiting to be activated; for the tests and the developer tools.</summary>
    public int PendingCount => listDataPrePlayEffect.Count;

    /// <summary>Requests being played.</summary>
    public int LiveCount => listDataLiveEffect.Count;

    /// <summary>The requests being played, each with what it follows; for the tests and the developer tools.</summary>
    public IReadOnlyList<EffectAttachPlayData> LiveEffects => listDataLiveEffect;

    void SetLayerEffect(SceneObject o)
    {
        if (layerEffect >= 0)
            GUtils.SetLayer(o, layerEffect);
    }
}
